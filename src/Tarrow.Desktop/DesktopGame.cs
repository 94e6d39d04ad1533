/*
 * Opens the data folder, the window and the speaker, launches a run on them and drives it frame by
 * frame: input, a step of game time, drawing, then a look at the window's placement. The loop ends
 * when the window is closed, the run wants to quit or a signal sets the shared flag. The placement
 * is then kept and the run told to quit, before the using declarations release everything in
 * reverse order.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tarrow.GameData;
using Tarrow.Infrastructure;

namespace Tarrow.Desktop;

/// <summary>The game as a player runs it: in a window, in real time, with sound.</summary>
internal static class DesktopGame
{
    private const int FrameRate = 60;

    /// <summary>A longer hitch is not made up for, so that it cannot burn the player's food.</summary>
    private const double LongestFrame = 0.1;

    /// <summary>
    /// Volatile, since the signal handler sets it on another thread while the loop reads it.
    /// </summary>
    private static volatile bool _isTerminating;

    public static void Play(string dataFolder, bool isTestBuild)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Terminate);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Terminate);
        var content = ContentLibrary.Locate();
        // Reading the design tables takes about as long as opening the window, so it is done meanwhile.
        _ = Task.Run(() => ContainerGameDesignData.ReadAhead(content));
        using var storage = new FolderStorage(dataFolder);
        var remembered = WindowPlacement.Read(storage, out var windowProblem);
        using var window = GameWindow.Open(remembered, content, FrameRate);
        using var speaker = Speaker.Open(content);
        var run = Game.Launch(new Host
        {
            Storage = storage,
            Content = content,
            Clock = () => DateTime.Now,
            Seed = Random.Shared.Next(),
            Audio = speaker?.Mixer,
            SystemLanguage = Machine.Language,
            IsTestBuild = isTestBuild,
            CopyToClipboard = Raylib.SetClipboardText,
            OpenAddress = Machine.OpenAddress,
            OnLog = ReportError,
        });

        if (windowProblem is not null)
            Log.Warning(windowProblem);
        foreach (var refusal in Machine.RefusedSettings)
            Log.Warning(refusal);
        var memory = new WindowMemory(storage, remembered);
        var input = new WindowInput(run, window);
        var lastFrame = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !_isTerminating && !run.WantsQuit)
        {
            // Measured on paused passes too, so the first step after a pause does not cover the
            // whole pause.
            var seconds = Math.Min(Stopwatch.GetElapsedTime(lastFrame).TotalSeconds, LongestFrame);
            lastFrame = Stopwatch.GetTimestamp();
            input.Deliver(window.Viewport);
            speaker?.Mixer.IsMuted = run.IsPaused;
            if (run.IsPaused)
            {
                // No frame is drawn while paused, and drawing is what otherwise fetches events;
                // without this poll the loop would never see the window restored or closed.
                Thread.Sleep(100);
                Raylib.PollInputEvents();
                continue;
            }

            run.Step(seconds);
            window.Present(run.Stage);
            window.Follow();
            memory.Keep(window.Placement, Stopwatch.GetTimestamp());
        }

        // Both calls skip their waits, the settling time and the once-a-second limit, since no
        // later pass could catch up.
        window.Follow(isSettled: true);
        memory.Keep(window.Placement);
        run.Quit();
    }

    /// <summary>
    /// Cancel holds off the signal's default action, which would end the process before the loop
    /// could leave normally.
    /// </summary>
    private static void Terminate(PosixSignalContext signal) => _isTerminating = signal.Cancel = true;

    private static void ReportError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry.Message);
    }
}
