/*
 * Starts one game, waits for its tables and runs the given checks inside it, all writing to one
 * CheckReport. Run passes in the checks that Discovery finds, prints the problems to the error
 * stream, copies the figures into the JSON report and succeeds only if there are no problems.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

public sealed class CheckVerb : IVerb
{
    public Command Command => new("check", "Checks all shipped content with the real loaders.");

    public static CheckReport Check(DriverOptions options, params IEnumerable<IContentCheck> checks)
    {
        var report = new CheckReport();
        using var game = Driver.Start(options with { AllowsErrors = true, Storage = null });
        var isLoaded = game.TryWaitUntil(() => Prepared.AreTablesLoaded);
        report.Require(isLoaded, "content", "the game does not start on it");
        // The checks read the loaded tables, so without them none is run.
        foreach (var check in isLoaded ? checks : [])
        {
            try
            {
                check.Check(report);
            }
            catch (ContentException fault)
            {
                // A fault in the content ends only the check that met it; the next one still runs.
                report.Problems.Add(fault.Message);
            }
        }

        // Read after the checks, so that errors raised while they ran are counted too.
        report.Problems.AddRange(game.Errors);
        return report;
    }

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        var found = Check(options, Discovery.All<IContentCheck>());
        found.Problems.ForEach(Console.Error.WriteLine);
        foreach (var (name, figure) in found.Figures)
            report[name] = figure;
        report["problems"] = found.Problems.Count;
        return found.Problems.Count == 0;
    }
}
