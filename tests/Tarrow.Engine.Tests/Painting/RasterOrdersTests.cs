namespace Tarrow.Engine.Tests;

public sealed class RasterOrdersTests
{
    /// <summary>
    /// Held until the wait is over, the rasters of a screen would all lie in memory at once beside their textures, and the
    /// next pass would take in only its share. Here the slow drawing is done only once the quick one has been taken in, which
    /// it is while the pass still waits, for all it lacks or for a while.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(60_000)]
    public void A_pass_that_waits_for_what_it_lacks_takes_each_raster_in_as_it_is_done(int patienceMs)
    {
        using var taken = new ManualResetEventSlim();
        var arrived = new List<SpriteKey>();
        var orders = new RasterOrders((key, raster) =>
        {
            raster.Dispose();
            arrived.Add(key);
            taken.Set();
        });
        var slowSquare = new Square(taken);
        var (quick, slow) = (Key(new Square(null)), Key(slowSquare));
        orders.BeginPass(1, takesAll: true);
        // The quick one first, so that the slow one takes no worker that it would need.
        var first = orders.Ask(quick);
        orders.Lacks(first, ofWhole: false);
        Assert.True(SpinWait.SpinUntil(() => first.IsCompleted, TimeSpan.FromMinutes(1)));
        orders.Lacks(orders.Ask(slow), ofWhole: false);
        var paintedAll = false;

        Assert.True(orders.WaitForLacking(TimeSpan.FromMilliseconds(patienceMs), TimeSpan.Zero, () => paintedAll = true));
        Assert.True(slowSquare.WasLetThrough);
        Assert.Equal([quick, slow], arrived);
        Assert.True(paintedAll);
        Assert.Equal(0, orders.Count);
    }

    /// <summary>
    /// A frame waits for the drawings of a whole until its whole patience is over and for the rest until its patience is:
    /// both counted from its start, so that a frame that lacks both is held for the longer of the two, never their sum.
    /// </summary>
    [Fact]
    public void A_wait_for_wholes_and_the_rest_ends_at_the_later_of_their_deadlines()
    {
        using var never = new ManualResetEventSlim();
        var orders = new RasterOrders((_, raster) => raster.Dispose());
        orders.BeginPass(1, takesAll: false);
        orders.Lacks(orders.Ask(Key(new Square(never))), ofWhole: true);
        orders.Lacks(orders.Ask(Key(new Square(never))), ofWhole: false);
        var patience = TimeSpan.FromSeconds(1);

        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Assert.True(orders.WaitForLacking(patience, patience, () => { }));
        var waited = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        never.Set();

        Assert.InRange(waited, 0.9 * patience, 1.8 * patience);
    }

    /// <summary>A pass takes in about 600,000 pixels of finished rasters, and one that takes all takes the rest.</summary>
    [Theory]
    [InlineData(false, new[] { 7, 10 })]
    [InlineData(true, new[] { 10, 10 })]
    public void A_pass_takes_in_a_share_of_what_the_workers_have_finished(bool takesAll, int[] takenAfter)
    {
        var arrived = 0;
        var orders = new RasterOrders((_, raster) =>
        {
            raster.Dispose();
            arrived++;
        });
        // Each 302 pixels a side with its border: the seventh passes the share.
        var keys = Enumerable.Range(0, 10).Select(_ => Key(new Square(null), 30)).ToList();
        orders.BeginPass(1, takesAll: false);
        var work = keys.Select(orders.Ask).ToList();
        Assert.True(SpinWait.SpinUntil(() => work.TrueForAll(task => task.IsCompleted), TimeSpan.FromMinutes(1)));

        var counts = new List<int>();
        for (var pass = 2; pass <= 3; pass++)
        {
            keys.ForEach(key => orders.Ask(key));
            orders.BeginPass(pass, takesAll);
            counts.Add(arrived);
        }

        Assert.Equal(takenAfter, counts);
    }

    /// <summary>
    /// A drawing that no pass asks for, as one on a screen that has gone, is not kept once four passes have gone by without
    /// it, whether it was rasterised meanwhile or not; one that is asked for now and then, as one that blinks, is.
    /// </summary>
    [Fact]
    public void An_order_that_the_last_passes_did_not_ask_for_is_not_taken_in()
    {
        using var done = new ManualResetEventSlim();
        var arrived = new List<SpriteKey>();
        var orders = new RasterOrders((key, raster) =>
        {
            raster.Dispose();
            arrived.Add(key);
        });
        var (gone, blinking) = (Key(new Square(done)), Key(new Square(done)));
        orders.BeginPass(1, takesAll: false);
        var work = new[] { orders.Ask(gone), orders.Ask(blinking) };
        for (var pass = 2; pass <= 6; pass++)
        {
            orders.BeginPass(pass, takesAll: false);
            if (pass == 4)
                orders.Ask(blinking);
        }

        done.Set();
        Assert.True(SpinWait.SpinUntil(() => Array.TrueForAll(work, task => task.IsCompleted), TimeSpan.FromMinutes(1)));
        orders.BeginPass(7, takesAll: false);

        Assert.Equal([blinking], arrived);
        Assert.Equal(0, orders.Count);
    }

    private static SpriteKey Key(ISpriteSource source, float scale = 1) => new(source, new Vector2(scale), Grey: false);
}
