using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>The rules that one area's content must keep. It runs within a started game, so it can use the real loaders.</summary>
public interface IContentCheck
{
    void Check(CheckReport report);
}

public sealed class CheckReport
{
    public List<string> Problems { get; } = [];

    /// <summary>Counts for the closing line, such as "restaurants".</summary>
    public Dictionary<string, int> Figures { get; } = [];

    /// <param name="place">The file, and the row or the name in it.</param>
    public void Problem(string place, string problem) => Problems.Add($"{place}: {problem}");

    public void Require(bool rule, string place, string problem)
    {
        if (!rule)
            Problem(place, problem);
    }

    public void RequirePicture(string key, string place) => Require(Drawing.Exists(key), place, $"there is no picture '{key}'");

    public void RequireText(string key, string place) =>
        Require(Content.Library.Cached("text keys", TextKeys).Contains(key), place, $"there is no text '{key}'");

    private static HashSet<string> TextKeys() =>
        [.. Content.List("texts").SelectMany(path => JsonNode.Parse(Content.ReadText(path))!.AsArray())
            .Select(row => (string)row!["Key"]!)];
}

public sealed class CheckVerb : IVerb
{
    public Command Command => new("check", "Checks all shipped content with the real loaders.");

    public static CheckReport Check(DriverOptions options, params IEnumerable<IContentCheck> checks)
    {
        var report = new CheckReport();
        using var game = Driver.Start(options with { AllowsErrors = true, Storage = null });
        var isLoaded = game.TryWaitUntil(() => Prepared.AreTablesLoaded);
        report.Require(isLoaded, "content", "the game does not start on it");
        foreach (var check in isLoaded ? checks : [])
        {
            try
            {
                check.Check(report);
            }
            catch (ContentException fault)
            {
                report.Problems.Add(fault.Message);
            }
        }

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
