/*
 * Takes the season pass through its unlocking, its levels, its purchases and its end after 30
 * days. CountOpenRewards is the level reached and CountAdmission the points towards the next one;
 * wins, bought coupons and bought points all move this pair, and most checks compare both. Season
 * prepares a pass at a given level, while the first test gets there by playing. The state is
 * static and saved, so each test starts its own game first.
 */
using static Tarrow.LiveOps.CombatPassSaveManager;
using static Tarrow.Playtest.SeasonPassScenes;

namespace Tarrow.Tests;

public sealed class SeasonPassTests
{
    [Fact]
    public void The_pass_opens_with_the_second_restaurant_advances_by_winning_pays_once_and_starts_over_after_30_days()
    {
        using var game = Prepared.InCity(() => Prepared.Reach(0, 0, 12));
        // Twelve levels in the first restaurant are not enough: the icon answers with a notice
        // only.
        game.Click("CombatPassIcon").Expect<FeatureNotice>();

        Prepared.Reach(0, 1, 1);
        game.Restart().WaitForCity().Reach<CombasPassInfo>().Wait(1).Click("CombasPassInfo/Continue");
        // Taken from the reward table before the claim, so the double click and the kill must add
        // up to one payment.
        var coins = Services.Coins + PassReward.Of(1, PassTrack.Free).Count;
        game.DoubleClick("Claim1Free").Wait(1).Kill().WaitForCity().DismissPopups();
        Assert.Equal(coins, Services.Coins);

        game.WinNextLevel().Reach<CombatPassScreen>().Expect("Claim2Free").Wait(1);
        // Level 1 is claimed, and the premium side of level 2 stays closed without the golden
        // coupon.
        Assert.False(game.Sees("Claim1Free") || game.Sees("Claim2Premium"));
        Assert.Equal(["1", "2"], game.Reported("coupon_lvl_reached", "coupon_lvl"));

        game.Restart(TimeSpan.FromDays(30.1)).WaitForCity().DismissPopups().Click("CombatPassIcon").Wait(2);
        // Past the 30 days the level, the points and the mark of the claimed reward are all
        // cleared.
        Assert.Equal((0, 0, false), (CountOpenRewards, CountAdmission, GetStateReward(1, PassTrack.Free)));
        Assert.Contains("30 D", game.Texts);

        // The new season stays before its first level at the next start, with the first level's goal ahead of it.
        game.Kill().WaitForCity().DismissPopups().Click("CombatPassIcon").Wait(2);
        Assert.Equal(0, CountOpenRewards);
        Assert.Contains($"0/{Services.Tables.GoldCouponsSettings[0].Goal}", game.Texts);
        Assert.False(game.Sees("Claim1Free"));
        Assert.False(GetPlaySlider(1));
    }

    [Fact]
    public void Coupon_and_points_are_bought_on_the_track_and_a_full_track_restarts_only_when_all_is_claimed()
    {
        using var game = Prepared.InCity(() => Season(19));

        game.Click("CombatPassIcon").Click("Golden").Click("BuyMedium").Click("Confirm").Expect<CombatPassScreen>();
        // The medium coupon lifts level 19 by ten to 29 and opens the golden track.
        Assert.Equal((29, 0, true), (CountOpenRewards, CountAdmission, OpenGoldenRewards));
        Assert.False(PassGoldenCouponManager.IsMediumOffered);
        game.Click("Plus").Click("passpoints.s").Click("Confirm").Expect<CombatPassScreen>();
        Assert.Equal((30, 0), (CountOpenRewards, CountAdmission));

        // With rewards unclaimed, Restart gives only a hint and the level stays at 30.
        game.Click("Restart").Expect<HintCell>();
        Assert.Equal(30, CountOpenRewards);
        // Claims both tracks of all 30 levels, which is what lets the next Restart through.
        for (var level = 1; level <= 30; level++)
            Array.ForEach(Enum.GetValues<PassTrack>(), track => CombatPassManager.GetReward(level, track));
        game.Click("Restart").ExpectGone<LastCombatPassCell>();

        Assert.Equal((0, false), (CountOpenRewards, OpenGoldenRewards));
        Assert.Equal(new PassReward(CombatPassReward.Gems, 25), PassReward.Of(30, PassTrack.Premium));
    }

    [Fact]
    public void Points_wait_for_the_first_opening_and_a_surplus_still_reaches_the_level()
    {
        using var game = Prepared.InCity(() => Season(3));

        // Until the pass has been opened, bought points are not added: level and points stay at 3
        // and 0.
        StartInit = false;
        PassPointManager.ShopPassPoints(PassPointEnum.Small);
        Assert.Equal((3, 0), (CountOpenRewards, CountAdmission));

        (StartInit, CountAdmission) = (true, 99);
        // Starting from 99 points, this reaches level 4 and the count begins again at 0.
        CombatPassManager.AddPoint();
        Assert.Equal((4, 0), (CountOpenRewards, CountAdmission));
    }

    [Fact]
    public void Every_booster_reward_pays_its_booster_and_lives_are_never_lowered()
    {
        using var game = Prepared.InCity(() => Season(1));
        // Walks the enum by its numbers, so each kind between Restore and DoubleCoins must have a
        // booster; a new kind placed between them is tested as one too.
        for (var kind = CombatPassReward.Restore; kind <= CombatPassReward.DoubleCoins; kind++)
        {
            var reward = new PassReward(kind, 3);
            var before = Services.Boosts.GetCountUserBoost(reward.Booster);
            reward.Grant();
            Assert.Equal(before + 3, Services.Boosts.GetCountUserBoost(reward.Booster));
        }

        Services.Progress.EnergyData.CountEnergy = 9;
        new PassReward(CombatPassReward.Energy, 15).Grant();
        // A reward of 15 leaves the 9 lives as they are, neither lowered nor raised.
        Assert.Equal(9, Services.Progress.EnergyData.CountEnergy);
    }

    [Fact]
    public void The_clock_counts_days_and_hours_down()
    {
        using var game = Prepared.InCity(() => Season(1));

        game.MoveClock(TimeSpan.FromMinutes(70));
        // 29 days, 22 hours and 50 minutes are left, so a started hour counts as a full one.
        Assert.Equal("29 D 23 H", CombatPassTimerManager.TimerText());
        game.MoveClock(new TimeSpan(29, 22, 0, 0));
        // Only 50 minutes remain: the text says 1 H, not 0, and the season still runs.
        Assert.Equal(("1 H", true), (CombatPassTimerManager.TimerText(), CombatPassTimerManager.WorkingTime));
    }

    [Fact]
    public void A_season_with_an_unreadable_start_begins_now_and_still_runs_out()
    {
        using var game = Prepared.InCity(() => Season(1));

        Prefs.SetString("CombatPassTimer", "soon");
        Assert.True(CombatPassTimerManager.WorkingTime);
        // The 30.1 days are counted from the replaced start, so a season that began anew at each
        // look would not end here.
        game.MoveClock(TimeSpan.FromDays(30.1));
        Assert.False(CombatPassTimerManager.WorkingTime);
    }
}
