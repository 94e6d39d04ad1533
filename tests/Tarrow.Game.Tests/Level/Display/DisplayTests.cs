/*
 * Checks what the in-game canvas shows during a timed level: the countdown, the combo counter and
 * the booster buttons. Each test starts a game with Timed.Play, acts through clicks or the running
 * level, lets game time pass, then reads Display or the Driver. Display and Running are static
 * ways in to that game, so they are read only after Play.
 */
using static Tarrow.Tests.ShippedStages;

namespace Tarrow.Tests;

public sealed class DisplayTests
{
    private static CanvasUserGame Display => CanvasUserGame.Instance;

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_countdown_waits_counts_and_closes_the_level_two_seconds_after_zero(int frameRate)
    {
        using var game = Timed.Play(options: new DriverOptions { FrameRate = frameRate });
        // The clock holds for DelayCustomers before it counts the level's own time, so zero comes
        // after the sum of both, and GameOver two seconds later.
        var (start, seconds) = (game.Seconds, Services.Tables.GeneralSettings.DelayCustomers + Running.LevelBalance.time);

        game.WaitUntil(() => Display.Timer.Text == "09", "single figures", 200)
            .WaitUntil(() => Display.Timer.Text == "00", "zero");
        Assert.Equal(seconds, game.Seconds - start, tolerance: 0.1);
        game.WaitUntil(() => GameManager.Instance.GameOver, "the end");

        Assert.Equal(seconds + 2, game.Seconds - start, tolerance: 0.1);
    }

    [Theory]
    [InlineData(BoostsEnum.FastCook, 4)]
    [InlineData(BoostsEnum.Freezer, 8)]
    public void A_combo_counts_to_five_and_lapses_twice_as_late_with_the_freezer(BoostsEnum booster, double window)
    {
        using var game = Timed.Play();
        Services.Boosts.AddTimerActiveBoosts(booster);

        Assert.Equal([1, 2, 3, 4, 5, 1], Enumerable.Range(0, 6).Select(_ => Running.AdvanceCombo()));
        // The first wait stops 0.2 seconds short of the window and the second ends 0.2 past it, so
        // a window of 4 is probed at 3.8 and 4.2 seconds.
        game.Wait(window - 0.2);
        Assert.Equal(1, Display.ComboСounter.CountCombo);
        game.Wait(0.4);
        Assert.Equal(0, Display.ComboСounter.CountCombo);
    }

    [Fact]
    public void Restore_refills_everybody_and_rests_while_a_cake_goes_to_the_least_patient()
    {
        using var game = Timed.Play(() =>
        {
            PreparedBoosters.Stock(2);
            Services.Boosts.SetCountBoost(BoostsEnum.Cake, 1);
        });
        game.WaitUntil(() => Patience().Count(left => left < 95) >= 2, "two waiting customers", 60);
        var least = Array.IndexOf(Patience(), Patience().Min());

        game.Click("Cake");
        Assert.Equal(100, Patience()[least]);
        Assert.Contains(Patience(), left => left < 95);
        Assert.False(game.Sees("Cake"));

        game.Click("Restore");
        Assert.All(Patience(), left => Assert.Equal(100, left));
        Assert.Contains("×1", game.Texts);
        Assert.DoesNotContain(Display.RestoreButton, game.Wait(2.9).Targets);
        // One of the two boosters is left, so the first click spends it and the second opens the
        // shop.
        game.Click("Restore").Click("Restore").Expect<BoosterViewShop>();

        // Customers without a need frame drop out through OfType, so an index into this array is
        // not an index into CustomersInScene.
        static float[] Patience() =>
            [.. Running.CustomersInScene.Select(c => c.CustomerNeedFrame_?.WaitingProcent).OfType<float>()];
    }
}
