/*
 * Runs a Monkey from the chosen place until it has made the asked number of moves, telling its
 * progress on standard error. Failures pass through as exceptions once the figures are in the
 * report.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

internal sealed class MonkeyVerb : IVerb
{
    private const int ProgressEvery = 5000;

    private readonly Option<int> _clicks = new("--clicks") { DefaultValueFactory = _ => 2000 };
    private readonly Option<string> _at = Place.Option();

    public Command Command => new("monkey", "Clicks at random, and breaks things round the game.") { _clicks, _at };

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        using var game = Place.Begin(arguments.GetValue(_at), options);
        var monkey = new Monkey(game);
        try
        {
            // Play takes a running total, so 12000 clicks are played up to 5000, 10000 and then
            // 12000.
            for (var total = arguments.GetValue(_clicks); monkey.Clicks < total;)
            {
                monkey.Play(Math.Min(total, monkey.Clicks + ProgressEvery));
                Console.Error.WriteLine($"{monkey.Clicks} clicks, {monkey.ScreensSeen.Count} screens seen");
            }
        }
        finally
        {
            // Written in the finally block, so a run that fails still tells how far it came and
            // whether it was stuck.
            report["clicks"] = monkey.Clicks;
            report["screensSeen"] = monkey.ScreensSeen.Count;
            report["stuck"] = monkey.IsStuck;
        }

        game.Quit();
        return true;
    }
}
