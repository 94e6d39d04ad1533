/*
 * Plays the renovation of a building by clicking its price tags, and checks what a step costs,
 * what it gives and what the player sees meanwhile. A purchase starts the works, then
 * RewardCoinsAndXp shows the flying reward, and the tags become usable again when it is gone; Buy
 * waits for that whole course. Expected prices and experience are read from the upgrade table
 * through Logo. Two tests advance the game frame by frame during the reward, because what they
 * look for can be wrong for a single frame.
 */
namespace Tarrow.Tests;

public sealed class RenovationTests
{
    private static int LogoLevel => RestaurantData.GetUpgradeDetailsRestaurant(RestaurantType.Burger, RestaurantDetailType.Logo);

    private static int Experience => Services.ProgressData.CurrentPlayerExperience;

    [Fact]
    public void Each_step_costs_its_own_row_and_gives_the_experience_of_the_next()
    {
        // Exactly the price of the three steps, so a step that cost more would leave too little
        // for the last.
        using var game = Prepared.InCity(() => Services.Coins = Logo(1).CoinsCoist + Logo(2).CoinsCoist + Logo(3).CoinsCoist);
        game.Click("Build");

        // The experience comes from the row after the one paid for: step 1 gives that of row 2 and
        // step 2 that of row 3. Step 3 is the last, so it gives row 3 again.
        foreach (var (level, xpRow) in new[] { (1, 2), (2, 3), (3, 3) })
        {
            var (coins, xp) = (Services.Coins, Experience);
            Buy(game, "RenovateLogo");
            Assert.Equal((level, Logo(level).CoinsCoist, Logo(xpRow).XpReward),
                (LogoLevel, coins - Services.Coins, Experience - xp));
        }

        Assert.False(game.Sees("RenovateLogo"));
        // Three steps of the building's fifteen are done, which is also why no completion event
        // may have been sent.
        Assert.Contains("3/15", game.Click("RestaurantBuldView/Close").Expect("Build").Texts);
        // The parameter names are matched exactly as they are sent, with their spelling, colon and
        // trailing space.
        var installed = game.Events.Last(sent => sent.Name == "renovatePartInstalled").Parameters;
        Assert.Equal(("Burger", "Logo"), ((string?)installed["restoraunt: "], (string?)installed["id: "]));
        Assert.DoesNotContain(game.Events, sent => sent.Name == "renovateRestorauntCompleted");
    }

    [Fact]
    public void While_a_detail_is_built_the_other_price_tags_stay_in_sight_and_look_as_they_wait()
    {
        using var game = Prepared.InCity(() => Services.Coins = 10_000);
        game.Click("Build");
        var tags = game.Shown<RestaurantUpgradeCellButton>().Count();

        game.Click("RenovateLogo").Wait(0.5);
        // Only the tag of the detail being built goes away.
        Assert.Equal(tags - 1, game.Shown<RestaurantUpgradeCellButton>().Count());
        Assert.All(game.Shown<RestaurantUpgradeCellButton>(), tag => Assert.True(tag.Face.Alpha < 1));
        var coins = Services.Coins;
        // Clicks the place of a faint tag on the screen; unchanged coins show that it sells
        // nothing while the works go on.
        game.ClickAt(game.Shown<RestaurantUpgradeCellButton>().First().WorldBounds.Center).Wait(0.5);
        Assert.Equal(coins, Services.Coins);

        game.Expect<RewardCoinsAndXp>().ExpectGone<RewardCoinsAndXp>();
        Assert.Equal(tags, game.Shown<RestaurantUpgradeCellButton>().Count());
        Assert.All(game.Shown<RestaurantUpgradeCellButton>(), tag => Assert.Equal(1, tag.Face.Alpha));
    }

    [Fact]
    public void The_flying_experience_slips_under_the_counter_it_feeds_and_leaves_its_figures_readable()
    {
        using var game = Prepared.InCity(() => Services.Coins = Logo(1).CoinsCoist);
        var (counter, flights) = (ViewOf<CityInterfaceView>().ExpNotification, 0);

        game.Click("Build").Click("RenovateLogo").Expect<RewardCoinsAndXp>();
        while (game.Sees<RewardCoinsAndXp>())
        {
            var drawn = App.Stage.Descendants().ToList();
            var figures = counter.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text != "").ToList();
            // Leaves out the counter's own icon, so that only the flying ones are compared with
            // the figures.
            foreach (var icon in drawn.OfType<Picture>().Where(icon => icon is { IsShown: true, Key: "Icons/Xp" } && !icon.IsWithin(counter)))
            {
                foreach (var figure in figures.Where(figure => figure.InkBounds.Overlaps(icon.WorldBounds)))
                {
                    flights++;
                    // The stage lists its nodes in drawing order, so a lower index lies
                    // underneath.
                    Assert.True(drawn.IndexOf(icon) < drawn.IndexOf(figure), $"a star hides \"{figure.Text}\"");
                }
            }

            game.Step();
        }

