/*
 * Checks how rewards are granted, shown and paid. Some tests call RewardsManager directly, others
 * open LevelRewardsScreen with its claim, video and share buttons, and others let owed chef
 * experience raise LvlXpScreen at a restart. Several close or kill the game while a popup is up
 * and then compare wallets or reported events after the next start, so that a lost or repeated
 * payment shows. xUnit creates a new instance for each case, so each one gets its own game.
 */
namespace Tarrow.Tests;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// Three keeps the outcomes apart: 3 for a plain claim, 6 when doubled, 3 + 5 when shared.
    /// </summary>
    private static readonly Rewards ThreeGems = new(RewardsEnum.Gems, 3);

    /// <summary>
    /// Gems start at zero, so the tests can compare plain totals. Ads and sharing are both on,
    /// which lets the popup offer either.
    /// </summary>
    private readonly Driver _game = Prepared.InCity(() =>
    {
        Services.Gems = 0;
        Services.ProgressData.IsAdsEnabled = Services.ProgressData.IsSharingEnabled = true;
    });

    private static LevelRewardsScreen Popup => ViewOf<LevelRewardsScreen>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_kind_goes_to_its_own_wallet_and_is_reported_in_its_own_unit()
    {
        // The starting coins and boosters are not set by this class, so they are remembered and
        // compared by difference.
        var (coins, boosters) = (Services.Coins, Services.Boosts.GetCountUserBoost(BoostsEnum.Customers));
        Rewards[] rewards =
        [
            RewardsManager.CreateReward("Coins", 7), RewardsManager.CreateReward("gems", 5), new(RewardsEnum.EnergyHours, 2),
            new(RewardsEnum.Customers, 2), new(RewardsEnum.FreeTimeFreezer, 600), new(RewardsEnum.MysteryGift, 1),
            new((RewardsEnum)17, 1),
        ];

        foreach (var reward in rewards)
            RewardsManager.GetReward(reward, "test");

        // Gems stay at 0 although a reward was created from "gems": the lower-case name pays
        // nothing, while "Coins" does.
        Assert.Equal((coins + 7, 0), (Services.Coins, Services.Gems));
        Assert.Equal(boosters + 2, Services.Boosts.GetCountUserBoost(BoostsEnum.Customers));
        Assert.Equal(600, Services.Boosts.GetMaxFreeSecondBoost(BoostsEnum.Freezer));
        Assert.True(Services.Progress.EnergyData.IsMaxEnergy);
        // Two energy hours are reported as 120 minutes. The free freezer time, the mystery gift
        // and the value 17 leave no entry in this list.
        Assert.Equal(["Coins 7", "EnergyMinutes 120", "BoostCustomers 2"],
            _game.Step().Reported("resourceReceived", "resourceName", "amount"));
    }

    [Fact]
    public void The_video_and_the_share_take_turns_to_add_to_a_reward()
    {
        Popup.Enable(ThreeGems, openAds: true, "DailyReward");
        Assert.False(_game.Sees("Claim"));
        // Claim is hidden at first while the video is on offer. The wait for "6" makes sure that
        // the doubled count is on show before it is claimed.
        _game.Click("Double").WaitUntil(() => _game.Texts.Contains("6"), "the doubled count").Click("Claim");
        Assert.Equal(["yes"], _game.Reported("daily_bonus_received", "doubled"));

        Popup.Enable(ThreeGems, openAds: true, "wheelOfFortuneObj");
        Assert.False(_game.Sees("Double"));
        _game.Click("LevelRewardsScreen/Share").Click("Copy").Expect<ExpectationsView>().Click("Claim");

        // Six from the doubled reward, three from the second one and five for sharing it.
        Assert.Equal(6 + 3 + 5, Services.Gems);
        Assert.Contains("6 DailyReward+Ads", _game.Reported("resourceReceived", "amount", "source"));
    }

    [Fact]
    public void A_reward_that_opens_from_the_close_of_another_is_paid_apart_from_it()
    {
        var coins = Services.Coins;
        // The action runs when the first popup closes and opens the second from inside that close,
        // the moment at which the two rewards could be mixed up.
        Popup.SetDisableAction(() => Popup.Enable(new Rewards(RewardsEnum.Coins, 10), openAds: false, "CoinsWallet"));
        Popup.Enable(ThreeGems, openAds: false, "LotteryTicket");

        _game.Click("Claim");
        // The first claim pays the gems only; the coins wait for their own claim.
        Assert.Equal((3, coins), (Services.Gems, Services.Coins));
        _game.Click("Claim");
        Assert.Equal((3, coins + 10), (Services.Gems, Services.Coins));
    }

    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(false, true, 3)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 0)]
    public void A_shown_reward_is_paid_once_whether_it_is_claimed_or_the_game_is_closed(bool isNoReward, bool claims, int gems)
    {
        var claimed = 0;
        Popup.Enable(ThreeGems, openAds: false, "test", isNoReward: isNoReward, claimAction: () => claimed++);

        (claims ? _game.Click("Claim") : _game).Restart().WaitForCity();

        // The claim action runs exactly once in all four cases, even when no button was pressed or
        // the popup pays nothing.
        Assert.Equal((gems, 1), (Services.Gems, claimed));
    }

    [Theory]
    [InlineData(null, 3)]
    [InlineData("Double", 6)]
    [InlineData("Share", 3 + 5)]
    [InlineData("Claim", 3)]
    public void A_reward_on_show_survives_a_kill_and_is_paid_once_at_the_next_start(string? before, int gems)
    {
        // Chooses the offer outright, so that a case does not depend on whose turn it is: sharing
        // for "Share", the video for the others.
        GameManager.Instance.OpenShare = before == "Share";
        Popup.Enable(ThreeGems, openAds: true, "wheelOfFortuneObj");
        // The null case matches no branch, so the game is killed with the popup untouched.
        if (before == "Double")
            _game.Click("Double").WaitUntil(() => _game.Texts.Contains("6"), "the doubled count");
        else if (before == "Share")
            _game.Click("LevelRewardsScreen/Share").Click("Copy").Expect<ExpectationsView>().ExpectGone<ExpectationsView>();
        else if (before == "Claim")
            _game.WaitUntil(() => _game.Sees("Claim"), "the claim button").Click("Claim");

        // The first start after the kill has to settle what is owed, and the restart after it
        // shows that the same reward is not paid again.
        _game.Step().Kill().WaitForCity().Restart().WaitForCity();

        Assert.Equal(gems, Services.Gems);
    }

    [Theory]
    [InlineData("Claim")]
    [InlineData("Share")]
    [InlineData(null)]
    public void Two_chef_levels_at_once_pay_both_prizes_once(string? button)
    {
        // This much experience passes two chef levels in one go. The button is pressed twice in a
        // row, or not at all in the null case, and the prizes must come out the same.
        OwedRewards.Add(coins: 0, xp: LevelsManager.GetLevelUpReward(2).ExpCount);
        _game.Restart().Expect<LvlXpScreen>().ExpectGone<LoadingScreen>();

        (button is null ? _game : _game.DoubleClick($"LvlXpScreen/{button}").Settle()).Restart().WaitForCity().Wait(1);

        Assert.False(_game.Sees<LvlXpScreen>());
        // Take(1..3) picks the entries at index 1 and 2, one prize for each level gained.
        Assert.Equal(
            Services.Tables.ChefLevelsSettings.Take(1..3).Select(level => $"{level.RewardCount} levelUpReward"),
            _game.Reported("resourceReceived", "amount", "source"));
    }

    [Fact]
    public void A_level_up_popup_left_by_a_kill_comes_back_and_pays_once()
    {
        OwedRewards.Add(coins: 0, xp: LevelsManager.GetLevelUpReward(1).ExpCount);
        _game.Restart().Expect<LvlXpScreen>().ExpectGone<LoadingScreen>().Wait(2).Kill();

        // The popup must return unasked after the first kill. Once claimed, a second kill must not
        // bring it back.
        _game.Expect<LvlXpScreen>().Click("LvlXpScreen/Claim").ExpectGone<LvlXpScreen>().Kill().WaitForCity().Wait(1);
        Assert.False(_game.Sees<LvlXpScreen>());
        Assert.Equal([$"{LevelsManager.GetLevelUpReward(1).RewardCount} levelUpReward"],
            _game.Reported("resourceReceived", "amount", "source"));
    }

    [Fact]
    public void A_hint_stays_on_the_stage_and_goes_at_the_next_press()
    {
        // Four cells make the hint wide, which puts its placement inside the stage to the test.
        var hint = HintCell.ShowOver(_game.FindAll("Menu").First(), Enumerable.Repeat(ThreeGems, 4));
        _game.Wait(0.5);
        Assert.All(hint.Descendants().OfType<RewardsCell>(), cell => Assert.True(App.Stage.Bounds.Contains(cell.WorldBounds)));

        _game.ClickAt(new Vector2(0, -400)).ExpectGone<HintCell>(1);
    }
}
