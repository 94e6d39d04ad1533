/*
 * Plays a written script against one game. Run checks the frame rate and reads the whole script
 * before it starts the game, so a bad argument or a missing file fails early. Script then carries
 * out the steps and writes to standard output, and the screens showing at the end go into the
 * report.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

internal sealed class RunVerb : IVerb
{
    private const int MostFrameRate = 1000;

    /// <summary>One line a step; docs/playtest.md tells them too.</summary>
    private const string Steps = """
        Runs a script: one step a line, '#' starts a comment. A target is an object's name, or Screen/name; click, expect and
        close wait up to 15 s of game time for it. Points and distances are in window pixels.
          list                          visible screens, clickable targets, and texts as shown, icons as [gems]
          click NAME | click X Y        doubleclick NAME
          drag NAME DX DY               drag from the target's centre
          drag X Y DX DY                drag from a point
          scroll NAME DY | type TEXT | key Escape
          expect NAME | wait 2.5
          close                         close the frontmost popup, by its close button or else by Escape
          close all                     close popups until no other comes
          follow                        do what the tutorials ask until they leave the player alone
          follow STEP                   do what the tutorials ask until the tutorial step with this id, such as 7_3
          cook | cook casual            play the running level to its end
          clock +90m | clock -2d        move the calendar
          minimise | restore | restart | kill
          blur | focus                  hand the keyboard focus to another window and back, as when the player turns away
          service store fail            store, video, share, internet: ok, fail, stall
          shot FILE.png                 needs --window
        """;

    private readonly Argument<string> _file = new("file") { Description = "The script, or - for standard input." };
    private readonly Option<string> _at = Place.Option();
    /// <summary>
    /// The default is read from a new DriverOptions, so it follows that type's own default rate.
    /// </summary>
    private readonly Option<int> _fps = new("--fps")
    {
        Description = "Frames a second of game time; each frame moves the game's clock on by one over this.",
        DefaultValueFactory = _ => new DriverOptions().FrameRate,
    };

    /// <summary>
    /// The step list doubles as the command's description, so the help shows it.
    /// </summary>
    public Command Command => new("run", Steps) { _file, _at, _fps };

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        var fps = arguments.GetValue(_fps);
        // A rate out of range is refused, not clamped, because the rate sets how far each frame
        // moves the clock: 50 gives steps of 0.02 s. Both 1 and 1000 are allowed.
        if (fps is < 1 or > MostFrameRate)
            throw new PlaytestFailure($"--fps {fps} is not a frame rate from 1 to {MostFrameRate}.");

        var file = arguments.GetRequiredValue(_file);
        // From standard input the script is read to its end before the first step, so steps cannot
        // be given one by one while the game runs.
        var text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
        // The game is disposed even when a step throws.
        using var game = Place.Begin(arguments.GetValue(_at), options with { FrameRate = fps });
        new Script(game, Console.Out).Run(text);
        // Taken before Quit, while the game still shows the screens that the script led to. A
        // script that fails leaves this entry out.
        report["screens"] = new JsonArray([.. game.Screens.Select(name => JsonValue.Create(name))]);
        game.Quit();
        return true;
    }
}
