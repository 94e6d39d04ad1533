namespace Tarrow.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The run's log. An error means a bug: it fails any test or play-test.</summary>
public static class Log
{
    public static Signal<LogEntry> Written => AppRun.Current.Signals.Logged;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Error(Exception fault) => Error(fault.ToString());

    /// <summary>Runs an action and logs the fault that escapes it, if any.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    internal static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception fault)
        {
            Error(fault);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (AppRun.CurrentOrNone is not { } run)
        {
            Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
            return;
        }

        run.LogFile.AppendLine($"{Calendar.Now:s} {entry.Level}: {entry.Message}");
        run.Host.OnLog(entry);
        run.Signals.Logged.Raise(entry);
    }
}
