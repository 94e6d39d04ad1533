/*
 * Plays two contests that take turns, a duel with one rival and a race with five, through the
 * city's screens and through their static managers. A test starts its driver first, writes the
 * contest's saved data to reach the wanted moment, moves the clock, and then compares gems, places
 * and reported events. The end of one contest opens the other, so several tests check which of the
 * two is running afterwards. Unlocked, ReachContest and StartRace hold the shared set-up.
 */
namespace Tarrow.Tests;

public sealed class TopChefsTests
{
    /// <summary>
    /// Read from the manager on each use and not kept, so after a restart or kill the tests see the
    /// data that the manager holds by then.
    /// </summary>
    private static TCDuelData Duel => TCDuelManager.Data;

    /// <summary>
    /// Won levels in the order of the ranking, not of the racers' indexes, so one comparison covers
    /// both the scores and the sorting.
    /// </summary>
    private static int[] Counts => [.. TCRaceManager.SortAvatars().Select(avatar => avatar.CountPassLevel)];

    [Fact]
    public void The_duel_introduces_itself_at_its_level_and_its_prize_bubble_closes_at_a_second_click()
    {
        // Twelve is one short of the 13 reached below; the two calls bracket the point at which
        // the contest's icon unlocks.
        using var game = Prepared.InCity(() => Prepared.Reach(0, 1, 12));
        Assert.False(game.Sees<TopChefsIcon>());

        Prepared.Reach(0, 1, 13);
        GameManager.Instance.OpenCityScreens();
        // Popups are closed from the last one shown until the introduction appears. Ten rounds
        // bound the loop, and running out of popups before that fails the test on the null.
        for (var closed = 0; closed < 10 && !game.Sees<TCInfoView>(); closed++)
            game.Shown<View>().FindLast(view => view.Role == ViewRole.Popup)!.Disable();
        // The same prize is clicked twice: the first click must bring the hint and the second must
        // take it away, with half a second for it to go.
        game.Click("TCInfoView/Continue").Click("Prize1").Expect<HintCell>().Click("Prize1").Wait(0.5);

        Assert.False(game.Sees<HintCell>());
        Assert.NotNull(ViewOf<TCDuelView>().GetDisableAction);
    }

    [Fact]
    public void A_won_level_wins_the_duel_which_pays_once_and_hands_over_to_a_race()
    {
        using var game = new StarStage("HotDog:12").Play(() =>
        {
            TCDuelManager.InitAvatarBot();
            TCDuelManager.SetStateToDuel();
            // The rival's current period now ends together with the duel, so it cannot score
            // before then and one cooked level is enough to lead.
            Duel.FinishTimeBot = Duel.FinishTime;
        });
        game.Cook().Click("WinView/Continue").WaitForCity().DismissPopups();
        Assert.True(Duel.UserDishCount > Duel.RivalDishCount);

        // The jump goes far past the finish. The won duel must still be waiting with its result
        // when the player comes back.
        game.Restart(TimeSpan.FromDays(400));
        ReachContest<TCDuelView>(game).Click("TCDuelView/Continue").Expect<LevelRewardsScreen>();
        // Read while the rewards screen is open and before the claim, because the prize is not yet
        // in the balance at this point.
        var gems = Services.Gems;
        // The kill stops the game without a save of its own, so both the payment and the change to
        // the race must already be stored.
        game.Click("Claim").Click("TCInfoView/Continue").Click("TCRaceView/Close").Kill().WaitForCity();

        // A win moves the rival's strength from 0 to 1, while the lost duel in the next test
        // leaves it at 0.
        Assert.Equal((gems + TCDuelManager.GetRewardInRewardCell().rCount, 1), (Services.Gems, Duel.IndexBotType));
        Assert.Equal((false, true), (TopChefs.IsDuel, TCRaceManager.IsPlaying));
    }

    [Fact]
    public void An_absent_player_loses_the_duel_and_the_city_popups_go_on_after_the_race_screen()
    {
        using var game = Unlocked();
        // Setting the clock back three days must neither end the running duel nor give the rival
        // any dishes.
        game.Click("TopChefsIcon").Click("Start").Expect("TCDuelView/Play").MoveClock(TimeSpan.FromDays(-3)).Wait(2);
        Assert.Equal((true, 0), (TCDuelManager.IsPlaying, Duel.RivalDishCount));
        // Three days back and four forward make one day after the start, which is past the duel's
        // end.
        game.MoveClock(TimeSpan.FromDays(4)).Expect("TCDuelView/Continue");
        var (gems, wentOn) = (Services.Gems, false);
        // Takes the place of the action that runs when the view closes, so that the test can see
        // whether the city's chain of popups continues after the race screen.
        ViewOf<TCDuelView>().SetDisableAction(() => wentOn = true);

        game.Click("TCDuelView/Continue").Click("TCInfoView/Close").Click("TCRaceView/Close");

        Assert.Equal((gems, 0, true), (Services.Gems, Duel.IndexBotType, wentOn));
        // In a fresh race nobody has won a level, and ties go to the player, so its index 0 is
        // shown as place 1.
        Assert.All(game.Shown<TopChefsIcon>(), icon => Assert.Equal("PLACE 1", icon.Text));
        Assert.Equal(["2"], game.Reported("chefsDuelEventFinished", "playerPlace: "));
    }

