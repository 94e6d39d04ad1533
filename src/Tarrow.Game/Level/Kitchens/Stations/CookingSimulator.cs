using static Tarrow.Levels.FoodProcessor;

namespace Tarrow.Levels;

/// <summary>A station's timer and its ring. Each phase has its own colour and its own sign.</summary>
public sealed class CookingSimulator : Node, IPressTarget
{
    private const string Art = "Kitchens/Timer";
    private const string Turn = "turn";

    private readonly Picture _ring = new() { FillMode = FillMode.Clockwise };
    private readonly Picture _sign = new();
    private readonly Animator _animator;
    private readonly FoodProcessor _station;
    private float _seconds = 1;

    public CookingSimulator(FoodProcessor station)
    {
        (_station, Name, CatchesPointer) = (station, $"RingOn{station.Name}", station.Template.Burns);
        _animator = new Animator(this, new Clip(Turn, 1, progress => _ring.Fill = progress));
        AddRange(new Picture($"{Art}#dial"), _ring, _sign);
        (Size, Visible) = (Children[0].Size, false);
    }

    public bool IsPaused { get; private set; }

    /// <summary>The ring looks like a button, and may lie over a neighbour: a click on it is meant for its own food.</summary>
    public void OnPointerDown() => _station.ChildrenIngredient?.OnClicked();

    /// <summary>Stops the timer and shows a phase with an empty ring.</summary>
    public void ShowPhase(StateCooking phase)
    {
        _animator.Stop();
        Visible = phase != StateCooking.NONE;
        if (!Visible)
            return;

        (_ring.Key, _ring.Fill, _sign.Key) = ($"{Art}#ring{phase}", 0, $"{Art}#sign{phase}");
        Flourish = null;
        if (phase == StateCooking.Spoil)
            this.Pulsing(amount: 0.1f, period: 0.45f);
    }

    public void Run(float seconds, Action onEnd)
    {
        _seconds = seconds;
        PauseInSimulator(false);
        _animator.Play(Turn, onEnd);
    }

    public void PauseInSimulator(bool on) => (IsPaused, _animator.Speed) = (on, on ? 0 : 1 / _seconds);
}
