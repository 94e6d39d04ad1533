using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>Hosts the game on a stepped clock and plays it as a person would. It belongs to the thread that started it.</summary>
public sealed partial class Driver : IDisposable
{
    public const double Patience = 15;

    private static readonly TimeSpan PictureInterval = TimeSpan.FromMilliseconds(80);

    private readonly OutsideServices _outside = new();
    private readonly Queue<string> _history = new();
    private readonly List<string> _errors = [];
    private readonly OwnSave _save;
    private bool _readsOwnSave;
    private long _lastPicture;

    private Driver(DriverOptions options)
    {
        Options = options;
        Storage = options.Storage ?? new MemoryStorage();
        _save = new OwnSave(Storage);
        Now = options.Now ?? LatestSeenIn(Storage) ?? DriverOptions.FirstDay;
        if (options.Group is not null)
            _outside.RemoteValues["strategy"] = options.Group;
        options.SetUpOutside?.Invoke(_outside);
        Run = Launch();
    }

    public DriverOptions Options { get; }

    public IStorage Storage { get; }

    public AppRun Run { get; private set; }

    /// <summary>The calendar, which moves on with the frames.</summary>
    public DateTime Now { get; private set; }

    /// <summary>The real time played, over all restarts.</summary>
    public double Seconds { get; private set; }

    public IReadOnlyList<string> Errors => _errors;

    public string? Clipboard { get; private set; }

    /// <summary>
    /// Takes the place of the window's occasional repaint, for a verb that wants to paint or measure by itself.
    /// </summary>
    public Action? AfterFrame { get; set; }

    /// <summary>In the frames that a click rests on its target before it presses.</summary>
    public bool IsPointing { get; private set; }

    /// <summary>Runs before each click that the follower makes for a tutorial, for a verb that wants to see it first.</summary>
    public Action? BeforeFollowing { get; set; }

    /// <summary>The analytics events so far, oldest first.</summary>
    public IEnumerable<(string Name, JsonObject Parameters)> Events =>
        (Storage.Read("events.jsonl.old") + Storage.Read("events.jsonl")).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Select(json => ((string)json["name"]!, json["parameters"]!.AsObject()));

    /// <summary>
    /// The analytics events that the game has written since the last call, oldest first; the first call begins the count.
    /// Unlike <see cref="Events"/>, no event is missed as the log's file is capped and set aside.
    /// </summary>
    public List<(string Name, JsonObject Parameters)> TakeEvents()
    {
        var lines = _save.Events ?? [];
        _save.Events = [];
        return [.. lines.Select(line => JsonNode.Parse(line)!).Select(json => ((string)json["name"]!, json["parameters"]!.AsObject()))];
    }

    /// <summary>Starts the game on the options' storage, or on a new save.</summary>
    public static Driver Start(DriverOptions? options = null) => new(options ?? new DriverOptions());

    public Driver Step()
    {
        var seconds = 1.0 / Options.FrameRate;
        Now = Now.PlusSeconds(seconds);
        Seconds += seconds;
        if (!Run.IsPaused)
            Run.Step(seconds);
        if (AfterFrame is not null)
            AfterFrame();
        else if (Options is { Window: { } window, PaintsWhilePlaying: true }
            && Stopwatch.GetElapsedTime(_lastPicture) > PictureInterval)
            Present(window);
        if (_errors.Count > 0 && !Options.AllowsErrors)
            throw Failure($"The game logged an error: {_errors[0]}");
        return this;
    }

    public Driver Wait(double seconds)
    {
        for (var frames = Math.Round(seconds * Options.FrameRate); frames > 0; frames--)
            Step();
        return this;
    }

    /// <summary>Plays frames until the condition holds, and tells whether it did in time.</summary>
    public bool TryWaitUntil(Func<bool> condition, double seconds = Patience)
    {
        for (var end = Seconds + seconds; !condition(); Step())
        {
            if (Seconds >= end)
                return false;
        }

        return true;
    }

    public Driver WaitUntil(Func<bool> condition, string what, double seconds = Patience) =>
        TryWaitUntil(condition, seconds) ? this : throw Failure($"Waited {seconds} s in vain for {what}.");

    public Driver MoveClock(TimeSpan span) => Do($"clock {span}", () => Now = Now.Plus(span));

