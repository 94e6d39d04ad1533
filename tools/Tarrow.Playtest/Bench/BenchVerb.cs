using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>A scene whose frames are timed against the floor's.</summary>
public interface IBenchScene
{
    /// <summary>"level" gives the figure "levelOverFloor".</summary>
    string Name { get; }

    /// <summary>Starts the game and brings the scene to its busiest. It must stay so for ten seconds without input.</summary>
    Driver Start(DriverOptions options);
}

internal sealed partial class BenchVerb : IVerb
{
    private const int WarmUpFrames = 90;
    private const int TimedFrames = 400;
    private const int RoundCount = 3;
    private const int SettlingFrames = 8;

    /// <summary>The most frames that an opening is followed for, two seconds of play.</summary>
    private const int LongestOpening = 120;

    /// <summary>How long each click rests on its target before it presses: about a third of a second.</summary>
    private const int PointingFrames = 20;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly Option<bool> _scenesOnly = new("--scenes-only") { Description = "Leave out the opening of every screen." };

    private readonly Option<bool> _textOnly = new("--text-only") { Description = "Only time the laying out of every text, in each language." };

    private readonly Option<int> _levels = new("--levels")
    {
        Description = "Then plays this many stages on end, and tells the peak memory of each ten of them.",
    };

    private readonly Option<string> _only = new("--only")
    {
        Description = "Only time the opening of the screens whose names hold one of these parts, with commas between.",
    };

    public Command Command =>
        new("bench", "Times the busiest scenes against a plain one, and the opening of every screen.") { _scenesOnly, _textOnly, _levels, _only };

    public bool NeedsWindow(ParseResult arguments) => true;

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        options = options with { PaintsWhilePlaying = false, Storage = null };
        if (arguments.GetValue(_textOnly))
        {
            foreach (var language in TextLayoutBench.Languages)
                report[$"layoutUs{language}"] = Math.Round(TextLayoutBench.MicrosecondsPerText(options, language), 1);
            return true;
        }

