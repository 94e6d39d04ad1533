/*
 * Checks that waits, fixed steps, animation clips and tweens keep to game time whatever the frame
 * rate, time scale or speed. Each test opens a TestRun, hangs work on its Stage and moves the
 * clock with Play or Step, so nothing happens between those calls.
 */
namespace Tarrow.Engine.Tests;

public sealed class TimingTests
{
    [Theory]
    [InlineData(30, 1)]
    [InlineData(60, 1)]
    [InlineData(144, 1)]
    [InlineData(60, 10)]
    public void A_minute_of_game_time_counts_alike_at_any_frame_rate_and_time_scale(int frameRate, int scale)
    {
        using var run = new TestRun();
        var (waits, steps, loops, realWaits) = (0, 0, 0, 0);
        Time.Scale = scale;
        run.Stage.Every(0.025f, () => waits++);
        App.FixedUpdated.Listen(() => steps++);
        new Animator(run.Stage, new Clip("spin", 0.1f) { Loops = true }.WithEvent(0.05f, "half")).On("half", () => loops++)
            .Play("spin");
        run.Stage.StartRoutine(CountRealSeconds());

        // Play takes real seconds, so dividing by the scale gives 60 game seconds. At scale 10 and
        // 60 frames a second one frame covers about 0.167 s, more than six waits of 0.025 s, and
        // each must still be counted.
        run.Play(60.0 / scale, frameRate);

        // 60 / 0.025 = 2400 waits, 60 / 0.02 = 3000 fixed steps and 60 / 0.1 = 600 loops. Only the
        // real seconds shrink with the scale.
        Assert.Equal((2400, 3000, 600, 60 / scale), (waits, steps, loops, realWaits));

        IEnumerable<Wait> CountRealSeconds()
        {
            // The count rises after the wait has resumed, so an unfinished second is not counted.
            for (; ; realWaits++)
                yield return Wait.RealSeconds(1);
        }
    }

    [Fact]
    public void A_wait_for_finished_work_still_resumes_on_a_later_frame_and_on_this_thread()
    {
        using var run = new TestRun();
        var threads = new List<int>();
        run.Stage.After(Wait.For(Task.CompletedTask), () => threads.Add(Environment.CurrentManagedThreadId));
        run.Stage.After(Wait.For(Task.Delay(30)), () => threads.Add(Environment.CurrentManagedThreadId));
        // Even the finished task must not call back from inside After.
        Assert.Empty(threads);

        run.Step();
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], threads);
    }

    [Fact]
    public void A_clip_at_a_quarter_speed_takes_four_times_as_long_and_keeps_its_place_over_a_pause()
    {
        using var run = new TestRun();
        var heard = new List<string>();
        var timer = new Animator(run.Stage, new Clip("cook", 1).WithEvent(1, "done")) { Speed = 0.25f };
        timer.Fired.Listen(heard.Add);
        timer.Play("cook", () => heard.Add("end"));
        run.Play(3);
        timer.Speed = 0;
        run.Play(10);
        timer.Speed = 0.25f;
        // An unknown clip is refused and must leave the running one in place.
        Assert.False(timer.Play("no such clip"));
        // At a quarter speed the clip lasts 4 s: 3 + 0.95 is just short of it, the last 0.05
        // reaches it, and the 10 s at speed 0 add nothing.
        run.Play(0.95);
        Assert.Empty(heard);

        run.Play(0.05);
        Assert.Equal(["done", "end"], heard);
    }

    [Fact]
    public void An_event_that_starts_another_clip_ends_its_own()
    {
        using var run = new TestRun();
        var ends = "";
        var animator = new Animator(run.Stage, new Clip("first", 1).WithEvent(1, "switch"), new Clip("second", 1));
        // The event lies at the very end of the first clip, so its end callback is due at the same
        // moment and must be dropped.
        animator.On("switch", () => animator.Play("second", () => ends += "second")).Play("first", () => ends += "first");
        run.Play(3);
        Assert.Equal("second", ends);
    }

    [Fact]
    public void Chained_tweens_start_where_the_last_ended_and_a_superseded_one_still_completes()
    {
        using var run = new TestRun();
        var (node, paid) = (run.Stage.Add(new Node()), 0);
        node.MoveTo(new Vector2(100, 0), 1).Then(node.MoveTo(new Vector2(100, 50), 1, Ease.Linear)).OnComplete(() => paid++);
        // The first move takes 1 s, so the second is halfway from 0 to 50.
        run.Play(1.5);
        Assert.Equal(25, node.Y, 0.01f);

        // This replaces the second move halfway, which must still pay, and only once.
        node.MoveTo(Vector2.Zero, 0.1);
        run.Play(1);
        Assert.Equal((Vector2.Zero, 1), (node.Position, paid));
    }
}
