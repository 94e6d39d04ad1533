namespace Tarrow.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double length = 0, object? subject = null) => (Kind, Length, Subject) = (kind, length, subject);

    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>After this frame's updates, before destroyed nodes go.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Length { get; }

    internal object? Subject { get; }

    /// <summary>Game time. Waits in a row carry their remainder, so several short ones can pass within a frame.</summary>
    public static Wait Seconds(double seconds) => seconds > 0 ? new Wait(WaitKind.GameTime, seconds) : Frame;

    public static Wait RealSeconds(double seconds) => seconds > 0 ? new Wait(WaitKind.RealTime, seconds) : Frame;

    /// <summary>The first later frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    public static Wait For(Job job) => Until(() => !job.IsRunning);

    /// <summary>The first later frame on which work on another thread has ended, well or badly.</summary>
    public static Wait For(Task task) => Until(() => Task.WaitAny([task], App.Host.IsStepped ? Timeout.Infinite : 0) == 0);
}

internal enum WaitKind { Frame, EndOfFrame, GameTime, RealTime, Condition }
