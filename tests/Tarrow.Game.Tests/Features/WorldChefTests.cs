/*
 * Follows the world chef event from the hint and the nickname to the leaderboard, the end of the
 * event and its prize. Board is the service that counts dishes and ranks the player, and Data is
 * the saved state behind it. Tests either play through the screens or add dishes and move the
 * clock themselves; after a clock move, Update lets the board notice that the event has ended. An
 * ended event stays finished until its result is collected, and then the next one starts from
 * zero.
 */
namespace Tarrow.Tests;

public sealed class WorldChefTests
{
    private static WorldChefData Data => Services.Progress.WorldChefData;

    private static IWorldChefService Board => Services.Get<IWorldChefService>();

    /// <summary>
    /// The tables give the length in minutes. Moving the clock by this much ends a running event.
    /// </summary>
    private static TimeSpan EventLength => TimeSpan.FromMinutes(Services.Tables.WorldChefGeneralSettings.WorkingTime);

    [Fact]
    public void The_hint_leads_to_the_board_where_a_won_level_counts_and_the_prize_is_paid_once()
    {
        using var game = Prepared.InCity();
        Assert.False(game.Sees<WorldChefIcon>());
        WorldChefScenes.Unlock();
        Data.WorldChefState = WorldChefState.Tutorial;

        // The hint is followed only until the nickname field appears, because from there the test
        // has to type. The restart shows that the tutorial step is kept over nine days.
        game.Restart(TimeSpan.FromDays(9)).WaitForCity().Follow(game.Sees<InputPlayerNicknameView>);
        game.Type("Robin").Press(Key.Enter).Click("WorldChefTutorialView/Continue").Expect<WorldChefLeaderboardView>();
        // Place 4 is where a player without dishes stands at the start, when nobody has cooked
        // anything yet.
        Assert.Equal((4, 0), (Board.PlayerPlace, Data.WorldChefProgresses.Sum(chef => chef.DishesCount)));

        game.Click("WorldChefLeaderboardView/Play");
        var campaign = new Campaign(game);
        campaign.PlayUntil(() => campaign.StagesWon == 1 && game.Sees<LevelSelectionScreen>());
        // Read before the event ends, because collecting the result sets the count back to 0.
        var dishes = Board.Player.DishesCount;
        Assert.True(dishes > 0);
        Assert.Equal(1, Board.PlayerPlace);

        game.Restart(EventLength).WaitForCity().DismissPopups().LeaveRestaurant().Click("WorldChefIcon");
        // Place and expected coins are fixed before the claim, since the claim starts a new event
        // in which the player's place is a different one.
        var (place, coins) = (Board.PlayerPlace, Services.Coins + WorldChefService.RewardOf(Board.PlayerPlace).rCount);
        // The double click must not open or pay the reward twice.
        game.DoubleClick("WorldChefLeaderboardView/Play").Click("LevelRewardsScreen/Claim").Expect<WorldChefLeaderboardView>();
        Assert.Equal([$"{place} {dishes}"], game.Reported("WorldChefCompleted", "Place", "DishesCount"));

        game.Kill().WaitForCity();
        // After a kill the prize is still paid, the next event has begun without dishes, and the
        // nickname is kept.
        Assert.Equal(
            (coins, false, 0, "Robin"), (Services.Coins, Data.IsFinished, Board.Player.DishesCount, Board.Player.Nickname));
    }

    [Fact]
    public void A_result_that_the_city_presents_can_be_closed_only_once_it_is_collected()
    {
        using var game = WorldChefScenes.Join(Prepared.InCity(WorldChefScenes.Unlock), "Robin");
        // The board opened by joining is hidden, so that the one checked below is the one the city
        // presents for the finished event.
        ViewOf<WorldChefLeaderboardView>().Hide();
        Data.IsFinished = true;
        GameManager.Instance.OpenCityScreens();
        // Without a Close button the result cannot be dismissed unseen; Play is the way to the
        // reward.
        Assert.False(game.Expect("WorldChefLeaderboardView/Play").Sees("WorldChefLeaderboardView/Close"));

        game.Click("WorldChefLeaderboardView/Play").Click("LevelRewardsScreen/Claim");
        game.Click("WorldChefLeaderboardView/Close").ExpectGone<WorldChefLeaderboardView>();
    }

    [Fact]
    public void Long_absence_ends_one_event_and_a_clock_set_back_ends_nothing_and_pays_nothing_more()
    {
        using var game = WorldChefScenes.Join(Prepared.InCity(WorldChefScenes.Unlock), "Robin");
        Board.IncrementDishCount(2000);
        game.MoveClock(TimeSpan.FromDays(400));
        Board.Update();
        // These five dishes come after the event has ended and must not count, so the total stays
        // at 2000.
        Board.IncrementDishCount(5);
        Assert.Equal((1, 2000), (Board.PlayerPlace, Board.Player.DishesCount));

        game.Restart().WaitForCity().DismissPopups().Expect<WorldChefLeaderboardView>();
        var gems = Services.Gems + WorldChefService.RewardOf(1).rCount;
        game.Click("WorldChefLeaderboardView/Play").Expect<LevelRewardsScreen>();
        // The prize is left unclaimed on screen while the clock goes back 400 days. It must be
        // credited once, and the new event must not be ended by the jump.
        game.Restart(TimeSpan.FromDays(-400)).WaitForCity().DismissPopups().LeaveRestaurant().Click("WorldChefIcon");

        Assert.Equal((gems, false, 4), (Services.Gems, Data.IsFinished, Board.PlayerPlace));
    }

