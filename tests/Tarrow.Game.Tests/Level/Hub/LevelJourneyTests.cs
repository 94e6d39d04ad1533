/*
 * Plays whole journeys through a level, from the city to the win or lose screen and back, and
 * checks what outlasts them: coins, keys, stars, lives and reported events. The interruption tests
 * read the clock around a pause, a lost focus or an advertisement, let time pass and compare.
 * Lives start at five, so 4 means that one was charged. Order matters in the chains, since a click
 * needs the screen that the step before it opened.
 */
using static Tarrow.Tests.ShippedStages;

namespace Tarrow.Tests;

public sealed class LevelJourneyTests
{
    [Fact]
    public void A_level_is_won_from_the_city_and_its_star_key_and_coins_survive_a_kill()
    {
        using var game = Prepared.InCity(Place.Parse("Burger:7").Reach);
        var (coins, keys) = (Services.Coins, Services.KitchenData.GetUserCollectedKeys(0, 0));

        game.Click("CanvasCityScreen/Play").Click("LevelSelectionScreen/Play").Click("StartLevel/Play").Cook().Expect<WinView>();
        var earned = Running.UserCoins;
        // The kill comes once the coins are credited, so the later reads show what was saved, not
        // what was in memory.
        game.Click("Continue").WaitUntil(() => Services.Coins == coins + earned, "the coins").Kill().WaitForCity();

        Assert.True(earned > 0);
        Assert.Equal((coins + earned, keys + 1, 5), (Services.Coins, Services.KitchenData.GetUserCollectedKeys(0, 0), Lives));
        // Winning star 1 of level 7 stores 2 as the level's star value and opens level 8; the
        // event names the star played, 7_1.
        Assert.Equal((2, 8), (Services.KitchenData.GetStarsLevel(0, 0, 7), Services.KitchenData.GetCountOpenLevel(0, 0)));
        Assert.Equal(["7_1 true"], game.Reported("level_finish", "lvlStar", "success"));
    }

    [Fact]
    public void A_lost_level_costs_one_life_and_can_be_replayed_and_won()
    {
        using var game = Counted.Play();

        game.Cook(Skill.Idle).GiveUp();
        Assert.Contains($"0/{Running.LevelBalance.GoalAmount}", game.Texts);
        game.Click("LoseView/Replay").Click("StartLevel/Replay", seconds: 20).Cook().Expect<WinView>();

        Assert.Equal((4, 1), (Lives, Services.ProgressData.AttemptCount));
        Assert.Equal(["false", "true"], game.Reported("level_finish", "success"));
    }

    [Fact]
    public void A_replay_waits_behind_its_popup_with_a_full_clock_and_an_empty_goal_bar()
    {
        using var game = Where(row => row is { End: LevelConditions.Time, conditions: not Conditions.No }).Play();
        game.Wait(10);
        // Together with the ten seconds played, this gives the replay something to reset: a clock
        // that has run down and a goal bar that is filled.
        Running.SetRewardLevel(100_000, 0, 0);
        Running.ConditionFailCloseLevel();

        game.GiveUp().Click("LoseView/Replay").Wait(200);

        Assert.True(game.Sees<StartLevel>() && GameManager.Instance.UserPause);
        Assert.Equal(Running.LevelBalance.time, CanvasUserGame.Instance.Timer.TimeSec);
        Assert.Equal(0, game.Shown<GoalLevel>()[0].Fill);
        game.Click("StartLevel/Replay").Wait(Services.Tables.GeneralSettings.DelayCustomers + 3.5);
        // Three and a half seconds after the delay the clock has dropped by three whole seconds;
        // the odd half keeps the check away from a tick.
        Assert.Equal(Running.LevelBalance.time - 3, CanvasUserGame.Instance.Timer.TimeSec);
    }

