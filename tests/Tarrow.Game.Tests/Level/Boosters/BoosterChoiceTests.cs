/*
 * Clicks through the start, pause and replay popups of real levels and checks both the screen and
 * the booster service behind it. Open stops at the start popup, Play goes on into the level, and
 * IdleToReplay leaves the level alone until the replay popup comes. The stock set before a level
 * opens is the figure from which the later counts are worked out. Several tests kill the game and
 * load it again, to see what was really saved.
 */
using static Tarrow.GameData.BoostsEnum;

namespace Tarrow.Tests;

/// <summary>The start popup and the pause popup, and the boosters chosen in them.</summary>
public sealed class BoosterChoiceTests
{
    private static readonly StarStage Late = new("Burger:18");

    private static List<BoostsEnum> Applied => Services.Boosts.CurrentUserApplayBoosts();

    [Fact]
    public void Chosen_boosters_are_presented_before_play_and_charged_once_on_leaving()
    {
        using var game = Late.Open(() => PreparedBoosters.Stock(2));
        Assert.Contains("LEVEL 18-1", game.Texts);

        // The second click on DoubleCoins takes the choice back, so two boosters remain, listed in
        // the order of the clicks.
        game.Click("Freezer").Click("DoubleCoins").Click("BurnProofer").Click("DoubleCoins").Click("Play").Wait(1);
        Assert.Equal([Freezer, BurnProofer], Applied);
        // One second in, the presentation is still on screen and must hold the game; the pause is
        // lifted only when that view has gone.
        Assert.True(GameManager.Instance.UserPause);

        game.ExpectGone<PresentationBoostsView>();
        Assert.False(GameManager.Instance.UserPause);
        // The indicators have an order of their own: BurnProofer stands first here although
        // Freezer was chosen first.
        Assert.Equal([BurnProofer, Freezer], game.Shown<BoostCellIIndicator>().Select(indicator => indicator.BoostEnum));

        game.Click("Pause");
        // A booster already at work cannot be taken back in the pause popup, while one not yet
        // chosen, such as FastCook, can still be added.
        Assert.False(Cell(game, Freezer).IsInteractable);
        game.Click("FastCook").Click("Continue");
        Assert.Equal([Freezer, BurnProofer, FastCook], Applied);
        Assert.Equal(3, game.Shown<BoostCellIIndicator>().Count);

        game.Click("Pause").Click("Exit").Click("Quit").WaitForCity().Kill().WaitForCity();
        // From two of each, the three boosters used drop to one, and DoubleCoins, chosen and taken
        // back, stays at two. The counts are read after a kill and a second load, so a charge that
        // was not saved, or was made again on loading, would show.
        Assert.Equal([1, 1, 2, 1, 2], Services.Boosts.GemeEnumBoosts().Select(Services.Boosts.GetCountUserBoost));
    }