    [Fact]
    public void No_event_ends_before_the_first_has_begun()
    {
        // The event is unlocked but the player has not joined, so neither the three days nor the
        // 30 dishes may count.
        using var game = Prepared.InCity(WorldChefScenes.Unlock).MoveClock(TimeSpan.FromDays(3));
        Board.IncrementDishCount(30);
        Board.Update();

        Assert.Equal((false, 0), (Data.IsFinished, Data.WorldChefProgresses.Sum(chef => chef.DishesCount)));
    }

    /// <summary>
    /// The last two numbers are the best and worst place allowed for that many dishes per event.
    /// They leave the rivals room to differ between rounds, except at 700 dishes, which must win
    /// every time.
    /// </summary>
    [Theory]
    [InlineData(0, 19, 20)]
    [InlineData(250, 4, 11)]
    [InlineData(700, 1, 1)]
    public void The_place_follows_the_effort(int dishes, int best, int worst)
    {
        using var game = WorldChefScenes.Join(Prepared.InCity(WorldChefScenes.Unlock), "Robin");
        for (var round = 0; round < 20; round++)
        {
            Board.IncrementDishCount(dishes);
            game.MoveClock(EventLength);
            Board.Update();
            Assert.InRange(Board.PlayerPlace, best, worst);
            // Finish has to follow the reading of the place. It starts the next event; without it
            // the board would stay ended and ignore the next round's dishes.
            Board.Finish();
        }
    }

    /// <summary>
    /// The rows cover a name cut to the field's limit, markup kept as plain text, outer spaces
    /// trimmed, invisible characters removed and combining marks kept. In the last row the ü is a
    /// seventeenth letter and is dropped, although the marks before it already make 64 characters.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", "WWWWWWWWWWWWWWWW")]
    [InlineData("<sprite=x>\"{X}\\", "<sprite=x>\"{X}\\")]
    [InlineData(" すし職人 ", "すし職人")]
    [InlineData("Ro\u200Bbin\u2060", "Robin")]
    [InlineData("Zoë a\u0301", "Zoë a\u0301")]
    [InlineData(Accented + "ü", Accented)]
    public void A_blank_nickname_is_refused_and_an_odd_one_is_kept_as_typed(string typed, string kept)
    {
        using var game = Prepared.InCity(WorldChefScenes.Unlock).LeaveRestaurant();
        // Enter is pressed on an empty field and again on two spaces. Neither may move the event
        // past the nickname step.
        game.Click("WorldChefIcon").Press(Key.Enter).Type("  ").Press(Key.Enter).Click("InputPlayerNicknameView/Close");
        Assert.Equal(WorldChefState.Nickname, Data.WorldChefState);

        // The kill makes the name come back from the save, so both the screen and the service show
        // what was really stored.
        WorldChefScenes.Join(game, typed).Kill().WaitForCity().DismissPopups().LeaveRestaurant().Click("WorldChefIcon");
        Assert.Contains(kept, game.Texts);
        Assert.Equal(kept, Services.Get<IWorldChefService>().Player.Nickname);
        Assert.DoesNotContain("The saved ", game.Storage.Read("game.log"));
    }

    /// <summary>Sixteen letters as the field counts them, each with three marks: 64 characters.</summary>
    private const string Accented = "a\u0301\u0302\u0303a\u0301\u0302\u0303a\u0301\u0302\u0303a\u0301\u0302\u0303"
        + "a\u0301\u0302\u0303a\u0301\u0302\u0303a\u0301\u0302\u0303a\u0301\u0302\u0303"
        + "a\u0301\u0302\u0303a\u0301\u0302\u0303a\u0301\u0302\u0303a\u0301\u0302\u0303"
        + "a\u0301\u0302\u0303a\u0301\u0302\u0303a\u0301\u0302\u0303a\u0301\u0302\u0303";

    /// <summary>
    /// The first two rows hold only spaces and invisible characters. In the others a single
    /// character that cannot be shown is enough to refuse the whole name, as in "Chef" followed by
    /// an emoji.
    /// </summary>
    [Theory]
    [InlineData("\u200B\u200D\u2060\uFEFF", "nicknameNothingVisible")]
    [InlineData(" \u00AD\u3000\u200E", "nicknameNothingVisible")]
    [InlineData("Chef 🍣", "nicknameCannotShow")]
    [InlineData("🥐🍣", "nicknameCannotShow")]
    [InlineData("שלום", "nicknameCannotShow")]
    [InlineData("شيف", "nicknameCannotShow")]
    public void A_name_with_nothing_to_see_or_letters_that_cannot_show_is_refused_with_a_word(string typed, string word)
    {
        using var game = Prepared.InCity(WorldChefScenes.Unlock).LeaveRestaurant();
        game.Click("WorldChefIcon").Expect<InputPlayerNicknameView>().Type(typed).Wait(0.2);

        Assert.Contains(Loc(word), game.Texts);
        Assert.DoesNotContain(game.Targets, target => target.Name == "Ok");
        // Enter must be refused as well as the missing Ok button, or the name could still be saved
        // from the keyboard.
        game.Press(Key.Enter).Click("InputPlayerNicknameView/Close");
        Assert.Equal((WorldChefState.Nickname, ""), (Data.WorldChefState, Services.Get<IWorldChefService>().Player.Nickname));
    }
}
