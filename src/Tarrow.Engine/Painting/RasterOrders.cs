using System.Diagnostics;

namespace Tarrow.Engine;

/// <summary>Rasters made by the workers: how many, their pixels, and the time that the workers took for them.</summary>
public readonly record struct RasterCount(long Count, long Pixels, TimeSpan Time)
{
    public static RasterCount operator -(RasterCount later, RasterCount earlier) =>
        new(later.Count - earlier.Count, later.Pixels - earlier.Pixels, later.Time - earlier.Time);
}

/// <summary>
/// Drawings ordered from the workers, and the rasters that they finish, handed to the atlas a share a frame. An order that no
/// pass has asked for in the last few is neither rasterised nor kept. A frame that waits for what it lacks takes each raster
/// in as it is done, so that a screen's rasters never lie in memory all at once beside their textures.
/// </summary>
/// <param name="arrive">Takes a finished raster into the atlas; it disposes of it.</param>
internal sealed class RasterOrders(Action<SpriteKey, Raster> arrive)
{
    /// <summary>The pixels that a frame takes in at most, unless it waits for all or the frame before waited for a whole.</summary>
    public const int PixelsTakenAtOnce = 600_000;

    /// <summary>Passes after which an order that none of them asked for is dropped.</summary>
    private const int ForgottenAfter = 4;

