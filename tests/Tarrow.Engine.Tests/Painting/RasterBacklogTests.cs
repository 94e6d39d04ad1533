/*
 * Checks when RasterBacklog.Reserve blocks and what lets it go on. Calls that may block run on a
 * pool task, and FinishesWithin tells a blocked one from a finished one by time alone.
 */
namespace Tarrow.Engine.Tests;

public sealed class RasterBacklogTests
{
    /// <summary>
    /// Waits that should end get half of Long, the backlog's own limit, so a worker that merely
    /// timed out cannot pass for a released one.
    /// </summary>
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(20), Short = TimeSpan.FromMilliseconds(200);

    [Fact]
    public async Task A_worker_waits_while_the_rasters_drawn_and_waiting_fill_the_backlog_until_a_frame_uploads_or_waits_for_every_drawing()
    {
        var backlog = new RasterBacklog(mostPixels: 100, longestWaitMs: (int)Long.TotalMilliseconds);
        backlog.Reserve(100);

        var waiting = Task.Run(() => backlog.Reserve(40));
        Assert.False(await FinishesWithin(waiting, Short));
        // Leaves 40 of the 100 reserved, so the waiting 40 fit and make 80; the next 40 would make
        // 120 and block again.
        backlog.Take(60);
        Assert.True(await FinishesWithin(waiting, Long / 2));

        var behindWait = Task.Run(() => backlog.Reserve(40));
        Assert.False(await FinishesWithin(behindWait, Short));
        backlog.IsWaived = true;
        Assert.True(await FinishesWithin(behindWait, Long / 2));
    }

    [Fact]
    public async Task A_raster_larger_than_the_backlog_is_drawn_alone()
    {
        var backlog = new RasterBacklog(mostPixels: 100, longestWaitMs: (int)Long.TotalMilliseconds);
        // Only a wait that should end counts as failed when it does not; a busy machine may take long to start the task.
        Assert.True(await FinishesWithin(Task.Run(() => backlog.Reserve(500)), Long / 2));

        var small = Task.Run(() => backlog.Reserve(1));
        Assert.False(await FinishesWithin(small, Short));
        backlog.Take(500);
        Assert.True(await FinishesWithin(small, Long / 2));
    }

    [Fact]
    public async Task A_worker_goes_on_by_itself_when_no_frame_collects()
    {
        var backlog = new RasterBacklog(mostPixels: 1, longestWaitMs: 50);
        // Fills the backlog; with no Take, only the 50 ms limit can end the second call.
        backlog.Reserve(1);
        Assert.True(await FinishesWithin(Task.Run(() => backlog.Reserve(1)), TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// A task that runs out of time is not cancelled, so it can be awaited again.
    /// </summary>
    private static async Task<bool> FinishesWithin(Task task, TimeSpan time) => await Task.WhenAny(task, Task.Delay(time)) == task;
}
