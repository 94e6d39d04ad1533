namespace Tarrow.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The run's log. An error means a bug: it fails any test or play-test.</summary>
public static class Log
{
    private const int QuotedLength = 160;

    /// <summary>A longer message is cut short, so that one entry cannot take up the log's room on its own.</summary>
    public const int LongestEntry = 16_000;

    public static Signal<LogEntry> Written => AppRun.Current.Signals.Logged;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Error(Exception fault) => Error(fault.ToString());

    /// <summary>
    /// Text that came from outside the program, such as a file, made fit to stand inside one line of the log: its control
    /// characters are escaped, so that it cannot begin a line of its own, and a long one is cut short.
    /// </summary>
    public static string Quote(string? text) => OneLine(text, QuotedLength);

    /// <summary>A text made one line as an entry is, for a terminal that a message reaches outside the log.</summary>
    public static string OneLine(string? text) => OneLine(text, LongestEntry);

    /// <summary>
    /// The text with its control characters escaped, including the terminal's escape codes and the marks that turn the
    /// direction of writing, and cut short between two letters within <paramref name="longest"/> characters.
    /// </summary>
    private static string OneLine(string? text, int longest)
    {
        if (text is null)
            return "";

        var quoted = new System.Text.StringBuilder();
        for (var start = 0; start < text.Length;)
        {
            var end = start + System.Globalization.StringInfo.GetNextTextElementLength(text.AsSpan(start));
            var before = quoted.Length;
            foreach (var letter in text.AsSpan(start, end - start))
            {
                if (Escaped(letter) is { } escaped)
                    quoted.Append(escaped);
                else
                    quoted.Append(letter);
            }

            if (quoted.Length > longest)
                return quoted.Remove(before, quoted.Length - before).Append('…').ToString();
            start = end;
        }

        return quoted.ToString();
    }

    private static string? Escaped(char letter) => letter switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        _ when char.IsControl(letter) || letter is '\u2028' or '\u2029' or >= '\u202a' and <= '\u202e'
            or >= '\u2066' and <= '\u2069' => $"\\u{(int)letter:x4}",
        _ => null,
    };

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

    // Every message becomes one line here, whoever wrote it and whatever it holds: a stack keeps its lines as "\n".
    private static void Write(LogEntry entry)
    {
        entry = entry with { Message = OneLine(entry.Message, LongestEntry) };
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