    public Driver SetService(OutsideService service, ServiceHealth health) =>
        Do($"service {service} {health}", () => _outside[service] = health);

    public Driver Minimise() => Do("minimise", () => Run.SetPaused(true));

    public Driver Restore() => Do("restore", () => Run.SetPaused(false));

    /// <summary>The window gets the keyboard focus back, as when the player returns to it.</summary>
    public Driver Focus() => Do("focus", () => Run.SetFocused(true));

    /// <summary>Another window takes the keyboard focus, while this one stays open and keeps drawing.</summary>
    public Driver Blur() => Do("blur", () => Run.SetFocused(false));

    /// <summary>Quits properly and starts again.</summary>
    /// <param name="away">How long the game stays closed.</param>
    public Driver Restart(TimeSpan away = default) => Relaunch("restart", Run.Quit, away);

    /// <summary>Stops without saving and starts again.</summary>
    public Driver Kill(TimeSpan away = default) => Relaunch("kill", Run.Dispose, away);

    public Driver Shot(string path)
    {
        (Options.Window ?? throw Failure("A picture needs --window.")).Photograph(Run.Stage, path);
        return this;
    }

    /// <summary>Quits properly, which leaves the save in the storage.</summary>
    public void Quit() => Run.Quit();

    public void Dispose() => Run.Dispose();

    /// <summary>The latest time that the game's clock showed in the save on this storage, or its backup; none without one.</summary>
    public static DateTime? LatestSeenIn(IStorage storage)
    {
        var seen = new[] { SaveFile.Name, SaveFile.BackupName }
            .Select(name => storage.Length(name) is null ? null : storage.Read(name))
            .OfType<string>()
            .Select(text =>
            {
                try
                {
                    return SaveLoadService.LatestSeenIn(PreferenceStore.Parse(text, refused: []).GetString(SaveLoadService.Key));
                }
                catch (System.Text.Json.JsonException)
                {
                    return DataExtensions.Never;
                }
            })
            .DefaultIfEmpty(DataExtensions.Never)
            .Max();
        return seen == DataExtensions.Never ? null : seen;
    }

    /// <summary>A failure that tells how to get there again.</summary>
    public PlaytestFailure Failure(string problem) => new(
        $"{problem}\n  seed: {Options.Seed}\n  last steps: {string.Join("; ", _history)}\n  screens: {string.Join(", ", Screens)}",
        _errors.Count);

    private void Present(Desktop.GameWindow window)
    {
        window.Present(Run.Stage);
        _lastPicture = Stopwatch.GetTimestamp();
    }

    private Driver Relaunch(string how, Action end, TimeSpan away) => Do(how, () =>
    {
        end();
        Now = Now.Plus(away);
        Run = Launch();
    });

    private Driver Do(string step, Action action)
    {
        const int Remembered = 12;
        _history.Enqueue(step);
        if (_history.Count > Remembered)
            _history.Dequeue();
        action();
        return this;
    }

    private AppRun Launch()
    {
        _readsOwnSave = _save.IsOwn;
        return Game.Launch(new Host
        {
            Storage = _save,
            Content = Options.Content,
            Clock = () => Now,
            Seed = Options.Seed + (int)(Seconds * Options.FrameRate),
            Audio = Options.Audio,
            Outside = _outside,
            SystemLanguage = Options.Language,
            IsTestBuild = Options.IsTestBuild,
            IsStepped = true,
            CopyToClipboard = text => Clipboard = text,
            OnLog = entry =>
            {
                if (entry.Level == LogLevel.Error)
                    _errors.Add(entry.Message);
            },
            OnSaveMended = Judge,
        });
    }

    // A save handed in, or edited since the game wrote it, may hold what the game mends as it reads it; what the game
    // wrote itself, or holds in memory before a write, must never need it.
    private void Judge(SaveMend mend)
    {
        if (Options.AllowsOwnMends || !(mend.IsBeforeWrite || _readsOwnSave))
            return;

        var when = mend.IsBeforeWrite ? "before writing it" : "as it read a save that it wrote itself";
        _errors.Add($"The game mended {mend.Field} of {Log.Quote(mend.Value)} {when}: {mend.Message}");
    }
}

public sealed class PlaytestFailure(string message, int errors = 0) : Exception(message)
{
    /// <summary>How many errors the game had logged.</summary>
    public int Errors => errors;
}
