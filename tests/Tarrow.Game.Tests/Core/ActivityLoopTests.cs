/*
 * Checks in what order the members of the stage run in a frame, and what happens to that order
 * when one is added, removed or breaks in mid-pass. Runners log their names to the shared _calls
 * list, and Frame clears the list, steps the driver once and joins the log, so a result covers
 * that step alone.
 */
namespace Tarrow.Tests;

public sealed class ActivityLoopTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_pass_calls_in_order_takes_in_newcomers_and_skips_one_after_a_removal()
    {
        using var game = Driver.Start();
        var (a, b) = (Add("a"), Add("b"));
        Add("c").Hide();
        Add("off").IsActive = false;
        ActivityLoopController.AddActivity(a);
        // d joins while a is running and still gets its turn in the same frame, after c.
        a.Once = () => Add("d");
        Assert.Equal("a b c d", Frame(game));

        // Removing a from inside b's run costs c, the next in order, its turn; c is back a frame
        // later.
        b.Once = () => ActivityLoopController.RemoveActivity(a);
        Assert.Equal("a b d", Frame(game));

        // A destroyed runner still has one run to come, so b is logged once more before it goes.
        b.Destroy();
        Assert.Equal(["b c d", "c d"], [Frame(game), Frame(game)]);
    }

    [Fact]
    public void A_fault_ends_its_pass_but_not_the_next()
    {
        using var game = Driver.Start(new DriverOptions { AllowsErrors = true });
        Add("a").Once = () => throw new InvalidOperationException("broken");
        Add("b");

        Assert.Equal(["a", "a b"], [Frame(game), Frame(game)]);
        Assert.Contains("broken", Assert.Single(game.Errors));
    }

    [Fact]
    public void The_dispatcher_runs_one_job_a_frame_oldest_first()
    {
        using var game = Driver.Start();
        var dispatcher = App.Stage.Add(new MainThreadDispatcher());
        dispatcher.AddJob(() => _calls.Add("first"));
        dispatcher.AddJob(() => _calls.Add("second"));

        Assert.Equal(["first", "second", ""], [Frame(game), Frame(game), Frame(game)]);
    }

    private Runner Add(string name) => App.Stage.Add(new Runner(_calls).Named(name));

    private string Frame(Driver game)
    {
        _calls.Clear();
        game.Step();
        return string.Join(' ', _calls);
    }

    private sealed class Runner(List<string> calls) : ActivityController, IRunable
    {
        public Action? Once { get; set; }

        public void Run()
        {
            calls.Add(Name);
            // Once is emptied before the call, so an action that throws is not repeated in the
            // next frame.
            var once = Once;
            Once = null;
            once?.Invoke();
        }
    }
}