    /// <summary>
    /// "claim" collects the prize before restarting, "quit" restarts with it still on screen, and
    /// "kill" stops without saving. The expected balance is the same for the three, so an unclaimed
    /// prize must be paid at a later start, and only once.
    /// </summary>
    [Theory]
    [InlineData("claim")]
    [InlineData("quit")]
    [InlineData("kill")]
    public void The_last_level_wins_the_race_which_pays_once_however_the_game_ends_and_hands_over_to_a_duel(string end)
    {
        // One level short of the goal, so the single level cooked below finishes the race.
        using var game = new StarStage("HotDog:12").Play(() => StartRace(TCRaceManager.Goal - 1));
        game.Cook().Click("WinView/Continue").WaitForCity().Restart();
        Assert.False(ReachContest<TCRaceView>(game).Sees("TCRaceView/Play"));
        var gems = Services.Gems;

        game.Click("TCRaceView/Continue").Expect<TCRewardsView>();
        if (end == "claim")
            game.Click("Claim").Expect("TCDuelView/Start");
        (end == "kill" ? game.Kill() : game.Restart()).WaitForCity().Restart().WaitForCity();

        Assert.Equal((gems + TCRaceManager.GetRewardInRewardCell(0).rCount, 1), (Services.Gems, TCRaceManager.Data.IndexBotType));
        Assert.Equal((true, false), (TopChefs.IsDuel, TCRaceManager.IsCheckOpenTopChefsRace()));
    }

    [Fact]
    public void A_duel_prize_left_on_screen_is_paid_once_when_the_game_is_stopped_without_saving()
    {
        using var game = Unlocked();
        TCDuelManager.InitAvatarBot();
        TCDuelManager.SetStateToDuel();
        (Duel.UserDishCount, Duel.FinishTimeBot) = (30, Duel.FinishTime);
        // A day is past the finish. With 30 dishes for the player and no scoring period for the
        // rival before the end, the duel is won.
        game.MoveClock(TimeSpan.FromDays(1));
        ReachContest<TCDuelView>(game).Click("TCDuelView/Continue").Expect<LevelRewardsScreen>();
        var gems = Services.Gems;

        // The first start after the kill has to pay the prize left on screen; the second start
        // shows that it is not paid again.
        game.Kill().WaitForCity().Restart().WaitForCity();

        Assert.Equal(gems + TCDuelManager.GetRewardInRewardCell().rCount, Services.Gems);
        Assert.Equal((false, true), (TopChefs.IsDuel, TCRaceManager.IsPlaying));
    }

    [Fact]
    public void Rivals_wait_just_ahead_through_any_absence_and_beat_a_player_who_stops_near_the_line()
    {
        using var game = Unlocked();
        StartRace(0);
        // Removes one rival's stored time, so the update also has to manage without it; that rival
        // is expected at 2 like the others.
        Prefs.DeleteKey("TCRBotFinishTimeBotKeyIndexBot1");

        // Far forward, far back, then a day on, which leaves the clock 399 days before the start.
        // The rivals are updated after each jump.
        foreach (var days in new[] { 400, -800, 1 })
        {
            game.MoveClock(TimeSpan.FromDays(days));
            TCRaceManager.UpdateBotsState();
        }
        // The five rivals stop two levels ahead of the player, who has none and is sorted last.
        // Even 400 days do not carry them to the goal.
        Assert.Equal([2, 2, 2, 2, 2, 0], Counts);

        // Two levels ahead of Goal - 2 is the goal itself, so from here the rivals can finish
        // while the player is away.
        new TCRBotStateData(0).SetCountPassLevelBot(TCRaceManager.Goal - 2);
        var gems = Services.Gems;
        game.Restart(TimeSpan.FromHours(12)).WaitForCity().DismissPopups();
        Assert.Equal((gems, 0), (Services.Gems, TCRaceManager.Data.IndexBotType));
        // The race is over, and the null reward means that the player came in outside the prize
        // places.
        Assert.Equal((true, null), (TCRaceManager.CheckFinishRace(), TCRaceManager.GetReward()));
    }

