namespace Tarrow.Playtest;

/// <summary>
/// The memory that a long evening takes: stages played one after another in one run, each entered and left through the
/// game, with the highest memory of each block of stages.
/// </summary>
internal static class LevelsMemory
{
    public const int BlockSize = 10;

    /// <summary>
    /// One frame in this many is painted. The pictures' memory follows painted frames, so a share of the game's frames keeps
    /// its rules in proportion to play at any speed of machine; painting every one would take an hour.
    /// </summary>
    private const int PaintedEvery = 4;

    /// <summary>The peak of each block of <see cref="BlockSize"/> stages, and the objects kept at its end, in megabytes.</summary>
    public static List<(long PeakMb, long KeptMb)> Play(int stages, DriverOptions options, TextWriter progress)
    {
        using var game = Prepared.InCity(options: options);
        var frames = 0;
        game.AfterFrame = () =>
        {
            if (frames++ % PaintedEvery == 0)
                options.Window!.Present(game.Run.Stage);
        };
        var campaign = new Campaign(game, Skill.Good);
        var blocks = new List<(long PeakMb, long KeptMb)>();
        var played = 0;
        while (played < stages)
        {
            var block = Math.Min(BlockSize, stages - played);
            var peak = new PeakMemory();
            campaign.PlayUntil(() => peak.Sample() && campaign.StagesWon + campaign.StagesLost >= played + block);
            played += block;
            blocks.Add((peak.Megabytes, GC.GetTotalMemory(forceFullCollection: true) >> 20));
            var place = $"{KitchenBalance.GetKitchenName(Services.City, Services.Kitchen)} {AnalyticHelper.LevelStartIndex()}";
            progress.WriteLine($"Stages {played - block + 1}-{played}, up to {place}: peak {blocks[^1].PeakMb} MB, "
                + $"now {Environment.WorkingSet >> 20} MB, objects kept {blocks[^1].KeptMb} MB");
        }

        game.Quit();
        return blocks;
    }

    /// <summary>
    /// The kernel's own high-water mark where it can be set back, which misses no moment; elsewhere the highest of the samples.
    /// </summary>
    private sealed class PeakMemory
    {
        private const string Status = "/proc/self/status";
        private const string ClearRefs = "/proc/self/clear_refs";
        private const string ResetPeak = "5";

        private readonly bool _isKernelPeak;
        private long _sampled;

        public PeakMemory()
        {
            try
            {
                File.WriteAllText(ClearRefs, ResetPeak);
                _isKernelPeak = true;
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                _isKernelPeak = false;
            }
        }

        public long Megabytes => _isKernelPeak ? KernelPeakKb() >> 10 : _sampled >> 20;

        /// <returns>True, so that it can stand in a condition.</returns>
        public bool Sample()
        {
            _sampled = Math.Max(_sampled, Environment.WorkingSet);
            return true;
        }

        private static long KernelPeakKb() =>
            long.Parse(File.ReadLines(Status).First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
