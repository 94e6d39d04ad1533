/*
 * Turns each line of a text into one call on the driver. Run cuts the text into lines and words,
 * Play picks the call by the first word and the number of words after it, and Pixels and Span read
 * the numbers. Steps run in order on the one driver, and the first to fail ends the script.
 */
namespace Tarrow.Playtest;

/// <summary>Plays a script, one step a line. Coordinates and distances are in window pixels.</summary>
public sealed class Script(Driver game, TextWriter output)
{
    private Viewport Viewport => new(game.Options.Size);

    public void Run(string text)
    {
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                // Text after a '#' is dropped and trimming removes the '\r' of a Windows line end,
                // so a blank or comment-only line gives no words and Play lets it pass. A target
                // can hold neither a space nor a '#'.
                Play(line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
            catch (Exception fault) when (fault is PlaytestFailure or FormatException or OverflowException or ArgumentException)
            {
                throw new PlaytestFailure($"Line {index + 1}, '{line.Trim()}': {fault.Message}", game.Errors.Count);
            }
        }
    }

    /// <summary>
    /// The word count tells the two drags apart: three are a target and a distance, four a point
    /// and a distance. Points go through ToStage, distances are only divided by the scale.
    /// </summary>
    private Driver Play(string[] words) => words switch
    {
        [] => game,
        ["list"] => List(),
        ["click", var target] => game.Click(target),
        ["click", var x, var y] => game.ClickAt(Viewport.ToStage(Pixels(x, y))).Settle(),
        ["doubleclick", var target] => game.DoubleClick(target),
        ["drag", var target, var x, var y] => game.Drag(target, Pixels(x, y) / Viewport.Scale),
        ["drag", var x, var y, var dx, var dy] =>
            game.DragFrom(Viewport.ToStage(Pixels(x, y)), Pixels(dx, dy) / Viewport.Scale),
        ["scroll", var target, var notches] => game.Scroll(target, float.Parse(notches)),
        ["type", .. var typed] => game.Type(string.Join(' ', typed)),
        ["key", var key] => game.Press(Enum.Parse<Key>(key, ignoreCase: true)),
        ["expect", var target] => game.Expect(target),
        ["wait", var seconds] => game.Wait(double.Parse(seconds)),
        ["cook"] => game.Cook(),
        ["cook", var skill] => game.Cook(Enum.Parse<Skill>(skill, ignoreCase: true)),
        ["follow"] => game.Follow(),
        ["follow", var step] => game.FollowTo(step),
        ["clock", var span] => game.MoveClock(Span(span)),
        ["minimise"] => game.Minimise(),
        ["restore"] => game.Restore(),
        ["focus"] => game.Focus(),
        ["blur"] => game.Blur(),
        ["restart"] => game.Restart(),
        ["kill"] => game.Kill(),
        ["service", var service, var health] =>
            game.SetService(
                Enum.Parse<OutsideService>(service, ignoreCase: true), Enum.Parse<ServiceHealth>(health, ignoreCase: true)),
        ["shot", var file] => game.Shot(file),
        ["close"] => game.ClosePopup(),
        ["close", "all"] => game.CloseAllPopups(),
        _ => throw new FormatException("There is no such step."),
    };

    private static Vector2 Pixels(string x, string y) => new(float.Parse(x), float.Parse(y));

    /// <summary>
    /// The switch binds tighter than the product, so "1.5h" is 1.5 times one hour, 90 minutes. A
    /// bare "h" fails in double.Parse.
    /// </summary>
    private static TimeSpan Span(string text) => double.Parse(text[..^1]) * text[^1] switch
    {
        's' => TimeSpan.FromSeconds(1),
        'm' => TimeSpan.FromMinutes(1),
        'h' => TimeSpan.FromHours(1),
        'd' => TimeSpan.FromDays(1),
        _ => throw new FormatException("A span ends in s, m, h or d."),
    };

    private Driver List()
    {
        output.WriteLine($"screens: {string.Join(", ", game.Screens)}");
        output.WriteLine($"targets: {string.Join(", ", game.Targets.Select(Driver.PathOf))}");
        // Line breaks inside a text become spaces, to keep all texts on one line.
        output.WriteLine($"texts: {string.Join(" | ", game.Texts).ReplaceLineEndings(" ")}");
        return game;
    }
}
