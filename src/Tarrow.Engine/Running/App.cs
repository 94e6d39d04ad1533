using System.Reflection;

namespace Tarrow.Engine;

/// <summary>The current run, as game code sees it. A fault in one listener of these notices never stops the others.</summary>
public static class App
{
    public static string Version { get; } =
        typeof(App).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static Host Host => AppRun.Current.Host;

    /// <summary>The root of the scene. It is always shown, so what it owns lasts for the run.</summary>
    public static Stage Stage => AppRun.Current.Stage;

    /// <summary>Where the pointer is on the stage.</summary>
    public static Vector2 PointerPosition => AppRun.Current.Pointer.Position;

    public static bool IsPointerDown => AppRun.Current.Pointer.IsDown;

    public static IStorage Storage => Host.Storage;

    public static OutsideServices Outside => Host.Outside;

    public static Signal FixedUpdated => AppRun.Current.Signals.FixedUpdated;

    public static Signal Updated => AppRun.Current.Signals.Updated;

    public static Signal LateUpdated => AppRun.Current.Signals.LateUpdated;

    /// <summary>True when the window is minimised, false when it comes back. The save is written right after.</summary>
    public static Signal<bool> Paused => AppRun.Current.Signals.Paused;

    public static Signal<bool> FocusChanged => AppRun.Current.Signals.FocusChanged;

    /// <summary>The pointer went down, on anything or nothing.</summary>
    public static Signal PointerPressed => AppRun.Current.Signals.PointerPressed;

    /// <summary>The last notice of a run. The save is written after all its listeners.</summary>
    public static Signal Quitting => AppRun.Current.Signals.Quitting;

    public static void RequestQuit() => AppRun.Current.WantsQuit = true;
}