        if (arguments.GetValue(_only) is { } only)
        {
            var parts = only.Split(',');
            TimeOpenings(Gallery.Scenes.Where(scene => parts.Any(part => scene.Name.Contains(part, StringComparison.OrdinalIgnoreCase))),
                options, report);
            report["peakMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
            return true;
        }

        var floor = Rounds(FloorScene.Start, options);
        var scenes = Discovery.All<IBenchScene>().Select(scene => (scene.Name, Timing: Rounds(scene.Start, options))).ToList();
        report["floorMs"] = Math.Round(floor.FrameMs, 2);
        foreach (var (name, timing) in scenes)
            report[$"{name}OverFloor"] = Math.Round(timing.FrameMs / floor.FrameMs, 2);

        List<(string Name, Timing Timing)> all = [("floor", floor), .. scenes];
        foreach (var (name, timing) in all)
        {
            report[$"{name}CpuMs"] = Math.Round(timing.CpuMs, 2);
            report[$"{name}MainCpuMs"] = Math.Round(timing.MainCpuMs, 2);
        }

        report["updateMs"] = Math.Round(all.Max(scene => scene.Timing.UpdateMs), 3);
        report["bytesPerFrame"] = all.Max(scene => scene.Timing.BytesPerFrame);
        foreach (var (name, timing) in all)
            report[$"{name}BytesPerFrame"] = timing.BytesPerFrame;
        foreach (var language in TextLayoutBench.Languages)
            report[$"layoutUs{language}"] = Math.Round(TextLayoutBench.MicrosecondsPerText(options, language), 1);
        if (!arguments.GetValue(_scenesOnly))
            TimeOpenings(Gallery.Scenes, options, report);

        report["peakMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        if (arguments.GetValue(_levels) is > 0 and var stages)
        {
            var blocks = LevelsMemory.Play(stages, options, Console.Error);
            report["levelsPeakMb"] = new JsonArray([.. blocks.Select(block => JsonValue.Create(block.PeakMb))]);
            report["levelsGrowthMb"] = blocks[^1].PeakMb - blocks[0].PeakMb;
            report["levelsKeptMb"] = new JsonArray([.. blocks.Select(block => JsonValue.Create(block.KeptMb))]);
        }

        return true;
    }

    private static void TimeOpenings(IEnumerable<GalleryScene> scenes, DriverOptions options, JsonObject report)
    {
        var pointing = options with { PointsBeforePressing = PointingFrames };
        var openings = scenes.Select(scene => (scene.Name, Ms: TimeOpening(scene, pointing))).ToList();
        Console.Error.WriteLine($"Slowest to open, with the longest frame: {string.Join(", ", openings.OrderByDescending(open => open.Ms.OpenMs)
            .Take(8).Select(open => $"{open.Name} {open.Ms.OpenMs:0} ms ({open.Ms.FrameMs:0})"))}");
        Console.Error.WriteLine($"Longest frames in an opening: {string.Join(", ", openings.OrderByDescending(open => open.Ms.FrameMs)
            .Take(8).Select(open => $"{open.Name} {open.Ms.FrameMs:0} ms"))}");
        // The main thread's processor time, the rasters and the waiting hardly depend on other work on the machine, as the times do.
        Console.Error.WriteLine($"Most processor time in a frame of an opening: {string.Join(", ", openings.OrderByDescending(open => open.Ms.FrameCpuMs)
            .Take(12).Select(open => $"{open.Name} {open.Ms.FrameCpuMs:0} ms"))}");
        Console.Error.WriteLine($"Most rasterised in an opening: {string.Join(", ", openings.OrderByDescending(open => open.Ms.Rasters.Time)
            .Take(8).Select(open => $"{open.Name} {open.Ms.Rasters.Count} rasters, {open.Ms.Rasters.Pixels / 1e6:0.0} Mpx in "
                + $"{open.Ms.Rasters.Time.TotalMilliseconds:0} ms, {open.Ms.Waits} frames waiting"))}");
        report["worstOpenMs"] = Math.Round(openings.Max(open => open.Ms.OpenMs));
        report["worstOpeningFrameMs"] = Math.Round(openings.Max(open => open.Ms.FrameMs));
        report["openingsOver50Ms"] = openings.Count(open => open.Ms.OpenMs > 50);
        report["openingFramesOver50Ms"] = openings.Count(open => open.Ms.FrameMs > 50);
        report["worstOpeningFrameCpuMs"] = Math.Round(openings.Max(open => open.Ms.FrameCpuMs));
        report["openingFramesOver50CpuMs"] = openings.Count(open => open.Ms.FrameCpuMs > 50);
        report["openingRasterMpx"] = Math.Round(openings.Sum(open => open.Ms.Rasters.Pixels) / 1e6, 1);
        report["openingFramesWaiting"] = openings.Sum(open => open.Ms.Waits);
    }

    /// <summary>
    /// The best round's times, since other work on the machine can only make a round slower, and the worst round's garbage,
    /// since what a scene allocates in only some of its runs must show.
    /// </summary>
    private static Timing Rounds(Func<DriverOptions, Driver> start, DriverOptions options)
    {
        var rounds = Enumerable.Range(0, RoundCount).Select(_ => Measure(start(options))).ToList();
        return rounds.MinBy(timing => timing.FrameMs)! with
        {
            BytesPerFrame = rounds.Max(timing => timing.BytesPerFrame),
            CpuMs = rounds.Min(timing => timing.CpuMs),
            MainCpuMs = rounds.Min(timing => timing.MainCpuMs),
        };
    }

    private static Timing Measure(Driver game)
    {
        using (game)
        {
            var window = game.Options.Window!;
            var (frames, updates) = (new double[TimedFrames], new double[TimedFrames]);
            var (allocated, cpu, ownCpu) = (0L, TimeSpan.Zero, TimeSpan.Zero);
            using var process = Process.GetCurrentProcess();
            for (var frame = -WarmUpFrames; frame < TimedFrames; frame++)
            {
                if (frame == 0)
                {
                    // The processor time first, since asking for it allocates.
                    (cpu, ownCpu) = (CpuTime(process), ThreadCpuTime());
                    allocated = GC.GetAllocatedBytesForCurrentThread();
                }

                var start = Stopwatch.GetTimestamp();
                game.Step();
                var update = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                window.Present(game.Run.Stage);
                if (frame >= 0)
                    (updates[frame], frames[frame]) = (update, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            (cpu, ownCpu) = (CpuTime(process) - cpu, ThreadCpuTime() - ownCpu);
            return new Timing(Percentile95(frames), Percentile95(updates), allocated / TimedFrames, cpu.TotalMilliseconds / TimedFrames,
                ownCpu.TotalMilliseconds / TimedFrames);
        }
    }

    /// <summary>
    /// Each opening's time, from the start of the frame that brings a new screen to the end of the first that shows all of
    /// its drawings, and its longest frame, with its update, layout, rasterising and drawing: a frame held up for a whole
    /// counts in both. Every frame of an opening is painted, as the window paints it; an opening that still leaves a
    /// drawing out after <see cref="LongestOpening"/> frames counts as taking them all.
    /// </summary>
    private static Opening TimeOpening(GalleryScene scene, DriverOptions options)
    {
        using var game = scene.Begin(options);
        var window = options.Window!;
        // What the screen opens over has been on show for a while, as it has for a player.
        for (var frame = 0; frame < SettlingFrames; frame++)
            window.Present(game.Run.Stage);
        var screens = game.Screens.ToList();
        var (framesLeft, opened, worstOpen, worstFrame, worstCpu) = (0, 0L, 0.0, 0.0, 0.0);
        var (rasters, waits, rastersBefore, waitsBefore) = (default(RasterCount), 0L, default(RasterCount), 0L);
        var (start, cpuStart) = (Stopwatch.GetTimestamp(), ThreadCpuTime());
        game.AfterFrame = () =>
        {
            if (!game.Screens.SequenceEqual(screens))
            {
                screens = [.. game.Screens];
                // A screen that opens over one still coming counts from the first.
                if (framesLeft == 0)
                    (rastersBefore, waitsBefore) = (window.Rasterised, window.Waits);
                (framesLeft, opened) = (LongestOpening, framesLeft > 0 ? opened : start);
            }

            if (framesLeft == 0 && game.IsPointing)
            {
                // A player's pointer rests on a button for a few frames of a sixtieth of a second before pressing it.
                window.Present(game.Run.Stage);
                var left = FrameTime - Stopwatch.GetElapsedTime(start);
                if (left > TimeSpan.Zero)
                    System.Threading.Thread.Sleep(left);
            }

            if (framesLeft > 0)
            {
                window.Present(game.Run.Stage);
                worstFrame = Math.Max(worstFrame, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                worstCpu = Math.Max(worstCpu, (ThreadCpuTime() - cpuStart).TotalMilliseconds);
                if (window.LeftOut == 0 || --framesLeft == 0)
                {
                    worstOpen = Math.Max(worstOpen, Stopwatch.GetElapsedTime(opened).TotalMilliseconds);
                    framesLeft = 0;
                    var (made, waited) = (window.Rasterised - rastersBefore, window.Waits - waitsBefore);
                    if (made.Time > rasters.Time)
                        (rasters, waits) = (made, waited);
                }
            }

            (start, cpuStart) = (Stopwatch.GetTimestamp(), ThreadCpuTime());
        };
        scene.Show(game);
        game.Wait(scene.Settle);
        return new Opening(worstOpen, worstFrame, rasters, waits, worstCpu);
    }

    /// <summary>What all the program's threads have spent, the graphics driver's among them: other work on the machine hardly moves it.</summary>
    private static TimeSpan CpuTime(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    /// <summary>What the main thread has spent, where the system tells it; zero elsewhere.</summary>
    private static unsafe TimeSpan ThreadCpuTime()
    {
        const int ThreadClock = 3;
        if (!OperatingSystem.IsLinux())
            return TimeSpan.Zero;

        var time = stackalloc long[2];
        return ClockTime(ThreadClock, time) == 0 ? TimeSpan.FromTicks(time[0] * TimeSpan.TicksPerSecond + time[1] / 100) : TimeSpan.Zero;
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static unsafe partial int ClockTime(int clock, long* time);

    private static double Percentile95(double[] values) => values.Order().ElementAt(values.Length * 95 / 100);

    /// <param name="Rasters">What the workers rasterised in the opening that took them longest.</param>
    /// <param name="Waits">How many frames of that opening waited for drawings.</param>
    /// <param name="FrameCpuMs">The most processor time that the main thread spent on a frame of an opening.</param>
    private sealed record Opening(double OpenMs, double FrameMs, RasterCount Rasters, long Waits, double FrameCpuMs);

    /// <param name="CpuMs">The processor time that the program spent a frame, on all its threads, in the least busy round.</param>
    /// <param name="MainCpuMs">The processor time that the main thread spent a frame, in the least busy round.</param>
    private sealed record Timing(double FrameMs, double UpdateMs, long BytesPerFrame, double CpuMs, double MainCpuMs);
}