    /// <summary>
    /// A few workers draw while the frames go on. Each holds a whole drawing and its pixels, so on a machine with many cores
    /// more of them would raise the memory's peak when a screen opens, and hardly its speed, which the uploads set.
    /// </summary>
    private static readonly TaskFactory Workers = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount - 1, 1, 4)).ConcurrentScheduler);

    private readonly Dictionary<SpriteKey, Pending> _ordered = [];
    private readonly List<Task> _lacking = [];
    private readonly List<Task> _lackingFromWholes = [];
    private readonly RasterBacklog _backlog = new(2 * PixelsTakenAtOnce);
    private long _pass;
    private bool _waitedForWholes;
    private long _rasterised, _pixels, _ticks;

    /// <summary>How many drawings are on their way.</summary>
    public int Count => _ordered.Count;

    /// <summary>How many drawings this pass had to paint without, or with a stand-in where it asked for the exact size.</summary>
    public int Lacking => _lacking.Count;

    /// <summary>How many drawings of wholes this pass had nothing to paint for.</summary>
    public int LackingFromWholes => _lackingFromWholes.Count;

    /// <summary>How many rasters the workers have made, with their pixels and the time that they took, since the start.</summary>
    public RasterCount Rasterised => new(Interlocked.Read(ref _rasterised), Interlocked.Read(ref _pixels),
        TimeSpan.FromTicks((long)(Interlocked.Read(ref _ticks) * ((double)TimeSpan.TicksPerSecond / Stopwatch.Frequency))));

    /// <summary>Starts a pass: takes in a share of what the workers have finished, or all of it, and forgets what was lacking.</summary>
    public void BeginPass(long pass, bool takesAll)
    {
        Volatile.Write(ref _pass, pass);
        _lacking.Clear();
        _lackingFromWholes.Clear();
        if (_ordered.Count > 0)
            Collect(takesAll || _waitedForWholes ? long.MaxValue : PixelsTakenAtOnce);
        _waitedForWholes = false;
    }

    /// <summary>Orders a drawing, or asks again for one on its way.</summary>
    public Task<Raster?> Ask(SpriteKey key)
    {
        var order = _ordered.GetValueOrDefault(key) ?? Start(key);
        Volatile.Write(ref order.Asked, _pass);
        return order.Work;
    }

    /// <summary>The work on a drawing on its way, if it is.</summary>
    public Task<Raster?>? Working(SpriteKey key) => _ordered.GetValueOrDefault(key)?.Work;

    /// <summary>Notes work that this pass had to paint without.</summary>
    /// <param name="ofWhole">Part of what appears together, with nothing in its place.</param>
    public void Lacks(Task work, bool ofWhole)
    {
        _lacking.Add(work);
        if (ofWhole)
            _lackingFromWholes.Add(work);
    }

    /// <summary>
    /// Waits for the drawings that this pass had to leave out. Those of a whole that would show without them are waited for
    /// up to <paramref name="wholePatience"/>, however short the rest is. False when there were none.
    /// </summary>
    /// <param name="paintedAll">Told before a wait in which rasters are taken in as they come: the pass has painted all it will.</param>
    public bool WaitForLacking(TimeSpan patience, TimeSpan wholePatience, Action paintedAll)
    {
        var forWholes = _lackingFromWholes.Count > 0 && patience != Timeout.InfiniteTimeSpan;
        if (_lacking.Count == 0 || (patience == TimeSpan.Zero && !forWholes))
            return false;

        // Both counted from now: the wait for the rest ends where it would have without the wholes, rather than begin after them.
        var (deadline, wholeDeadline) = (Deadline(patience), Deadline(wholePatience));
        var isWhole = patience == Timeout.InfiniteTimeSpan || forWholes;
        if (!isWhole)
        {
            // Taken in as they come, so that the next pass has them all, however many the frame's share would take.
            paintedAll();
            CollectUntilDone(_lacking, deadline);
            return true;
        }

        _backlog.IsWaived = true;
        paintedAll();
        try
        {
            if (forWholes)
                _waitedForWholes = CollectUntilDone(_lackingFromWholes, wholeDeadline);
            if (patience > TimeSpan.Zero || patience == Timeout.InfiniteTimeSpan)
                CollectUntilDone(_lacking, deadline);
        }
        finally
        {
            _backlog.IsWaived = false;
        }

        return true;
    }

    private static long Deadline(TimeSpan patience) =>
        patience == Timeout.InfiniteTimeSpan ? long.MaxValue : Environment.TickCount64 + (long)patience.TotalMilliseconds;

    /// <summary>Takes in the drawings that workers finish until these are all done, or the time is up. False when it was up.</summary>
    private bool CollectUntilDone(List<Task> lacking, long deadline)
    {
        while (true)
        {
            // Asked first, so that one done in between is taken in too.
            var isDone = lacking.TrueForAll(static work => work.IsCompleted);
            Collect(long.MaxValue);
            if (isDone)
                return true;

            var left = deadline - Environment.TickCount64;
            if (left <= 0)
                return false;

            // With none at work, what is lacking was done after it was asked, and the next look takes it in.
            var working = _ordered.Values.Select(order => order.Work).Where(work => !work.IsCompleted).ToArray();
            if (working.Length > 0)
                Task.WaitAny(working, deadline == long.MaxValue ? Timeout.Infinite : (int)left);
        }
    }

    private Pending Start(SpriteKey key)
    {
        var order = new Pending { Asked = _pass };
        order.Work = Workers.StartNew(() =>
        {
            if (!IsWanted(order))
                return null;

            var pixels = Raster.PixelsOf(key);
            _backlog.Reserve(pixels);
            try
            {
                var start = Stopwatch.GetTimestamp();
                var raster = new Raster(key);
                Interlocked.Add(ref _ticks, Stopwatch.GetTimestamp() - start);
                Interlocked.Add(ref _pixels, (long)raster.Width * raster.Height);
                Interlocked.Increment(ref _rasterised);
                return raster;
            }
            catch
            {
                _backlog.Take(pixels);
                throw;
            }
        });
        return _ordered[key] = order;
    }

    /// <summary>
    /// Whether the passes still ask for an order, as they do not for a drawing on a screen that has gone: that is neither
    /// rasterised nor kept. A drawing that shows in every other pass, as one that blinks, is kept. Workers ask too.
    /// </summary>
    private bool IsWanted(Pending order) => Volatile.Read(ref order.Asked) >= Volatile.Read(ref _pass) - ForgottenAfter;

    private void Collect(long pixelsLeft)
    {
        foreach (var (key, order) in _ordered)
        {
            if (pixelsLeft <= 0 || !order.Work.IsCompleted)
                continue;

            _ordered.Remove(key);
            if (order.Work.GetAwaiter().GetResult() is not { } raster)
                continue;

            var pixels = (long)raster.Width * raster.Height;
            _backlog.Take(pixels);
            if (!IsWanted(order))
            {
                raster.Dispose();
                continue;
            }

            pixelsLeft -= pixels;
            arrive(key, raster);
        }
    }

    /// <summary>A drawing on its way to the atlas.</summary>
    private sealed class Pending
    {
        /// <summary>The last pass that asked for it.</summary>
        public long Asked;

        public Task<Raster?> Work { get; set; } = null!;
    }
}
