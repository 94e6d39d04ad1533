using System.Diagnostics;
using System.Text;
using System.Threading;
using Tarrow.Desktop;

namespace Tarrow.Playtest;

/// <summary>
/// The desktop program as a player gets it, on a virtual screen, spending by mouse and keyboard until it is killed.
/// Its route is recorded once from the driver playing the same save headless, where the stage is laid out alike.
/// </summary>
internal sealed class DesktopVictim : IInputRecorder
{
    private const string WindowTitle = "^Tarrow Kitchen$";

    /// <summary>Stands for the window in a recorded step, since the window is new in every life.</summary>
    private const string WindowMark = "WINDOW";

    /// <summary>Added to every wait of the headless run: real frames come late on a busy machine.</summary>
    private const int SlackMs = 400;

    private const int LongestStartMs = 60_000;

    /// <summary>Long enough for anything that pops in to reach its full size.</summary>
    private const double SettlingSeconds = 1;

    private readonly Viewport _viewport;
    private readonly List<(string[] Step, int PauseMs)> _route = [];
    private double _lastSeconds;

    private DesktopVictim(Vector2 windowSize) => _viewport = new Viewport(windowSize);

    /// <summary>How long one round of the route takes.</summary>
    public int RouteMs => _route.Sum(step => step.PauseMs);

    private static string Program => Path.Combine(AppContext.BaseDirectory, "TarrowKitchen.dll");

    /// <summary>
    /// A purchase from the shop and a few upgrades in the restaurant, played on the prepared save, with Escape first to shake
    /// off any popup that the desktop's own calendar and dice bring.
    /// </summary>
    /// <param name="upgradesMade">Counts the upgrades so far.</param>
    public static DesktopVictim Plan(Driver game, Vector2 windowSize, string gemPack, Func<int> upgradesMade)
    {
        const int Upgrades = 3;
        var victim = new DesktopVictim(windowSize) { _lastSeconds = game.Seconds };
        var (errands, manners) = (new Errands(game), new PopupManners(game));
        game.Recorder = victim;
        game.Press(Key.Escape).Wait(SettlingSeconds).Press(Key.Escape);
        Tap("CityInterfaceView/ShopIcon");
        Tap(gemPack);
        Tap("Confirm");
        BackTo<ShopGameScreen>();
        Tap("ShopGameScreen/Close");
        game.ExpectGone<ShopGameScreen>();
        Tap("Play");
        for (var goal = upgradesMade() + Upgrades; upgradesMade() < goal;)
        {
            BackTo<LevelSelectionScreen>();
            game.Wait(SettlingSeconds);
            errands.InRestaurant(ViewOf<LevelSelectionScreen>());
        }

        BackTo<LevelSelectionScreen>();
        Tap("LevelSelectionScreen/Close");
        game.ExpectGone<LevelSelectionScreen>().Wait(SettlingSeconds);
        victim.Pressed(Key.None, game.Seconds);
        game.Recorder = null;
        return victim;

        // A click waits for the screen to settle, since the point where a button will be is known only once it is there.
        void Tap(string target) => game.Expect(target).Wait(SettlingSeconds).Click(target);

        // Through whatever the last click brought up, as a player who wants no more of it would.
        void BackTo<T>() where T : View
        {
            for (var end = game.Seconds + Driver.Patience; manners.FrontView is not T; manners.TryAnything())
            {
                if (game.Seconds > end)
                    throw game.Failure($"{typeof(T).Name} did not come back.");
                game.Wait(SettlingSeconds);
            }
        }
    }

    public void Clicked(Vector2 point, double seconds)
    {
        var pixel = _viewport.ToWindow(point);
        Add(["mousemove", "--window", WindowMark, $"{pixel.X:0}", $"{pixel.Y:0}", "click", "1"], seconds);
    }

    /// <summary>A key of none only ends the wait before it.</summary>
    public void Pressed(Key key, double seconds) => Add(key == Key.None ? [] : ["key", $"{key}"], seconds);

    /// <summary>Starts the game on the folder, plays the route over and over, and kills it once it has played a while.</summary>
    /// <returns>The steps of the route that were taken.</returns>
    public int KillWhileSpending(string folder, int afterMs)
    {
        var save = Path.Combine(folder, SaveFile.Name);
        var prepared = File.GetLastWriteTimeUtc(save);
        // The route's clicks are laid out for a window of the screen's size, so the game opens as a player left it so.
        var (width, height) = ((int)_viewport.WindowSize.X, (int)_viewport.WindowSize.Y);
        File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName),
            new WindowPlacement(new Area(0, 0, width, height), IsMaximised: false, IsFullScreen: false).ToJson());
        using var victim = Process.Start(
            new ProcessStartInfo("dotnet", [Program, "--data-dir", folder]) { RedirectStandardError = true })!;
        // The sound library talks on a machine without sound, so what the game says is only told when it fails.
        var said = new StringBuilder();
        victim.ErrorDataReceived += (_, line) =>
        {
            lock (said)
                said.AppendLine(line.Data);
        };
        victim.BeginErrorReadLine();
        var window = WaitUntilPlaying(victim, save, prepared, folder, said);

        var steps = 0;
        for (var played = Stopwatch.StartNew(); played.ElapsedMilliseconds < afterMs; steps++)
        {
            var (step, pauseMs) = _route[steps % _route.Count];
            Thread.Sleep((int)Math.Clamp(afterMs - played.ElapsedMilliseconds, 0, pauseMs));
            if (played.ElapsedMilliseconds < afterMs && step.Length > 0)
                Xdotool([.. step.Select(word => word == WindowMark ? window : word)]);
        }

        if (victim.HasExited)
            throw new PlaytestFailure($"The desktop game ended by itself, with status {victim.ExitCode}, on {folder}:\n{said}");

        victim.Kill();
        victim.WaitForExit();
        return steps;
    }

    private void Add(string[] step, double seconds)
    {
        _route.Add((step, (int)((seconds - _lastSeconds) * 1000) + SlackMs));
        _lastSeconds = seconds;
    }

    /// <summary>The game is ready to be played once its window shows and it has written its save on arrival.</summary>
    private static string WaitUntilPlaying(Process victim, string save, DateTime prepared, string folder, StringBuilder said)
    {
        for (var start = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            if (victim.HasExited || start.ElapsedMilliseconds > LongestStartMs)
                throw new PlaytestFailure($"The desktop game did not start on {folder}:\n{said}");
            var windows = File.GetLastWriteTimeUtc(save) == prepared
                ? null
                : Xdotool("search", "--onlyvisible", "--pid", $"{victim.Id}", "--name", WindowTitle);
            if (windows?.Split('\n')[0] is { Length: > 0 } window)
                return window;
        }
    }

    private static string? Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output : null;
    }
}
