namespace Tarrow.Engine;

/// <summary>
/// The pixels that workers are rasterising or have rasterised, and frames have not yet uploaded. Workers finish sooner than
/// the uploads, which the frames spread out, so a screen of new drawings would otherwise lie in memory all at once, raster by
/// raster; and each worker holds the whole of its raster while it draws, which for a drawing that fills a large window is
/// many megabytes. A raster larger than the limit is drawn alone.
/// </summary>
/// <param name="longestWaitMs">Frames that have stopped collecting, as those of a finished game have, hold a worker no longer.</param>
internal sealed class RasterBacklog(long mostPixels, int longestWaitMs = 250)
{
    private readonly object _gate = new();
    private long _pixels;
    private bool _isWaived;

    /// <summary>A frame that waits for every drawing collects none meanwhile, so no worker may wait for it.</summary>
    public bool IsWaived
    {
        set
        {
            lock (_gate)
            {
                _isWaived = value;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>On a worker, before it rasterises: waits for room for these pixels and takes it.</summary>
    public void Reserve(long pixels)
    {
        var deadline = Environment.TickCount64 + longestWaitMs;
        lock (_gate)
        {
            for (var left = deadline - Environment.TickCount64;
                 !_isWaived && _pixels > 0 && _pixels + pixels > mostPixels && left > 0;
                 left = deadline - Environment.TickCount64)
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left));
            _pixels += pixels;
        }
    }

    /// <summary>When a frame has uploaded a raster, or a worker has failed to draw one.</summary>
    public void Take(long pixels)
    {
        lock (_gate)
        {
            _pixels -= pixels;
            Monitor.PulseAll(_gate);
        }
    }
}