    [Fact]
    public void Pausing_and_minimising_hold_the_clock_the_customers_and_the_pans()
    {
        using var game = Timed.Play();
        game.WaitUntil(() => Running.GetCustomersProducts().Any(), "an order").Click("patty").Click("Pause");
        var before = Snapshot();

        // The first minute passes behind the pause screen, the second behind the quit warning.
        game.Wait(60).Click("Exit").Wait(60);
        Assert.Equal(before, Snapshot());
        game.Click("MissingLifeIfQuitView/Continue").Wait(10);
        Assert.NotEqual(before, Snapshot());
        game.Minimise().Restore();

        Assert.True(game.Sees<PauseScreen>() && GameManager.Instance.UserPause);
        Assert.Equal(5, Lives);

        // An order and a patty on the pan must exist first, as this reads customer 0 and the meat
        // being cooked. Tuples compare by value, so Equal needs all three parts unchanged, while
        // NotEqual passes when one has moved.
        static (int, float?, bool) Snapshot() => (CanvasUserGame.Instance.Timer.TimeSec,
            Running.CustomersInScene[0].CustomerNeedFrame_?.WaitingProcent,
            Running.Kitchen.FindFoodProcessorForCookingTutor(IngredientEnum.Meat1)!.ChildrenIngredient!.Raw);
    }

    [Fact]
    public void Losing_focus_mid_level_pauses_it_as_minimising_does_but_nowhere_else()
    {
        using var game = Timed.Play();
        game.WaitUntil(() => Running.GetCustomersProducts().Any(), "an order").Blur();
        var seconds = CanvasUserGame.Instance.Timer.TimeSec;

        game.Wait(30).Focus().Wait(1);
        Assert.True(game.Sees<PauseScreen>() && GameManager.Instance.UserPause);
        Assert.Equal(seconds, CanvasUserGame.Instance.Timer.TimeSec);
        game.Click("PauseScreen/Continue").Wait(5);
        Assert.True(CanvasUserGame.Instance.Timer.TimeSec < seconds);

        // Behind a popup that holds the level already, or once the level is over, the window's focus changes no screen.
        game.Click("Pause").Click("PauseScreen/Exit").Expect<MissingLifeIfQuitView>();
        // A copy, so that a later change to Screens cannot alter both sides of the comparison.
        var screens = game.Screens.ToList();
        game.Blur().Focus().Wait(1);
        Assert.Equal(screens, game.Screens);
        game.Click("MissingLifeIfQuitView/Continue").Cook().Expect<WinView>();
        screens = [.. game.Screens];
        game.Blur().Focus().Wait(1);
        Assert.Equal(screens, game.Screens);
    }

    [Fact]
    public void Quitting_costs_one_life_and_the_level_stays_frozen_behind_the_interstitial()
    {
        using var game = Timed.Play();
        game.Wait(10).Click("Pause").Click("Exit").Click("Quit").Expect<AdCardView>();
        var seconds = CanvasUserGame.Instance.Timer.TimeSec;

        // A stalled video service keeps the interstitial up for 200 seconds, long enough for a
        // clock that still ran to show it; setting the service to Ok lets the way to the city go
        // on.
        game.SetService(OutsideService.Video, ServiceHealth.Stall).Wait(200);
        Assert.Equal(seconds, CanvasUserGame.Instance.Timer.TimeSec);
        game.SetService(OutsideService.Video, ServiceHealth.Ok).WaitForCity();

        Assert.Null(GameManager.Instance.Level);
        // Leaving reports levelLeft but no level_finish, so a quit does not count as a result.
        Assert.Equal((4, 1, 0), (Lives, game.CountEvents("levelLeft"), game.CountEvents("level_finish")));
        Assert.Equal(["levelLeaved"], game.Reported("resourceSpent", "target"));
    }

    [Fact]
    public void Closing_the_win_screen_does_not_wake_the_level_behind_the_interstitial()
    {
        using var game = Timed.Play();

        game.Cook().Click("WinView/Continue").Expect<AdCardView>();

        Assert.True(GameManager.Instance is { GameOver: true, UserPause: true });
        game.WaitForCity();
        Assert.Equal(1, game.CountEvents("level_finish"));
    }
}
