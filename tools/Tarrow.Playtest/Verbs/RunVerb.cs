using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

internal sealed class RunVerb : IVerb
{
    private readonly Argument<string> _file = new("file") { Description = "The script, or - for standard input." };
    private readonly Option<string> _at = Place.Option();

    public Command Command => new("run",
        "Runs a script, one step a line. Among them, 'minimise' and 'restore' hide the window and bring it back, and "
        + "'blur' and 'focus' hand the keyboard focus to another window and back, as when the player turns to another "
        + "program.") { _file, _at };

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        var file = arguments.GetRequiredValue(_file);
        var text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
        using var game = Place.Begin(arguments.GetValue(_at), options);
        new Script(game, Console.Out).Run(text);
        report["screens"] = new JsonArray([.. game.Screens.Select(name => JsonValue.Create(name))]);
        game.Quit();
        return true;
    }
}
