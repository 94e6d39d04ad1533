/*
 * Lets a simulated player go through the game from the city until a given stage, and checks what
 * the journey leaves behind. Campaign does the playing and tallies popups and wins; the tests
 * compare that tally with the game's own counters, its reported events and its clock.
 */
namespace Tarrow.Tests;

public sealed class CampaignTests
{
    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    public void A_new_player_plays_collects_upgrades_and_opens_the_second_restaurant(string group)
    {
        using var game = Driver.Start(new DriverOptions { Group = group, FrameRate = 20 });

        var campaign = new Campaign(game).PlayUntil(Place.Parse("HotDog:5"));

        Assert.Equal(2, Campaign.RestaurantsOpen);
        // Every popup that the city opened by itself is counted once, by name, for the start or the win that brought it; the
        // player comes back the next day after each evening's wins.
        IEnumerable<PopupTally.Occasion> occasions = [.. campaign.Popups.Starts, .. campaign.Popups.Wins];
        Assert.Equal(campaign.StagesWon, campaign.Popups.Wins.Count);
        // One start opens the game and at most one more follows each full evening of wins; at
        // least one return is required.
        Assert.InRange(campaign.Popups.Starts.Count, 2, 1 + (campaign.StagesWon / Campaign.WinsAnEvening));
        // The counter belongs to one GameManager, so only the occasions noted under the present
        // one can be compared with it.
        Assert.Equal(GameManager.Instance.CityPopupsOpened,
            occasions.Where(occasion => occasion.Hub == GameManager.Instance).Sum(occasion => occasion.Count));
        // A popup without a known name is tallied as "?", and none may be left so.
        Assert.All(occasions, occasion => Assert.Equal(occasion.Count, occasion.Names.Count(name => name != "?")));
        Assert.Equal([$"passed_1_0_{group}"],
            game.Events.Select(sent => sent.Name).Where(name => name.StartsWith("passed_")).Distinct());
        Assert.Equal(
            LevelsManager.GetRewardLevelForRest(0, 0).Count + LevelsManager.GetNumberOpenBox(1, 0),
            game.CountEvents("levels_gift_opened"));
        Assert.All(["food_upgrade", "stuff_upgrade", "renovatePartInstalled"], name =>
            Assert.NotEqual(0, game.CountEvents(name)));
        Assert.Contains("levelUpReward", game.Reported("resourceReceived", "source"));
    }

    [Fact]
    public void A_player_out_of_lives_comes_back_later_and_spends_no_gems()
    {
        // With no lives the player must either wait or pay, and 500 gems make paying possible.
        using var game = Prepared.InCity(() => (Services.Gems, Services.Progress.EnergyData.CountEnergy) = (500, 0));
        var start = game.Now;

        new Campaign(game).PlayUntil(Place.Parse("Burger:6"));

        Assert.True(game.Now - start > TimeSpan.FromHours(1));
        // Gems may be earned on the way, so only the lower end is bound.
        Assert.InRange(Services.Gems, 500, int.MaxValue);
    }

    [Fact]
    public void A_player_who_keeps_losing_is_told_so()
    {
        using var game = Prepared.InCity(options: new DriverOptions { FrameRate = 10 });

        // An idle player cannot win, so PlayUntil must give up with a failure that names the lost
        // stage instead of trying for ever.
        var failure = Assert.Throws<PlaytestFailure>(() => new Campaign(game, Skill.Idle).PlayUntil(Place.Parse("Burger:6")));

        Assert.Contains("Burger 6_1 was lost", failure.Message);
    }
}
