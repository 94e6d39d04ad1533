namespace Tarrow.Engine;

/// <summary>Real and game time, in seconds since the run began. Both stand still while the window is minimised.</summary>
public static class Time
{
    /// <summary>The physics step, in game time.</summary>
    public const float FixedDelta = 0.02f;

    public static double Real => AppRun.Current.Clock.Real;

    public static double Game => AppRun.Current.Clock.Game;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta => (float)AppRun.Current.Clock.Delta;

    public static long Frame => AppRun.Current.Clock.Frame;

    /// <summary>Seconds of game time to a second of real time.</summary>
    public static float Scale
    {
        get => AppRun.Current.Clock.Scale;
        set => AppRun.Current.Clock.Scale = value;
    }
}

internal sealed class FrameClock
{
    /// <summary>Absorbs rounding, so that a moment which falls on a frame is reached on that frame.</summary>
    public const double Tolerance = 1e-5;

    public double Real { get; private set; }

    public double Game { get; private set; }

    public double Delta { get; private set; }

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public void Advance(double seconds)
    {
        Frame++;
        Real += seconds;
        Delta = seconds * Scale;
        Game += Delta;
    }
}
