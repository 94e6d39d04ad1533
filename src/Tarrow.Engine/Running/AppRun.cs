namespace Tarrow.Engine;

/// <summary>
/// One run of the application, from start to quit, as its host drives it. It belongs to the thread that made it;
/// game code reaches it through <see cref="App"/>, <see cref="Time"/>, <see cref="Prefs"/> and their like.
/// </summary>
public sealed class AppRun : IDisposable
{
    [ThreadStatic]
    private static AppRun? _current;

    private double _fixedDebt;

    /// <param name="judgeSave">Tells what a well-formed save holds; without it every such save holds a game.</param>
    public AppRun(Host host, Func<PreferenceStore, SaveContent>? judgeSave = null)
    {
        _current = this;
        Host = host;
        Random = new Random(host.Seed);
        LogFile = new CappedFile(host.Storage, "game.log");
        Stage = new Stage();
        Stage.Open();
        Pointer = new PointerRouter(Stage);
        Keyboard = new KeyboardRouter(Stage, Pointer);
        Save = new SaveFile(host.Storage, judgeSave);
    }

    public static AppRun Current => _current ?? throw new InvalidOperationException("No run is in progress on this thread.");

    public Host Host { get; }

    public Stage Stage { get; }

    public PointerRouter Pointer { get; }

    public KeyboardRouter Keyboard { get; }

    public SaveFile Save { get; }

    public bool IsPaused { get; private set; }

    /// <summary>The game has asked its host to quit.</summary>
    public bool WantsQuit { get; internal set; }

    internal static AppRun? CurrentOrNone => _current;

    internal Random Random { get; }

    internal CappedFile LogFile { get; }

    internal FrameClock Clock { get; } = new();

    internal Scheduler Routines { get; } = new();

    internal Scheduler Motions { get; } = new();

    internal AppSignals Signals { get; } = new();

    internal object?[] Locals { get; set; } = new object?[64];

    /// <summary>Runs one frame that lasted <paramref name="seconds"/> of real time.</summary>
    public void Step(double seconds)
    {
        Clock.Advance(seconds);
        Pointer.DropVanishedTargets();
        Stage.StartNewcomers();
        for (_fixedDebt += Clock.Delta; _fixedDebt >= Time.FixedDelta - FrameClock.Tolerance; _fixedDebt -= Time.FixedDelta)
        {
            Signals.FixedUpdated.RaiseGuarded();
            Signals.Contacts.RaiseGuarded();
        }

        Signals.Updated.RaiseGuarded();
        Routines.Advance();
        Motions.Advance();
        Stage.StartNewcomers();
        Signals.LateUpdated.RaiseGuarded();
        Routines.EndFrame();
        Stage.BuryDoomed();
        Save.WriteIfAsked();
    }

    /// <summary>The window was minimised or restored. A paused run gets no frames.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Pointer.Cancel();
        Signals.Paused.RaiseGuarded(paused);
        Save.WriteNow();
    }

    public void SetFocused(bool focused) => Signals.FocusChanged.RaiseGuarded(focused);

    /// <summary>Tells the game, saves, and ends the run. <see cref="Dispose"/> alone ends it as a kill would.</summary>
    public void Quit()
    {
        Signals.Quitting.RaiseGuarded();
        Save.WriteNow();
        Dispose();
    }

    public void Dispose()
    {
        if (_current != this)
            return;

        Host.Audio?.StopAll();
        _current = null;
    }
}

internal sealed class AppSignals
{
    public Signal FixedUpdated { get; } = new();

    public Signal Contacts { get; } = new();

    public Signal Updated { get; } = new();

    public Signal LateUpdated { get; } = new();

    public Signal<bool> Paused { get; } = new();

    public Signal<bool> FocusChanged { get; } = new();

    public Signal PointerPressed { get; } = new();

    public Signal Quitting { get; } = new();

    public Signal<LogEntry> Logged { get; } = new();
}