    [Fact]
    public void A_choice_outlasts_a_cancelled_video_and_goes_along_with_the_roulettes_prize()
    {
        using var game = Late.Open(() => PreparedBoosters.Stock(2));
        game.Click("Freezer").Click("FastCook").Click("FreeBooster").Click("AdCardView/Close").Wait(0.5);
        Assert.Equal(BoostState.Applay, Cell(game, Freezer).StateEnum);

        // This second click on FastCook drops it, leaving Freezer alone in the choice. The
        // roulette's prize is kept apart, in CurrentADSRandomBoost, and so must not turn up in
        // Applied.
        game.Click("FastCook").Click("FreeBooster").Expect<BoosterRandomView>().ExpectGone<BoosterRandomView>();
        Assert.Equal([Freezer], Applied);
        Assert.Contains(Services.Boosts.CurrentADSRandomBoost, Services.Boosts.GemeEnumBoosts());

        // The prize runs down through a pause, but ends only with it.
        game.Wait(10).Click("Pause").Wait(35);
        Assert.NotEqual(NONE, Services.Boosts.CurrentADSRandomBoost);
        game.Click("Continue").Wait(0.2);
        Assert.Equal(NONE, Services.Boosts.CurrentADSRandomBoost);
        // The prize's indicator has to go with the prize, while that of the chosen Freezer stays:
        // exactly one is left, and it is still applied.
        Assert.Equal(BoostState.Applay, Assert.Single(game.Shown<BoostCellIIndicator>()).StateEnum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_free_booster_whose_video_cannot_play_is_still_offered_and_goes_once_the_video_begins(bool replay)
    {
        // The same offer is reached by two roads, the replay popup and the start popup. Upgrade
        // shows only in the former, which the check below uses to prove that the intended popup is
        // open.
        using var game = replay ? Late.Play(() => PreparedBoosters.Stock(1)).IdleToReplay() : Late.Open();
        game.SetService(OutsideService.Internet, ServiceHealth.Fail).Click("FreeBooster").Expect<NoInternetView>();
        game.Click("NoInternetView/Close").ExpectGone<NoInternetView>();
        Assert.True(game.Sees("FreeBooster"));
        Assert.Equal(replay, game.Sees("Upgrade"));

        game.SetService(OutsideService.Internet, ServiceHealth.Ok).Click("FreeBooster").Expect<AdCardView>();
        Assert.False(game.Sees("FreeBooster"));
    }

    [Fact]
    public void A_missing_booster_is_bought_for_exactly_its_price_and_a_locked_one_says_where_it_opens()
    {
        using var game = new StarStage("Burger:9").Open(() =>
        {
            StaticBoostData.SetShowTutorialBoosts(FastCook);
            // SetCountBoost adds its argument, so adding the negative of the current count brings
            // the stock to exactly zero and forces a purchase.
            Services.Boosts.SetCountBoost(FastCook, -Services.Boosts.GetCountUserBoost(FastCook));
        });
        game.Click("BurnProofer").Expect<BoostCloseInfoScreen>();
        Assert.Contains("REACH LEVEL 11 TO UNLOCK", game.Texts);

        var portion = Services.Boosts.GetShopBooster(FastCook);
        // The player holds the price and not a gem more, so a balance of zero afterwards proves
        // the exact charge.
        Services.Gems = portion.PriceGems;
        game.Click("Ok").Click("FastCook").Click("Buy");
        // However many windows the purchase has put on top, they are closed one by one until the
        // start popup is back.
        while (!game.Sees<StartLevel>())
            game.Click("Close");
        Assert.Equal((0, portion.Amount), (Services.Gems, Services.Boosts.GetCountUserBoost(FastCook)));
        // Buying only fills the stock: the booster is not chosen by it, and the level behind the
        // popup stays paused.
        Assert.Equal(BoostState.Default, Cell(game, FastCook).StateEnum);
        Assert.True(GameManager.Instance.UserPause);
    }

    [Fact]
    public void The_replay_offer_gives_way_to_a_plain_replay_which_needs_a_life()
    {
        using var game = Late.Play(() => PreparedBoosters.Stock(1)).IdleToReplay();
        Assert.Contains("REPLAY\n(15 s)", game.Texts);
        // The offer lasts 15 seconds. After 14 the plain Replay must still be missing, and at 15.1
        // the free booster must be gone.
        Assert.False(game.Wait(14).Sees("Replay"));
        Assert.False(game.Wait(1.1).Sees("FreeBooster"));

        // Taking away as many lives as there are leaves none, so Replay has to open the
        // missing-life view instead of the level.
        Services.Energy.SetCountEnergy(-Services.Progress.EnergyData.CountEnergy);
        Assert.False(game.Click("Replay").Expect<MissingLifeView>().Sees("pack.refill"));
        game.Click("MissingLifeView/Close").Expect<StartLevel>();
        Assert.True(GameManager.Instance.UserPause);

        Services.Energy.SetCountEnergy(1);
        game.Click("AutoServe").Click("Replay");
        Assert.Equal(["CanvasUserGame"], game.Screens);
        Assert.False(GameManager.Instance.UserPause);
        Assert.Equal(AutoServe, Assert.Single(game.Shown<BoostCellIIndicator>()).BoostEnum);
    }

    [Fact]
    public void Replay_does_not_resume_the_stations_that_a_lesson_holds()
    {
        using var game = Late.Play(() => PreparedBoosters.Stock(1)).IdleToReplay();
        Services.Progress.TutorialData.ShowTutorialLollipop = true;

        game.Wait(15).Click("Replay");

        Assert.True(TutorialSettings.IsRunning);
        // Distinct must come to exactly one value, true: one running timer would add false, and no
        // timer at all would give an empty list, so both fail.
        Assert.Equal([true], game.Shown<CookingSimulator>().Select(timer => timer.IsPaused).Distinct());
    }

    [Fact]
    public void A_choice_left_behind_by_way_of_Upgrade_does_not_follow_into_the_next_level()
    {
        using var game = Late.Play(() => PreparedBoosters.Stock(1)).IdleToReplay();
        game.Click("Freezer").Click("Upgrade").WaitForCity().DismissPopups();

        GameManager.Instance.GameStateMachine.Enter<GameLoopState>();
        ViewOf<LoadingScreen>().Init_And_OpenGameScreen();
        game.Click("StartLevel/Play");

        Assert.Empty(Applied);
        // The booster was chosen but never played with, so besides being dropped from the choice
        // it must not have been charged.
        Assert.Equal(1, Services.Boosts.GetCountUserBoost(Freezer));
    }

    [Theory]
    [InlineData("Burger:4", false)]
    [InlineData("Burger:6", true)]
    public void Exit_asks_first_only_when_it_costs_a_life(string place, bool asks)
    {
        using var game = new StarStage(place).Play().Click("Pause").Click("Exit");

        Assert.Equal(asks, game.Sees<MissingLifeIfQuitView>());
        // On Burger:4 the exit happens at once and is reported. On Burger:6 the question comes
        // first, so nothing is reported yet and the lives are still full.
        Assert.Equal(asks ? 0 : 1, game.CountEvents("levelLeft"));
        Assert.True(Services.Progress.EnergyData.IsFull);
    }

    [Fact]
    public void The_pause_switches_show_the_settings_of_the_moment_and_are_saved()
    {
        using var game = Late.Play().Click("Pause").Click("Continue");
        // Changed behind the popup's back, between two openings: a switch that kept its picture
        // from the first opening would still show the sound as on.
        Services.Progress.MusicData.StateSound = false;

        game.Click("Pause");
        Assert.Contains(game.FindAll("Sound").First().Descendants(), node => node is Picture { Key: "Settings/Switch#off" });

        // The kill follows one step after the click, so the new setting has to be stored by then
        // to survive the reload.
        game.Click("Music").Step().Kill().WaitUntil(() => Prepared.AreTablesLoaded, "the tables");
        Assert.False(Services.Progress.MusicData.StateMusic);
    }

    private static BoostCellDefault Cell(Driver game, BoostsEnum boost) => (BoostCellDefault)game.FindAll($"{boost}").First();
}
