/*
 * Listens to the log from the moment it is built and adds a coloured line for each entry, even
 * while the sheet is hidden. The button shows or hides the sheet, and its badge counts the
 * warnings and errors that came while it was hidden.
 */
namespace Tarrow.AutoTest;

/// <summary>The newest lines of the log, behind a small button that counts warnings and errors. Test builds only.</summary>
public sealed class LogConsole : Node
{
    private const int LinesKept = 22;
    private const int LongestLine = 130;

    private readonly Flow _lines = Column().Spaced(6).Padded(24, 20).AtLeast(1700, 760).Aligned(Align.TopLeft);
    private readonly Badge _problems = new();
    private readonly Node _sheet;
    private int _unseenProblems;

    private LogConsole()
    {
        _sheet = Column(Plate(Color.Black.Faded(0.88f)).Filling(), _lines).Blocking().Hidden();
        this.Filling().Ordered(Layers.Notice).Holding(
            _sheet,
            Button("Log", "LOG", Toggle, Tone.Teal).Sized(100, 50).Holding(_problems).Docked(Align.BottomLeft, 4, -4));
        Log.Written.Listen(this, Append);
    }

    /// <summary>Puts the console on the stage if this is a test build.</summary>
    public static void StartInTestBuild()
    {
        if (App.Host.IsTestBuild)
            App.Stage.Add(new LogConsole());
    }

    private void Toggle()
    {
        _sheet.Visible = !_sheet.Visible;
        // Clears the count on opening and on closing alike.
        _problems.SetCount(_unseenProblems = 0);
    }

    private void Append(LogEntry entry)
    {
        var color = entry.Level switch { LogLevel.Error => Theme.Warning, LogLevel.Warning => Theme.Yellow, _ => Color.White };
        // Line breaks become spaces, so one entry stays one line, and the cut at LongestLine
        // counts the time and level too.
        var text = $"{Calendar.Now:T}  {entry.Level}: {entry.Message.ReplaceLineEndings(" ")}";
        _lines.Add(new Label(text[..Math.Min(text.Length, LongestLine)], new Font(22, color)).Plain().Within(1650));
        // One line comes in and at most one goes out: the 23rd pushes out the oldest. Doomed lines
        // are passed over, or the same one could be picked twice.
        _lines.Children.Where(line => !line.IsDoomed).SkipLast(LinesKept).FirstOrDefault()?.Destroy();
        if (entry.Level != LogLevel.Info && !_sheet.Visible)
            _problems.SetCount(++_unseenProblems);
    }
}
