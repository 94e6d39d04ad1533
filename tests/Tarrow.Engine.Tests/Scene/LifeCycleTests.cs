/*
 * These tests fix the order in which a node's life-cycle methods are called, and what hiding,
 * destroying, a fault or the end of a run does to routines, tweens, subscriptions and state. Each
 * opens a TestRun, adds nodes to its stage and moves time on by Step or Play, since some effects
 * come at once and others only with the next frame. Probe records the calls it receives, and other
 * tests collect words from callbacks, so order and absence can both be checked.
 */
namespace Tarrow.Engine.Tests;

public sealed class LifeCycleTests
{
    /// <summary>
    /// The field outlives each run, but the value in it belongs to the current one: 7 set in one
    /// run reads as 0 in the next.
    /// </summary>
    private static readonly RunLocal<int> Counter = new();

    [Fact]
    public void A_node_is_created_shown_started_hidden_and_destroyed_in_that_order()
    {
        using var run = new TestRun();
        var probe = new Probe();
        // The probe sits inside a hidden parent and is never shown or hidden itself, so the calls
        // it gets follow from its parent.
        var parent = run.Stage.Add(new Node(probe).Hidden());
        run.Step();
        Assert.Equal("created", probe.Take());

        parent.Show();
        Assert.Equal("shown", probe.Take());
        // A disabled node must still be started, which happens in the next step and not within
        // Show.
        probe.Enabled = false;
        run.Step();
        Assert.Equal("started", probe.Take());

        parent.Hide();
        parent.Show();
        // Being shown a second time does not start the node again.
        run.Step();
        Assert.Equal("hidden shown", probe.Take());

        parent.Destroy();
        // Destroy only marks the node. It stays alive until the step, which hides it before
        // destroying it.
        Assert.True(probe.IsAlive);
        run.Step();
        Assert.Equal("hidden destroyed", probe.Take());
        Assert.False(probe.IsAlive);
        Assert.Empty(run.Stage.Children);
    }

    [Fact]
    public void Hiding_stops_routines_for_good_and_destroying_also_ends_tweens_and_subscriptions()
    {
        using var run = new TestRun();
        var (owner, signal, heard) = (run.Stage.Add(new Node()), new Signal(), new List<string>());
        owner.After(0.5, () => heard.Add("routine"));
        owner.FadeTo(0, 0.5).OnComplete(() => heard.Add("short tween"));
        owner.ScaleTo(2, 5).OnComplete(() => heard.Add("long tween"));
        signal.Listen(owner, () => heard.Add("signal"));
        signal.ListenWhileShown(owner, () => heard.Add("signal while shown"));

        // Hiding ends the 0.5 second routine for good and mutes the listener that hears only while
        // shown. The plain listener and both tweens carry on.
        owner.Hide();
        signal.Raise();
        owner.Show();
        run.Play(1);
        // One second has passed, so the short tween is complete and the 5 second one is cut off.
        // The second raise finds no listener left.
        owner.Destroy();
        run.Play(5);
        signal.Raise();

        Assert.Equal(["signal", "short tween"], heard);
    }

    [Fact]
    public void A_routine_started_just_before_its_owner_is_shown_runs()
    {
        using var run = new TestRun();
        var (shown, left, ran) = (run.Stage.Add(new Node().Hidden()), run.Stage.Add(new Node().Hidden()), "");
        shown.After(0.1, () => ran += "shown");
        left.After(0.1, () => ran += "left hidden");
        // No frame passes between starting the routine and showing its owner. The other node stays
        // hidden, and its routine must not run.
        shown.Show();
        run.Play(1);
        Assert.Equal("shown", ran);
    }

    [Fact]
    public void A_fault_is_logged_with_its_stack_and_everything_else_goes_on()
    {
        using var run = new TestRun();
        var ticks = 0;
        run.Stage.After(0.1, () => throw new InvalidOperationException("in a routine"));
        run.Stage.FadeTo(1, 0.2).OnComplete(() => throw new InvalidOperationException("in a tween"));
        run.Stage.Every(0.1, () => ticks++);
        run.Play(1);

        // One tick every 0.1 seconds makes ten in the second played, so neither fault cost a tick.
        Assert.Equal(10, ticks);
        // The routine fails at 0.1 seconds and the tween at 0.2, which sets the order. The name of
        // this class can reach the second entry only through the stack trace.
        Assert.Collection(run.Errors, first => Assert.Contains("in a routine", first), second =>
            Assert.Contains(nameof(LifeCycleTests), second));
        Assert.Contains("in a tween", App.Storage.Read("game.log"));
        run.Errors.Clear();
    }

    [Fact]
    public void Class_level_state_ends_with_its_run()
    {
        using (new TestRun())
            Counter.Value = 7;
        using (new TestRun())
            Assert.Equal(0, Counter.Value);
    }

    [Fact]
    public void A_trigger_area_reports_entering_leaving_and_being_destroyed_inside()
    {
        using var run = new TestRun();
        var (area, walker, contacts) = (run.Stage.Add(new TriggerArea().Sized(100)), run.Stage.Add(new Node()), "");
        area.Entered.Listen(_ => contacts += "in ");
        area.Exited.Listen(_ => contacts += "out ");
        area.Watch(walker);
        // The walker starts outside, enters at -40, is still inside at 40 and so causes no report,
        // leaves at 200 and enters again at 0. Destroying it there gives the last "out".
        foreach (var x in new[] { -200, -40, 40, 200, 0 })
        {
            walker.X = x;
            run.Play(0.1);
        }

        walker.Destroy();
        run.Play(0.1);
        Assert.Equal("in out in out ", contacts);
    }

    private sealed class Probe : Node
    {
        private readonly List<string> _calls = [];

        /// <summary>
        /// Returns the calls since the last Take and empties the list, so each check sees only what
        /// its own step caused.
        /// </summary>
        public string Take()
        {
            var calls = string.Join(' ', _calls);
            _calls.Clear();
            return calls;
        }

        protected override void OnCreated() => _calls.Add("created");

        protected override void OnShown() => _calls.Add("shown");

        protected override void OnStarted() => _calls.Add("started");

        protected override void OnHidden() => _calls.Add("hidden");

        protected override void OnDestroyed() => _calls.Add("destroyed");
    }
}