        // Without a single overlap the loop would have passed with nothing checked.
        Assert.True(flights > 0);
        Assert.Equal(Logo(2).XpReward, Experience);
    }

    [Fact]
    public void A_crash_during_the_works_keeps_the_step_its_price_and_its_experience()
    {
        using var game = Prepared.InCity(() => Services.Coins = Logo(1).CoinsCoist);

        game.Click("Build").Click("RenovateLogo").Wait(0.5).Kill().WaitForCity();

        // Half a second in, the reward is not yet over, but the step, its price and its experience
        // must already be saved together.
        Assert.Equal((1, 0, Logo(2).XpReward), (LogoLevel, Services.Coins, Experience));
    }

    [Fact]
    public void Missing_coins_can_be_made_up_with_gems_or_the_offer_declined()
    {
        // One coin is less than the first step costs, so the click brings up the offer to pay with
        // gems.
        using var game = Prepared.InCity(() => (Services.Coins, Services.Gems) = (1, 500));

        game.Click("Build").Click("RenovateLogo").Click("UpgradeForGemsView/Close");
        Assert.Equal((0, 1), (LogoLevel, Services.Coins));

        game.Click("RenovateLogo").Click("UpgradeForGemsView/Buy").Expect<RewardCoinsAndXp>();
        // The coin at hand is spent too, and gems cover the rest.
        Assert.Equal((1, 0), (LogoLevel, Services.Coins));
        // At least one gem must go; the exact price is left open.
        Assert.InRange(Services.Gems, 0, 499);
    }

    [Fact]
    public void The_last_step_completes_the_building_and_its_level_up_returns_to_the_renovation()
    {
        using var game = Prepared.InCity(() =>
        {
            // Fourteen of the fifteen steps, which leaves only the table's last one to buy.
            CityScenes.Renovate(RestaurantType.Burger, steps: 14);
            Services.Coins = 10_000;
            // One point short of the next chef level, so the experience of the last step is sure
            // to bring up the level-up screen.
            Services.ProgressData.CurrentPlayerExperience = LevelsManager.GetLevelUpReward(1).ExpCount - 1;
        });

        Buy(game.Click("Build"), "RenovateTable").Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>();

        // The order counts: the part is reported before the completed building.
        Assert.Equal(["renovatePartInstalled", "renovateRestorauntCompleted"],
            game.Events.Select(sent => sent.Name)
                .Where(name => name.StartsWith("renovate", StringComparison.Ordinal)).TakeLast(2));
        game.Click("RenovationBackground").ExpectGone<RestaurantBuldView>().Click("MapIcon");
    }

    /// <summary>
    /// The amount and its icons, over the building, leave every price tag readable, faint as the tags are meanwhile: in both
    /// buildings built detail by detail, for each of their details.
    /// </summary>
    [Theory]
    [InlineData("Burger:8")]
    [InlineData("HotDog:3")]
    public void The_rewarded_amount_and_its_icons_stand_clear_of_the_faint_price_tags(string place)
    {
        using var game = Prepared.InCity(Place.Parse(place));
        Services.Coins = 10_000;
        game.Click("Build");
        // Names are gathered before the first purchase, because a bought detail's tag disappears
        // while it is built.
        var details = game.Shown<RestaurantUpgradeCellButton>().Select(tag => tag.Name).ToList();
        var (hidden, looks) = (new List<string>(), 0);

        foreach (var detail in details)
        {
            game.Click(detail).Expect<RewardCoinsAndXp>();
            while (game.Sees<RewardCoinsAndXp>())
            {
                var show = App.Stage.Descendants().OfType<RewardCoinsAndXp>().Single();
                // Labels are measured by their inked area, since their full bounds may take in
                // empty space that hides nothing. Invisible and empty items are left out.
                var drawn = show.Descendants().Where(node => node.IsShown && node.Alpha > 0)
                    .Select(node => node is Label label ? (label.Text, label.InkBounds) : ("an icon", node.WorldBounds))
                    .Where(item => !item.Item2.IsEmpty).ToList();
                looks += drawn.Count > 0 ? 1 : 0;
                // Overlaps are collected instead of asserted at once, so that a failure can list
                // several, each with its item, tag and detail.
                hidden.AddRange(from tag in game.Shown<RestaurantUpgradeCellButton>()
                                from item in drawn
                                where item.Item2.Overlaps(tag.WorldBounds)
                                select $"{item.Item1} at {item.Item2} over {tag.Name} after {detail}");
                game.Step();
            }

            // A purchase may raise the chef's level, and the screen for that would stand in the
            // way of the next click.
            if (game.Sees<LvlXpScreen>())
                game.Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>();
        }

        // Proves that the show was really seen with something drawn, in more frames than there are
        // details.
        Assert.True(looks > details.Count);
        Assert.True(hidden.Count == 0, string.Join("\n", hidden.Take(6)));
    }

    /// <summary>
    /// Waiting for the reward to appear before waiting for it to go matters: the second wait alone
    /// could pass before the show has begun.
    /// </summary>
    private static Driver Buy(Driver game, string detail) =>
        game.Click(detail).Expect<RewardCoinsAndXp>().ExpectGone<RewardCoinsAndXp>();

    /// <summary>
    /// Single throws if the table has no row for the level or more than one.
    /// </summary>
    private static RestaurantUpgradeSettings Logo(int level) => Services.Tables.RestaurantUpgradeSettings.Single(row =>
        row is { RestaurantType: RestaurantType.Burger, RestaurantDetailType: RestaurantDetailType.Logo }
        && row.LvlUpgrade == level);
}
