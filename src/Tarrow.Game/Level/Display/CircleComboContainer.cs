namespace Tarrow.Levels;

/// <summary>The dial that runs down the time in which the next dish continues a combo.</summary>
public sealed class CircleComboContainer : Node
{
    private const float UsualSpeedAnim = 0.25f;
    private const float FrozenSpeedAnim = 0.5f;

    /// <summary>The dial is geared so that the larger setting gives the longer window: 4 s, or 8 s when frozen.</summary>
    private const float SecondsPerSpeedAnim = 16;

    private readonly Picture _emblem = Picture("Hud/ComboDial#hot");
    private readonly Picture _ring = Picture("Hud/ComboRing#hot").With(ring => ring.FillMode = FillMode.Clockwise);
    private readonly Action _onEnd;
    private Routine? _running;

    public CircleComboContainer(Action onEnd)
    {
        _onEnd = onEnd;
        AddRange(Picture("Hud/ComboDial#face"), _emblem, _ring.At(0, -2));
    }

    public void StartTimerCombo(bool checkFreezer)
    {
        var look = checkFreezer ? "frozen" : "hot";
        (_emblem.Key, _emblem.IsGrey, _ring.Key) = ($"Hud/ComboDial#{look}", false, $"Hud/ComboRing#{look}");
        _emblem.Punch(1.3f);
        _running?.Stop();
        _running = this.StartRoutine(RunDown(SecondsPerSpeedAnim * (checkFreezer ? FrozenSpeedAnim : UsualSpeedAnim)));
    }

    public void StopTimerCombo()
    {
        _running?.Stop();
        (_emblem.Key, _emblem.IsGrey, _ring.Fill) = ("Hud/ComboDial#hot", true, 0);
        _onEnd();
    }

    private IEnumerable<Wait> RunDown(float seconds)
    {
        for (_ring.Fill = 1; _ring.Fill > 0; _ring.Fill -= Level.IsHeld ? 0 : Time.Delta / seconds)
            yield return Wait.Frame;
        StopTimerCombo();
    }
}
