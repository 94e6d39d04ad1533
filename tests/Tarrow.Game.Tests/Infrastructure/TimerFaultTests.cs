/*
 * Checks that a timer listener that throws neither silences the listener added after it nor stops
 * the end action, and that its error is still logged.
 */
namespace Tarrow.Tests;

public sealed class TimerFaultTests
{
    [Fact]
    public void A_faulty_listener_is_logged_and_the_other_listeners_and_the_end_go_on()
    {
        using var game = Prepared.Loaded(new DriverOptions { AllowsErrors = true });
        var (texts, ends) = (new List<string>(), 0);
        var timer = new Timer(game.Now.AddSeconds(3.5), TimeFormat.MinutesAndSeconds, () => ends++);

        // Added first, so the fault comes ahead of the healthy listener.
        timer.AddTimerListener(App.Stage, _ => throw new InvalidOperationException("broken label"));
        timer.AddTimerListener(App.Stage, texts.Add);
        game.Wait(4);

        Assert.Equal(["00:03", "00:02", "00:01", "00:00"], texts.Distinct());
        Assert.Equal(1, ends);
        Assert.Contains(game.Errors, error => error.Contains("broken label", StringComparison.Ordinal));
    }
}