    [Theory]
    [InlineData(0, 0, "1", "you")]
    [InlineData(7, 7, "1", "you")]
    [InlineData(6, 7, "2", "rival")]
    public void The_player_wins_a_tied_duel_and_is_reported_in_its_place(int mine, int theirs, string place, string winner)
    {
        using var game = Unlocked();
        TCDuelManager.InitAvatarBot();
        // The rival's period is then set to end a minute after the duel does, so it must add
        // nothing and the given counts decide the result.
        TCDuelManager.SetStateToDuel();
        (Duel.UserDishCount, Duel.RivalDishCount, Duel.FinishTimeBot) = (mine, theirs, Duel.FinishTime.AddMinutes(1));
        game.MoveClock(TimeSpan.FromHours(1));
        TCDuelManager.CheckUpdateState();
        TCDuelManager.StopProcessindDuel();

        Assert.Equal((mine, theirs), (Duel.UserDishCount, Duel.RivalDishCount));
        Assert.Equal([place], game.Reported("chefsDuelEventFinished", "playerPlace: "));
        // placeScore1 carries the winner's name: "you" for the player, also in a tie, otherwise
        // the rival's.
        Assert.Equal([winner == "you" ? "you" : TCDuelManager.RivalName], game.Reported("chefsDuelEventFinished", "placeScore1: "));
    }

    // The middle strength rests while it is more than 10 points of all dishes ahead, and uses up its period either way.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(90, 110, true)]
    [InlineData(89, 111, false)]
    public void The_duel_rival_rests_while_it_leads_by_more_than_its_margin(int mine, int theirs, bool gains)
    {
        using var game = Unlocked();
        // At 90 to 110 the rival has 55% of 200 dishes against 45%, exactly 10 points ahead, so it
        // still gains. At 89 to 111 it has 55.5% against 44.5%, 11 points, and rests.
        Duel.IndexBotType = 1;
        TCDuelManager.SetStateToDuel();
        (Duel.UserDishCount, Duel.RivalDishCount, Duel.FinishTimeBot) = (mine, theirs, Calendar.Now.AddSeconds(-1));
        // The rival's period is set to have ended a second ago, so the update has just one to use
        // up. The expected end is therefore one period later, whether the rival gains or rests.
        var periodEnd = Duel.FinishTimeBot.AddMinutes(TCDuelManager.Strength.TimePeriodMinutes);

        TCDuelManager.CheckUpdateState();

        Assert.Equal((gains, periodEnd), (Duel.RivalDishCount > theirs, Duel.FinishTimeBot));
    }

    // Five rivals; the player has won five levels.
    [Theory]
    [InlineData(new[] { 5, 5, 5, 5, 5 }, 0)]
    [InlineData(new[] { 0, 6, 5, 5, 1 }, 1)]
    [InlineData(new[] { 6, 4, 6, 5, 5 }, 2)]
    [InlineData(new[] { 6, 6, 0, 0, 6 }, 3)]
    public void The_player_wins_every_tie_in_the_race_and_the_first_three_places_have_prizes(int[] rivals, int place)
    {
        using var game = Unlocked();
        StartRace(5);
        // Index 0 belongs to the player, so the rivals are written at 1 to 5.
        for (var index = 0; index < rivals.Length; index++)
            new TCRBotStateData(index + 1).SetCountPassLevelBot(rivals[index]);

        // The place equals the number of rivals with more than five levels: 0, 6, 5, 5, 1 has one,
        // giving index 1. Three such rivals give index 3, which has no prize.
        Assert.Equal(place, TCRaceManager.GetIndexPlayerInSortAvatars());
        Assert.Equal(place < TCRaceManager.PrizePlaces ? new TCRaceManager.GiftRewards(place, TCRaceManager.GetRewardInRewardCell(place)) : null,
            TCRaceManager.GetReward());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_level_of_twenty_dishes_every_three_minutes_beats_rivals_of_any_strength(int strength)
    {
        using var game = Unlocked();
        Duel.IndexBotType = TCRaceManager.Data.IndexBotType = strength;
        TCDuelManager.SetStateToDuel();
        // Every turn moves the clock three minutes and credits the player before the rival is
        // updated, until the duel stops playing.
        while (TCDuelManager.IsPlaying)
        {
            game.MoveClock(TimeSpan.FromMinutes(3));
            TCDuelManager.CheckAndSetUserDishCount(20);
            TCDuelManager.CheckUpdateState();
        }
        StartRace(0);
        while (TCRaceManager.IsPlaying)
        {
            game.MoveClock(TimeSpan.FromMinutes(3));
            TCRaceManager.CheckAndSetPlayerDishCount();
            TCRaceManager.UpdateBotsState();
        }

        Assert.Equal((true, 0), (TCDuelManager.CheckWin, TCRaceManager.GetIndexPlayerInSortAvatars()));
    }

    private static Driver Unlocked() => Prepared.InCity(() => Prepared.Reach(0, 2, 5));

    private static Driver ReachContest<T>(Driver game) where T : View =>
        game.WaitForCity().DismissPopups().Click("TopChefsIcon").Expect<T>();

    /// <summary>
    /// Puts the player in a running race with the given number of won levels. The duel's processing
    /// is switched off first because the contests take turns, and the player's count is written at
    /// index 0 once the race has started.
    /// </summary>
    private static void StartRace(int wins)
    {
        Duel.ProcessindDuel = TCRaceManager.Data.ShowInfoScreen = false;
        TCRaceManager.StartProcessindRace();
        new TCRBotStateData(0).SetCountPassLevelBot(wins);
    }
}
