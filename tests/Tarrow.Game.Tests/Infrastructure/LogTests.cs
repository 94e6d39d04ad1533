/*
 * Checks that texts from outside cannot spoil what the game writes. One theory sends a hostile
 * text through the ways into the log and the analytics file and examines both files; one test runs
 * the places that shorten a text over letters of several characters; the last starts the built
 * programs with a bad data folder and reads their refusal. The first two keep the game's files in
 * a MemoryStorage, so that they can be read back.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarrow.Tests;

public partial class LogTests
{
    /// <summary>
    /// In bytes of UTF-8. The hostile text alone is longer, so a single write that is not cut would
    /// pass it.
    /// </summary>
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
        // Several writers log errors on purpose, which the driver must allow here.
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
                // Stores a win that cannot be read, so that the reader gives null and takes its
                // own way into the log.
                Prefs.SetString("OwedWin", Hostile);
                Assert.Null(OwedRewards.TakeWin());
            },
            ["event"] = () => Services.Analytics.SendEvent(Hostile[..100], ("detail", Hostile)),
        };
        // Twice, so that the second write meets a file that already holds the first and the cap is
        // tested on their sum.
        for (var time = 0; time < 2; time++)
            actions[writer]();
        game.Step();

        var log = disk.Read("game.log")!;
        Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(log), 1, Cap);
        // A stack trace or text left on lines of its own would lack the date and level.
        Assert.All(log.TrimEnd('\n').Split('\n'), line => Assert.Matches(Entry(), line));
        // The line separator and the right-to-left override do not count as control characters, so
        // they are named beside them.
        Assert.DoesNotContain(log, letter => char.IsControl(letter) && letter != '\n' || letter is '\u2028' or '\u202e');
        Assert.All(game.Errors, error => Assert.DoesNotContain(error, char.IsControl));

        var events = disk.Read("events.jsonl") ?? "";
        Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(events), 0, Cap);
        // A line break inside a value has to be escaped, or its line would not parse alone.
        Assert.All(events.TrimEnd('\n').Split('\n'), line => Assert.NotNull(JsonNode.Parse(line)));
        // The event in memory keeps its raw line break; escaping belongs to the file.
        if (writer == "event")
            Assert.Contains(game.Events, e => e.Name.StartsWith("\n2026") && ((string)e.Parameters["detail"]!).StartsWith("\n2026"));
    }

    /// <summary>
    /// Every place that cuts a text short: the log's quote and its entry, the capped file, the analytics value, a saved
    /// text, a fact's teaser, the typed field and the nickname kept. Each cuts between two letters as a reader sees them,
    /// never between the two halves of a letter nor between a letter and its marks, wherever the cut falls.
    /// </summary>
    [Fact]
    public void Every_cut_of_a_text_falls_between_two_letters()
    {
        var disk = new MemoryStorage();
        using var game = Prepared.Loaded(new DriverOptions { Storage = disk });
        var entries = new List<LogEntry>();
        Log.Written.Listen(entries.Add);
        var cuts = new Dictionary<string, Func<string, string>>
        {
            ["quote"] = Log.Quote,
            ["entry"] = text =>
            {
                Log.Info(text);
                return entries[^1].Message;
            },
            ["capped file"] = text =>
            {
                var storage = new MemoryStorage();
                // The largest letter below takes five bytes, so a careful cut still fills at least
                // 90 of the 100.
                new CappedFile(storage, "cut.log", maxLength: 100).AppendLine(text);
                var line = storage.Read("cut.log")!;
                Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(line), 90, 100);
                return line.TrimEnd('\n');
            },
            ["event"] = text =>
            {
                Services.Analytics.SendEvent("cut", ("detail", text));
                // The event just sent is the file's last line.
                return (string)JsonNode.Parse(disk.Read(EventLog.FileName)!.TrimEnd('\n').Split('\n')[^1])!["parameters"]!["detail"]!;
            },
            ["saved text"] = text =>
            {
                object? value = text;
                // A result that is not null tells that the text was mended; the shortened text
                // comes back through the reference.
                Assert.NotNull(new TextAttribute(NicknameRules.Longest).Mend(ref value, () => "", new WorldChefProgress()));
                return (string)value!;
            },
            ["teaser"] = FactCellWinner.Teaser,
            ["field"] = text => new TextField(700) { Text = text }.Text,
            ["nickname"] = NicknameRules.Taken,
        };

        // Six characters but three letters: "a", a surrogate pair, and an "e" with two marks. Only
        // 0, 1, 3 and 6 are places to cut.
        const string Unit = "a🍣e\u0301\u0302";
        var faults = new List<string>();
        foreach (var (name, cut) in cuts)
        {
            // Six offsets shift the text under a fixed limit, so that the cut meets each position
            // within the unit.
            for (var offset = 0; offset < Unit.Length; offset++)
            {
                var text = new string('x', offset) + string.Concat(Enumerable.Repeat(Unit, 4000));
                var kept = cut(text);
                // The ellipsis belongs to the cut, not to the text, and is taken off before
                // comparing.
                var whole = kept.EndsWith('…') ? kept[..^1] : kept;
                // What is kept must be a real, shorter start of the text, compared by character
                // because a cultural comparison may pass over marks. ParseCombiningCharacters then
                // lists where letters begin, and the cut must fall on one of those.
                if (whole.Length == 0 || whole.Length >= text.Length || !text.StartsWith(whole, StringComparison.Ordinal))
                    faults.Add($"{name}, {offset} letters before: kept {whole.Length} characters, not a start of the text");
                else if (!System.Globalization.StringInfo.ParseCombiningCharacters(text).Contains(whole.Length))
                    faults.Add($"{name}, {offset} letters before: cut inside a letter at {whole.Length}");
            }
        }

        // Faults are gathered first, so that one run shows each place that cuts badly.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Both programs that take a data folder refuse a file in its place, on one line that colours nothing.</summary>
    [Theory]
    [InlineData("TarrowKitchen.dll")]
    [InlineData("Tarrow.Playtest.dll", "check")]
    public void A_data_folder_that_names_a_file_is_refused_on_one_plain_line(string program, params string[] verb)
    {
        var folder = Directory.CreateTempSubdirectory();
        // The name itself carries a colour code and a line break, which the refusal must not
        // repeat as they are.
        var file = Path.Combine(folder.FullName, "save\u001b[31mred\nWarning: forged");
        File.WriteAllText(file, "");
        var start = new System.Diagnostics.ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, program), .. verb,
            "--data-dir", file])
        { RedirectStandardError = true, RedirectStandardOutput = true };
        using var run = System.Diagnostics.Process.Start(start)!;
        // Empties the other pipe in the background; if it filled up, the program would block and
        // the read below would never end.
        _ = run.StandardOutput.ReadToEndAsync();
        var refusal = run.StandardError.ReadToEnd();
        run.WaitForExit();
        folder.Delete(recursive: true);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("a file, not a folder", refusal);
        // A line break is a control character too, so this also proves that the refusal is a
        // single line.
        Assert.DoesNotContain(refusal.TrimEnd('\n'), char.IsControl);
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d (Info|Warning|Error): [^\n]*$")]
    private static partial Regex Entry();
}
