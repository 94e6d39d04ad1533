/*
 * Checks how a Timer writes the time left, when it tells its listeners and when it runs its end
 * action. Each test has its own loaded game, whose clock is moved by waiting, and collects texts
 * and ends in fields.
 */
namespace Tarrow.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly Driver _game = Prepared.Loaded();
    private readonly List<string> _texts = [];
    private int _ends;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Units that do not fit are dropped or carried: 01:05:00 loses its hour as "05:00", while 5
    /// days and 2 hours become 122 hours.
    /// </summary>
    [Theory]
    [InlineData(TimeFormat.MinutesAndSeconds, "01:05:00", "05:00")]
    [InlineData(TimeFormat.HoursAndMinutes, "23:59:00", "23H 59M")]
    [InlineData(TimeFormat.HoursAndMinutes, "2.01:30:00", "2D 1H")]
    [InlineData(TimeFormat.HoursAndMinutesAndSeconds, "03:07:09", "03:07:09")]
    [InlineData(TimeFormat.HoursAndMinutesAndSeconds, "5.02:03:04", "122:03:04")]
    public void Time_left_is_written_in_its_format(TimeFormat format, string span, string text) =>
        Assert.Equal(text, format.Format(TimeSpan.Parse(span)));

    [Fact]
    public void A_timer_ticks_only_while_watched_and_ends_when_it_is_next_looked_at()
    {
        var screen = App.Stage.Add(new Node());
        var timer = new Timer(_game.Now.AddSeconds(10.5), TimeFormat.MinutesAndSeconds, () => _ends++);
        timer.AddTimerListener(screen, _texts.Add);
        _game.Wait(2.1);
        // Hidden, the screen stops the ticking. At 12.1 seconds the 10.5 are over, yet the end
        // runs only when a listener is added again.
        screen.Hide();
        _game.Wait(10);
        Assert.Equal(["00:10", "00:09", "00:08"], _texts.Distinct());
        Assert.Equal(0, _ends);

        screen.Show();
        timer.AddTimerListener(screen, _texts.Add);
        Assert.Equal(("00:00", 1), (_texts[^1], _ends));
    }

    [Fact]
    public void An_end_action_that_rearms_keeps_the_countdown_going_and_a_single_action_runs_once()
    {
        Timer timer = null!;
        timer = new Timer(_game.Now.AddHours(1), TimeFormat.MinutesAndSeconds,
            () => timer.UpdateTimerDates(_game.Now.AddSeconds(30.5)));
        timer.AddTimerListener(App.Stage, _texts.Add);
        // Ending now runs the single action, then the constructor's action, which sets 30.5
        // seconds more.
        timer.UpdateTimerDates(_game.Now, () => _ends++);
        _texts.Clear();
        _game.Wait(2.1);
        Assert.Equal(["00:29", "00:28"], _texts);

        _game.Minimise().MoveClock(TimeSpan.FromMinutes(5)).Restore();
        // Five minutes away end the timer again. It rearms to 00:30, but the single action is not
        // repeated.
        Assert.Equal(("00:30", 1), (_texts[^1], _ends));
    }
}
