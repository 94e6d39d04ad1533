/*
 * Fills the rival's place until the duel begins. Stop returns to the question mark with the glass
 * at rest, and Play spins the portraits and lands on the rival it is given. Seconds outlasts the
 * reel by 0.8, which leaves the found rival in view before TCDuelView starts the duel.
 */
namespace Tarrow.LiveOps;

/// <summary>A question mark that turns into a reel of portraits, which slows down and stops on the rival.</summary>
public sealed class RivalSearch : Node
{
    public const float Seconds = 4;

    private const float ReelSeconds = 3.2f;
    private const int ReelSteps = 26;

    private readonly Avatar _reel = new(size: 240);
    private readonly Picture _unknown = Icon("Features/TopChefs/Unknown", 240);
    private readonly Picture _glass = Icon("Features/TopChefs/Glass", 150);

    public RivalSearch() => AddRange(_reel, _unknown, _glass);

    public void Stop()
    {
        this.StopTweens();
        (_reel.Visible, _unknown.Visible, _glass.Visible) = (false, true, true);
        _glass.At(100, 90);
    }

    public void Play(int rival)
    {
        (_reel.Visible, _unknown.Visible) = (true, false);
        this.Animate(ReelSeconds, t =>
        {
            var stepsLeft = (int)((1 - t) * ReelSteps);
            // Yields 1 to Avatar.Count - 1, never 0, and the rival itself when no steps are left.
            // With a Count of 10, rival 8 and 3 steps left, it shows 1 + (7 + 3) % 9 = 2.
            _reel.SetPortrait(1 + (rival - 1 + stepsLeft) % (Avatar.Count - 1));
            var (sin, cos) = MathF.SinCos(t * 4 * MathF.Tau);
            _glass.At(20 + 80 * cos, 20 + 70 * sin);
        }, Ease.OutQuad).OnComplete(() =>
        {
            _glass.Hide();
            _reel.Punch();
        });
    }
}
