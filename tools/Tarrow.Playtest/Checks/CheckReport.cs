/*
 * Gathers what the content checks find, as lines of text and named counts. The Require methods all
 * end in Problem, which adds a line and returns, so a check runs on past a broken rule.
 */
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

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

    /// <summary>
    /// Only the Key of each row is read, so RequireText shows that a row exists and says nothing
    /// about its translations.
    /// </summary>
    private static HashSet<string> TextKeys() =>
        [.. Content.List("texts").SelectMany(path => JsonNode.Parse(Content.ReadText(path))!.AsArray())
            .Select(row => (string)row!["Key"]!)];
}
