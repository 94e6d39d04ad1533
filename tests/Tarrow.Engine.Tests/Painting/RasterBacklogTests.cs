namespace Tarrow.Engine.Tests;

public sealed class RasterBacklogTests
{
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(20), Short = TimeSpan.FromMilliseconds(200);

    [Fact]
    public async Task A_worker_waits_while_the_backlog_is_full_until_a_frame_uploads_or_waits_for_every_drawing()
    {
        var backlog = new RasterBacklog(mostPixels: 100, longestWaitMs: (int)Long.TotalMilliseconds);
        backlog.WaitForRoom();
        backlog.Add(100);

        var waiting = Task.Run(backlog.WaitForRoom);
        Assert.False(await FinishesWithin(waiting, Short));
        backlog.Take(60);
        Assert.True(await FinishesWithin(waiting, Long / 2));

        backlog.Add(60);
        var behindWait = Task.Run(backlog.WaitForRoom);
        Assert.False(await FinishesWithin(behindWait, Short));
        backlog.IsWaived = true;
        Assert.True(await FinishesWithin(behindWait, Long / 2));
    }

    [Fact]
    public async Task A_worker_goes_on_by_itself_when_no_frame_collects()
    {
        var backlog = new RasterBacklog(mostPixels: 1, longestWaitMs: 50);
        backlog.Add(1);
        Assert.True(await FinishesWithin(Task.Run(backlog.WaitForRoom), TimeSpan.FromSeconds(10)));
    }

    private static async Task<bool> FinishesWithin(Task task, TimeSpan time) => await Task.WhenAny(task, Task.Delay(time)) == task;
}
