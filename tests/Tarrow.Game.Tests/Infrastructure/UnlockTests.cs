/*
 * Checks what progress through the levels unlocks: features, their opening screens and
 * announcements, and reward boxes. The tests set the player's place directly or feed in wins, then
 * question the static helpers without going through the screens.
 */
namespace Tarrow.Tests;

public class UnlockTests
{
    /// <summary>
    /// An announcement comes shortly before the opening: GoldCoupon is closed at Burger:11,
    /// announced at Burger:12 and open at HotDog:1. Group B has SpecialOffer open at Burger:9,
    /// where A does not.
    /// </summary>
    [Theory]
    [InlineData("A", "Burger:1", Features.GemsAds, FeatureState.Opened)]
    [InlineData("A", "Burger:11", Features.GoldCoupon, FeatureState.Closed)]
    [InlineData("A", "Burger:12", Features.GoldCoupon, FeatureState.Announcement)]
    [InlineData("A", "HotDog:1", Features.GoldCoupon, FeatureState.Opened)]
    [InlineData("A", "HotDog:15", Features.Bakery, FeatureState.Announcement)]
    [InlineData("A", "HotDog:16", Features.Bakery, FeatureState.Opened)]
    [InlineData("A", "Burger:9", Features.SpecialOffer, FeatureState.Closed)]
    [InlineData("B", "Burger:9", Features.SpecialOffer, FeatureState.Opened)]
    [InlineData("A", "HotDog:16", Features.TopChefsRace, FeatureState.Closed)]
    public void Features_open_with_progress(string group, string place, Features feature, FeatureState state)
    {
        using var game = Prepared.Loaded(new DriverOptions { Group = group });
        Place.Parse(place).Reach();
        Assert.Equal(state, FeaturesHelper.CurrentFeatureState(feature));
    }

    [Fact]
    public void Opening_screens_and_announcements_come_once_and_in_order()
    {
        using var game = Prepared.Loaded();
        Place.Parse("Burger:12").Reach();
        Assert.False(FeaturesHelper.CheckOpenFirstScreen(Features.PiggyBank));
        // The first asking uses up the opening screen, so the same question is then answered with
        // false.
        Assert.True(FeaturesHelper.CheckOpenFirstScreen(Features.DailyQuest));
        Assert.False(FeaturesHelper.CheckOpenFirstScreen(Features.DailyQuest));

        var announced = new List<Features>();
        while (FeaturesHelper.CheckAutoOpenAnonsScreen() is { } next)
        {
            announced.Add(next.CurrentFeature);
            // Marking the announcement as shown is what lets the loop move on and end.
            FeaturesHelper.SetAutoOpenOpenAnons(next);
        }

        Assert.Equal([Features.GoldCoupon, Features.PiggyBank], announced);
    }

    /// <summary>
    /// Each round wins one level four times. If the box asked for 3 keys, it would still be shut
    /// after three levels and open at the state update after the fourth.
    /// </summary>
    [Fact]
    public void A_start_opens_the_boxes_that_the_keys_have_overshot_but_not_one_they_only_match()
    {
        using var game = Prepared.Loaded();
        var keys = LevelsManager.GetRewardLevel(0, 0)!.numberLevel;
        for (var level = 1; level <= keys + 1; level++)
        {
            // Stands in for a start, and has to come before the assertion because it moves the
            // current level on.
            Services.ProgressData.UpdateSaveState();
            Assert.Equal((0, level), (LevelsManager.GetNumberOpenBox(0, 0), Services.ProgressData.CurrentLevelNumber));
            for (var win = 0; win < 4; win++)
                Services.ProgressData.UpdateUserResult();
        }

        Services.ProgressData.UpdateSaveState();
        Assert.Equal((1, 4), (LevelsManager.GetNumberOpenBox(0, 0), Services.KitchenData.GetStarsLevel(0, 0, 1)));
    }
}
