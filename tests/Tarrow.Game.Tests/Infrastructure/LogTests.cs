using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarrow.Tests;

public partial class LogTests
{
    private const int Cap = 2_000_000;

    /// <summary>A value as a hostile save might hold it: a forged entry of its own, terminal colours, and megabytes.</summary>
    private static readonly string Hostile =
        "\n2026-03-02T10:00:00 Error: forged\r\u001b[31mred\u001b[0m\u0085\u2028\u202e" + new string('x', 3_000_000);

    /// <summary>Every way into the two logs: each level of the log, faults, the kept win read from a save, and analytics.</summary>
    public static TheoryData<string> Writers => ["info", "warning", "error", "fault", "guarded", "kept win", "event"];

    [Theory]
    [MemberData(nameof(Writers))]
    public void No_text_can_forge_a_line_colour_a_terminal_or_pass_the_cap_of_either_log(string writer)
    {
        var disk = new MemoryStorage();
        using var game = Prepared.Loaded(new DriverOptions { Storage = disk, AllowsErrors = true });
        var actions = new Dictionary<string, Action>
        {
            ["info"] = () => Log.Info(Hostile),
            ["warning"] = () => Log.Warning(Hostile),
            ["error"] = () => Log.Error(Hostile),
            ["fault"] = () => Log.Error(new InvalidOperationException(Hostile)),
            ["guarded"] = () => Log.Guard(() => throw new InvalidOperationException(Hostile)),
            ["kept win"] = () =>
            {
                Prefs.SetString("OwedWin", Hostile);
                Assert.Null(OwedRewards.TakeWin());
            },
            ["event"] = () => Services.Analytics.SendEvent(Hostile[..100], ("detail", Hostile)),
        };
        for (var time = 0; time < 2; time++)
            actions[writer]();
        game.Step();

        var log = disk.Read("game.log")!;
        Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(log), 1, Cap);
        Assert.All(log.TrimEnd('\n').Split('\n'), line => Assert.Matches(Entry(), line));
        Assert.DoesNotContain(log, letter => char.IsControl(letter) && letter != '\n' || letter is '\u2028' or '\u202e');
        Assert.All(game.Errors, error => Assert.DoesNotContain(error, char.IsControl));

        var events = disk.Read("events.jsonl") ?? "";
        Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(events), 0, Cap);
        Assert.All(events.TrimEnd('\n').Split('\n'), line => Assert.NotNull(JsonNode.Parse(line)));
        if (writer == "event")
            Assert.Contains(game.Events, e => e.Name.StartsWith("\n2026") && ((string)e.Parameters["detail"]!).StartsWith("\n2026"));
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d (Info|Warning|Error): [^\n]*$")]
    private static partial Regex Entry();
}
