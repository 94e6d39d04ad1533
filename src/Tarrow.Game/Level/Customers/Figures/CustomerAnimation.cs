/*
 * Animates a customer's figure on two layers that run side by side: _rig plays the clips of the
 * mood, while _gait shifts and tilts the whole rig for walking and standing. Feel changes the mood
 * and starts its clip, and the Fidget routine adds idle gestures once the node is shown.
 * ServiceResult must come before AnimationResultWalking, which goes by the mood set there.
 */
using static Tarrow.Levels.CustomerAnimationManager;

namespace Tarrow.Levels;

/// <summary>
/// A customer's figure in one outfit, from the waist up: its mood, its fidgeting and its gait. The art faces left.
/// </summary>
public sealed class CustomerAnimation : Node
{
    /// <summary>How long a gesture or a reaction is given.</summary>
    public const float GestureSeconds = 1;

    private const string Move = "Move";
    private const string Stand = "Stand";
    private const float FidgetChance = 0.1f;

    private readonly Rig _rig;
    private readonly Animator _gait;
    private bool _hasWaved;

    public CustomerAnimation(CustomerEnum figure, int outfit, bool facesLeft = true)
    {
        _rig = Add(new Rig(CustomerManager.Picture(figure, outfit), "Figures/Customer"));
        _rig.Scale = new Vector2(facesLeft ? 1 : -1, 1);
        _gait = new Animator(this, new Clip(Move, 0.64f, Stride) { Loops = true }, new Clip(Stand, 0.25f, Settle));
        Size = _rig.Size;
        _rig.Play(AnimationGreenMiddleStart);
    }

    private State Mood { get; set; } = State.Green;

    private string? Clip => _rig.Animator.Current;

    public void Pause(bool turnOn) => _gait.Speed = _rig.Animator.Speed = turnOn ? 0 : 1;

    public void Moving() => _gait.Play(Move);

    public void Stopped() => _gait.Play(Stand);

    public void TurnOnStateGreen() => Feel(State.Green, AnimationGreenMiddle);

    public void TurnOnStateYellow() => Feel(State.Yellow, AnimationYellowMiddle);

    public void ServiceResult(bool isPleased) =>
        Feel(isPleased ? State.Done : State.Fail, isPleased ? AnimationDoneSmoll : AnimationFailSmoll);

    /// <summary>
    /// Green and yellow moods keep their clip. The pleased walk falls back to the calm green clip
    /// when Play returns false.
    /// </summary>
    public void AnimationResultWalking()
    {
        if (Mood == State.Fail)
            _rig.Play(AnimationFailMiddle);
        else if (Mood == State.Done && !_rig.Play(AnimationDoneMiddle))
            _rig.Play(AnimationGreenMiddle);
    }

    protected override void OnShown() => this.StartRoutine(Fidget());

    private void Feel(State mood, string clip)
    {
        // A repeated mood does not restart its clip. As Mood begins as Green, a first
        // TurnOnStateGreen leaves the opening clip running.
        if (Mood == mood)
            return;

        Mood = mood;
        _rig.Play(clip);
    }

    private IEnumerable<Wait> Fidget()
    {
        while (true)
        {
            yield return Wait.Seconds(GestureSeconds + (Mood == State.Yellow ? 0.3 : 0.2));
            if (NextIdleClip() is { } clip)
                _rig.Play(clip);
        }
    }

    /// <summary>
    /// Null leaves the current clip alone. A gesture goes back to its resting clip in the next
    /// round; otherwise a roll above 0.9 starts one, about one round in ten. Done and Fail get no
    /// gestures, so the reaction is not cut short.
    /// </summary>
    private string? NextIdleClip()
    {
        if (Clip is AnimationGreenSmoll or AnimationGreenSmollStart)
            return AnimationGreenMiddle;
        if (Clip is AnimationYellowSmoll)
            return AnimationYellowMiddle;
        if (Mood is not (State.Green or State.Yellow) || Rng.Value <= 1 - FidgetChance)
            return null;
        if (Mood == State.Yellow)
            return AnimationYellowSmoll;

        var gesture = _hasWaved ? AnimationGreenSmoll : AnimationGreenSmollStart;
        _hasWaved = true;
        return gesture;
    }

    /// <summary>
    /// Bobs twice and sways once to each side per cycle: at 0.25 Y is -14 and the tilt 2, at 0.75 Y
    /// is -14 again and the tilt -2.
    /// </summary>
    private void Stride(float progress)
    {
        var swing = MathF.Sin(progress * MathF.Tau);
        (_rig.Y, _rig.Rotation) = (-14 * MathF.Abs(swing), 2 * swing);
    }

    /// <summary>
    /// Moves to 7 halfway and back to 0, and drops at once any tilt left over from the stride.
    /// </summary>
    private void Settle(float progress) => (_rig.Y, _rig.Rotation) = (7 * MathF.Sin(progress * MathF.PI), 0);
}
