/*
 * Wraps a verb in a command that has the common options and turns its result into a line of JSON
 * and an exit code. The action made by For calls Run, which builds storage, window and driver
 * options from the arguments and hands them to the verb together with the report. Expected faults
 * from either end up in that same report, so the JSON is printed for them too.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Tarrow.Desktop;

namespace Tarrow.Playtest;

/// <summary>What all verbs share: the common options, the window, and the closing line of JSON.</summary>
internal static class VerbCommand
{
    private static readonly DriverOptions Defaults = new();
    private static readonly Option<string> DataDir =
        new("--data-dir") { Description = "The data folder; a new, temporary one by default." };
    private static readonly Option<string> Save = new("--save")
    {
        Description = "Begin on a copy of this save (a prefs.json), in a data folder that holds none yet.",
    };
    private static readonly Option<int> Seed = new("--seed") { DefaultValueFactory = _ => Defaults.Seed };
    private static readonly Option<DateTime> Now = new("--now")
    {
        Description = "Where the calendar begins; by default after the latest time that the data folder's save has seen.",
    };
    private static readonly Option<string> Group = new Option<string>("--group").AcceptOnlyFromAmong("A", "B");
    private static readonly Option<string> Language =
        new Option<string>("--language").AcceptOnlyFromAmong([.. LocalizationData.Languages]);
    private static readonly Option<string> Size = new("--size") { DefaultValueFactory = _ => "1280x720" };
    private static readonly Option<bool> TestBuild = new("--test-build");
    private static readonly Option<bool> Window = new("--window") { Description = "Play in the real window." };

    public static Command For(IVerb verb)
    {
        var command = verb.Command;
        foreach (var option in new Option[] { DataDir, Save, Seed, Now, Group, Language, Size, TestBuild, Window })
            command.Add(option);
        command.SetAction(arguments =>
        {
            // Both keys are set beforehand, so they are present even if the verb throws before it
            // writes anything.
            var report = new JsonObject { ["ok"] = false, ["errors"] = 0 };
            try
            {
                // Assigned only when Run returns, so ok stays false after a caught fault, while
                // entries that the verb has already added remain.
                report["ok"] = Run(verb, arguments, report);
            }
            catch (Exception fault) when (fault is PlaytestFailure or IOException or FolderInUseException or NotAFolderException
                or NoDisplayException)
            {
                Console.Error.WriteLine(Log.OneLine(fault.Message));
                // Other faults than a PlaytestFailure leave errors at 0, so ok is what tells
                // whether a run succeeded.
                report["errors"] = (fault as PlaytestFailure)?.Errors ?? 0;
            }

            Console.WriteLine(report.ToJsonString());
            return (bool)report["ok"]! ? 0 : 1;
        });
        return command;
    }

    private static bool Run(IVerb verb, ParseResult arguments, JsonObject report)
    {
        // Parsed first, so that a bad size fails before a folder or window is opened.
        var size = ParseSize(arguments.GetRequiredValue(Size));
        var isWindowed = arguments.GetValue(Window) || verb.NeedsWindow(arguments);
        using var folder = arguments.GetValue(DataDir) is { } path ? new FolderStorage(path) : null;
        var storage = arguments.GetValue(Save) is { } save ? WithSave(folder, save) : folder;
        // Disposal runs in reverse: the window closes before the virtual screen that it may be
        // shown on, and the folder goes last.
        using var screen = isWindowed ? VirtualScreen.StartIfNeeded(size) : null;
        using var window = isWindowed ? new GameWindow(size, Defaults.Content, frameRate: 0) : null;
        // Now stays null unless --now was given, because GetValue would otherwise yield the
        // default DateTime, in year 1.
        return verb.Run(arguments, Defaults with
        {
            Storage = storage,
            Seed = arguments.GetValue(Seed),
            Now = arguments.GetResult(Now) is { Implicit: false } ? arguments.GetValue(Now) : null,
            Group = arguments.GetValue(Group),
            Language = arguments.GetValue(Language) ?? Defaults.Language,
            Size = size,
            IsTestBuild = arguments.GetValue(TestBuild),
            Window = window,
        }, report);
    }

    /// <summary>
    /// Without a data folder the copy lives in memory only. The check comes before the write, so an
    /// existing save is left untouched.
    /// </summary>
    private static IStorage WithSave(IStorage? folder, string save)
    {
        var storage = folder ?? new MemoryStorage();
        if (storage.Length(SaveFile.Name) is not null)
            throw new PlaytestFailure("The data folder holds a save already, which --save would overwrite.");

        storage.Write(SaveFile.Name, File.ReadAllText(save));
        return storage;
    }

    /// <summary>
    /// Takes exactly two positive whole numbers around a lowercase x: "1280", "0x720" and
    /// "1280x720x2" all throw, which For reports like other failures.
    /// </summary>
    private static Vector2 ParseSize(string text) =>
        text.Split('x') is [var x, var y] && int.TryParse(x, out var width) && int.TryParse(y, out var height) && width > 0
            && height > 0
            ? new Vector2(width, height)
            : throw new PlaytestFailure($"'{text}' is not a size such as 1280x720.");
}
