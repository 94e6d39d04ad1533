/*
 * Flattens what the game can pay into Rewards, one for each piece, without adding pieces up. All
 * joins the Paying functions with the purchase catalogue, the achievements, the quests and the
 * fixed gem counts, and PrizeCeiling takes the largest count of each kind from the result.
 * BySource answers another question, what one source can show at once, so its prizes are grouped
 * into showings. Both hold functions that read their data when called, some from the container
 * passed in and others from live services, so a call belongs after the design tables have loaded,
 * as PrizeCeiling insists.
 */
using Tables = Tarrow.GameData.ContainerGameDesignData;

namespace Tarrow.City;

/// <summary>
/// Every table that the game pays prizes from, each read as the prizes that its feature grants, so that a prize kept in a
/// save can be judged against the most that the game could have given. Every design table is placed here, as paying or as
/// paying nothing, so that one added later has to be placed too.
/// </summary>
public static class PrizeTables
{
    /// <summary>The design tables whose rows pay, by the names of the tables each reads, with the prizes they pay.</summary>
    public static readonly IReadOnlyList<(string[] Tables, Func<ContainerGameDesignData, IEnumerable<Rewards>> Prizes)> Paying =
    [
        ([nameof(Tables.LevelsRewardData)], t => t.LevelsRewardData.Select(row => new Rewards(row.RewardEnum, row.CountRewards))),
        ([nameof(Tables.LootBoxConfig)], t => t.LootBoxConfig.SelectMany(LootBoxPrizes)),
        ([nameof(Tables.TutorialCompletePrize)], t =>
            [new(RewardsEnum.Coins, t.TutorialCompletePrize.Coins), new(RewardsEnum.EnergyMinutes, t.TutorialCompletePrize.EnergyMinutes)]),
        ([nameof(Tables.AdsSettings)], t =>
        [
            new(RewardsEnum.Gems, t.AdsSettings.GetAdsRangeValue(AdsType.FreeGems)[1]),
            new(RewardsEnum.Coins, t.AdsSettings.GetAdsRangeValue(AdsType.FreeCoins)[1]),
            new(RewardsEnum.Coins, t.AdsSettings.GetAdsRangeValue(AdsType.MysteryGift)[1]),
        ]),
        ([nameof(Tables.ChefLevelsSettings)], t => t.ChefLevelsSettings.Select(row => new Rewards(row.RewardType, row.RewardCount))),
        ([nameof(Tables.DailyBonusSettings)], t => t.DailyBonusSettings.Select(row => new Rewards(row.RewardType, row.RewardCount))),
        ([nameof(Tables.CupcakesSettings)], t => t.CupcakesSettings.Select(row => new Rewards(RewardsEnum.Cake, row.AmountCupCakes))),
        ([nameof(Tables.ShopFiatsSettings)], t => t.ShopFiatsSettings.SelectMany(FiatPrizes)),
        ([nameof(Tables.ShopBoosters)], t => t.ShopBoosters.Select(row => new Rewards(RewardsManager.RewardOf(row.Boost), row.Amount))),
        ([nameof(Tables.PiggyBankSettings)], t => [new(RewardsEnum.Gems, t.PiggyBankSettings.Goal1)]),
        ([nameof(Tables.GoldCouponsSettings)], t => t.GoldCouponsSettings.SelectMany(row => new[]
        {
            new PassReward(row.RewardNormal, row.NormalAmount).AsRewards, new PassReward(row.RewardPremium, row.PremiumAmount).AsRewards,
        })),
        ([nameof(Tables.TCDuelGeneralSettingsData)], t => [new(RewardsEnum.Gems, t.TCDuelGeneralSettingsData.Param(TCDuelKeyType.Reward))]),
        ([nameof(Tables.TCRaceGeneralData)], t => new[] { TCRaceKeyType.reward1, TCRaceKeyType.reward2, TCRaceKeyType.reward3 }
            .Select(place => new Rewards(RewardsEnum.Gems, t.TCRaceGeneralData.Param(place)))),
        ([nameof(Tables.PremiumContentData)], t => t.PremiumContentData.Select(PremiumPrize)),
        ([nameof(Tables.SpecialOfferContentData)], t => t.SpecialOfferContentData.SelectMany(SpecialOfferRewardsManager.BundleOf)),
        ([nameof(Tables.ChainOfferRewards)], t => t.ChainOfferRewards.SelectMany(row => row.GetRewardsList())),
        ([nameof(Tables.FreeBoxContentData)], t => t.FreeBoxContentData.Select(row => new Rewards(row.RewardEnum, row.RewardCount))),
        ([nameof(Tables.FreeBoostContentData)], t =>
            t.FreeBoostContentData.Select(row => new Rewards(row.RewardEnum, row.FreeMinutesCount.Times(60)))),
        ([nameof(Tables.WorldChefLeaderboardRewards)], t =>
            t.WorldChefLeaderboardRewards.Select(row => new Rewards(row.Reward, row.Amount))),
        ([nameof(Tables.WinstreakRewardData), nameof(Tables.WinstreakGeneralRewardData)], t =>
            from row in t.WinstreakRewardData
            from tier in t.WinstreakGeneralRewardData
            where tier.RewardPackType == row.RewardPackType
            select new Rewards(row.RewardEnum, tier.CoutSecActiveRewards)),
        ([nameof(Tables.SuperCafeRewardData)], t => t.SuperCafeRewardData.Select(row => new Rewards(row.RewardEnum, row.RewardCount))),
        ([nameof(Tables.LotteryTicketRewardData)], t => t.LotteryTicketRewardData.Select(row => new Rewards(row.Prize, row.Amount))),
        ([nameof(Tables.WheelOfFortuneRewardDataDefault)], t =>
            t.WheelOfFortuneRewardDataDefault.Select(row => new Rewards(row.RewardEnum, row.CountReward))),
        ([nameof(Tables.WheelOfFortuneRewardDataPremium)], t =>
            t.WheelOfFortuneRewardDataPremium.Select(row => new Rewards(row.RewardEnum, row.CountReward))),
        ([nameof(Tables.CoinsWalletSettings)], _ => [new(RewardsEnum.Coins, CoinsWalletView.TotalCoins)]),
    ];

    /// <summary>
    /// What each screen that keeps prizes for their claim can show at once under its source, before a video doubles it or
    /// a share adds to it: each list one showing, so that a box of several prizes counts them together. These are the
    /// sources under which prizes are kept, and no other.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<ContainerGameDesignData, IEnumerable<IReadOnlyList<Rewards>>>> BySource =
        new Dictionary<string, Func<ContainerGameDesignData, IEnumerable<IReadOnlyList<Rewards>>>>
        {
            ["KeyProgressGift"] = t => from restaurant in Enum.GetValues<RestaurantType>()
                                       from box in LevelsManager.Boxes(t.LevelsRewardData, restaurant,
                                           AnalyticHelper.IsTestGroupA ? ABTestType.A : ABTestType.B)
                                       select (IReadOnlyList<Rewards>)box.rewards,
            ["GemIconAds"] = _ => One(new(RewardsEnum.Gems, GemAdsIcon.MaxRandomGems)),
            ["GemsOfferAds"] = t => One(new(RewardsEnum.Gems, t.AdsSettings.GetAdsRangeValue(AdsType.FreeGems)[1])),
            ["FreeCoins"] = t => One(new(RewardsEnum.Coins, t.AdsSettings.GetAdsRangeValue(AdsType.FreeCoins)[1])),
            ["MasterGift"] = t => One(new(RewardsEnum.Coins, t.AdsSettings.GetAdsRangeValue(AdsType.MysteryGift)[1])),
            ["share"] = _ => Each([.. ShareOffers.Select(gems => new Rewards(RewardsEnum.Gems, gems))]),
            ["TopChefsDuel"] = t => One(new(RewardsEnum.Gems, t.TCDuelGeneralSettingsData.Param(TCDuelKeyType.Reward))),
            ["TopChefsRace"] = t => Each([.. new[] { TCRaceKeyType.reward1, TCRaceKeyType.reward2, TCRaceKeyType.reward3 }
                .Select(place => new Rewards(RewardsEnum.Gems, t.TCRaceGeneralData.Param(place)))]),
            ["DailyQuest"] = _ => One(new(RewardsEnum.Gems, Services.Progress.DailyQuestProgressData.CurrentRewardForQuest)),
            ["wheelOfFortuneObj"] = t => Each([.. t.WheelOfFortuneRewardDataDefault.Select(row => new Rewards(row.RewardEnum, row.CountReward))
                .Concat(t.WheelOfFortuneRewardDataPremium.Select(row => new Rewards(row.RewardEnum, row.CountReward)))]),
            ["WorldChefLeaderboard"] = t => Each([.. t.WorldChefLeaderboardRewards.Select(row => new Rewards(row.Reward, row.Amount))]),
            ["VelmorDiary"] = _ => Each([.. QuestManager.Instance.Chains.globalQuests.Concat(QuestManager.Instance.Chains.dailyQuests)
                .Select(quest => quest.reward)]),
            ["LotteryTicket"] = t => Each([.. t.LotteryTicketRewardData.Select(row => new Rewards(row.Prize, row.Amount))]),
            ["CoinsWallet"] = _ => One(new(RewardsEnum.Coins, CoinsWalletView.TotalCoins)),
            ["DailyReward"] = t => Each([.. t.DailyBonusSettings.Select(row => new Rewards(row.RewardType, row.RewardCount))]),
            ["piggyBank"] = t => One(new(RewardsEnum.Gems, t.PiggyBankSettings.Goal1)),
        };

    /// <summary>The gems that each offer to share the game gives.</summary>
    public static IEnumerable<int> ShareOffers => [ShareIcon.Gems, WinView.ShareGems, RestaurantOpeningAnimationView.ShareGems];

    /// <summary>
    /// The design tables that pay no reward: settings, opponents, texts, prices and experience. The daily quests pay a
    /// fixed number of gems, whatever their reward columns say.
    /// </summary>
    public static readonly IReadOnlySet<string> PayingNothing = new HashSet<string>
    {
        nameof(Tables.AllQuests), nameof(Tables.GeneralSettings), nameof(Tables.TCDuelBotSettingsData),
        nameof(Tables.NicknameData), nameof(Tables.TCRaceBotSettingsData), nameof(Tables.FactsData), nameof(Tables.ShopNoAdsData),
        nameof(Tables.PremiumPacksData), nameof(Tables.PremiumSettingsData), nameof(Tables.CustomerTutorialData),
        nameof(Tables.ChainOfferSettings), nameof(Tables.LocalNotificationData), nameof(Tables.NotificationDelayData),
        nameof(Tables.WorldChefGeneralSettings), nameof(Tables.WorldChefBotSettings), nameof(Tables.WinstreakGeneralData),
        nameof(Tables.SuperCafeGeneralData), nameof(Tables.SuperCafeGeneralRewardData), nameof(Tables.WheelOfFortuneGeneralData),
        nameof(Tables.WheelOfFortuneGeneralRewaredData), nameof(Tables.RestaurantUpgradeSettings),
        nameof(Tables.RestorauntsUnlockSettings),
    };

    /// <summary>Every prize the game can pay in one piece: the design tables', the shop's, the achievements', the diary's and the
    /// few that the code itself holds.</summary>
    public static IEnumerable<Rewards> All(ContainerGameDesignData tables) =>
        Paying.SelectMany(table => table.Prizes(tables))
            .Concat(Services.Purchasing.Catalogue.PurchaseData.SelectMany(ProductPrizes))
            .Concat(AchievementsManager.Instance.Groups.SelectMany(group => group.achievementSettings)
                .SelectMany(goal => Enumerable.Range(0, Math.Min(goal.rewardCounts.Length, goal.achievementRewardType.Length))
                    .Select(goal.RewardOf)))
            .Concat(QuestManager.Instance.Chains.globalQuests.Concat(QuestManager.Instance.Chains.dailyQuests)
                .Select(quest => quest.reward))
            .Concat(
            [
                new(RewardsEnum.Gems, GemAdsIcon.MaxRandomGems), new(RewardsEnum.Gems, LevelRewardsScreen.ShareGems),
                .. ShareOffers.Select(gems => new Rewards(RewardsEnum.Gems, gems)),
                new(RewardsEnum.Gems, Services.Progress.DailyQuestProgressData.CurrentRewardForQuest),
            ]);

    // Prizes that are shown one at a time.
    private static IEnumerable<IReadOnlyList<Rewards>> Each(IEnumerable<Rewards> prizes) => prizes.Select(prize => (IReadOnlyList<Rewards>)[prize]);

    /// <summary>
    /// Wraps a prize twice: the inner list is what one showing holds, and the outer sequence is the
    /// showings that a source can make. One gives a single showing of a single prize, while Each
    /// gives as many showings as it has prizes. With race prizes of 30, 20 and 10 gems, Each yields
    /// three lists of one prize, not one list of three, so they do not read as 60 gems shown
    /// together. A source whose prizes do appear together, as in the boxes of KeyProgressGift, has
    /// to pass its whole list as one showing and can use neither helper.
    /// </summary>
    private static IEnumerable<IReadOnlyList<Rewards>> One(Rewards prize) => [[prize]];

    /// <summary>
    /// Takes the upper end of each range, because a ceiling has to cover the luckiest box. The box
    /// has one Boost range for all boosts, so its maximum is listed in full for each boost except
    /// NONE and is not shared out among them: a range that ends at 3 gives a prize of 3 for each
    /// boost. That does not inflate the ceiling, since PrizeCeiling compares prizes within a kind
    /// and does not add them. The boosts come from the enum, so a new member is picked up here by
    /// itself, provided that RewardsManager.RewardOf can map it.
    /// </summary>
    private static IEnumerable<Rewards> LootBoxPrizes(LootBoxConfig box) =>
    [
        new(RewardsEnum.Coins, NumberRange.Parse(box.Gold).Max), new(RewardsEnum.Gems, NumberRange.Parse(box.Gems).Max),
        .. Enum.GetValues<BoostsEnum>().Where(boost => boost != BoostsEnum.NONE)
            .Select(boost => new Rewards(RewardsManager.RewardOf(boost), NumberRange.Parse(box.Boost).Max)),
    ];

    /// <summary>
    /// Splits a pack into one prize for each booster column, so that each is compared with prizes
    /// of its own kind. If one pack holds 2 Retry and another 5, the packs raise the largest Retry
    /// prize to 5, and PrizeCeiling.Of then allows at least 10. A column of 0 can stay in the list,
    /// because it cannot raise a maximum that starts at 0. The columns are named by hand, unlike in
    /// LootBoxPrizes, which walks the enum: a booster column added to ShopFiat needs a line here,
    /// or its amounts do not count towards the ceiling.
    /// </summary>
    private static IEnumerable<Rewards> FiatPrizes(ShopFiat pack) =>
    [
        new(RewardsEnum.BurnProofer, pack.BurnProofer), new(RewardsEnum.FastCook, pack.FastCook), new(RewardsEnum.Retry, pack.Retry),
        new(RewardsEnum.AutoServe, pack.AutoServe), new(RewardsEnum.Freezer, pack.Freezer),
        new(RewardsEnum.DoubleCoins, pack.DoubleCoins), new(RewardsEnum.TimeLonger, pack.TimeLonger),
        new(RewardsEnum.Customers, pack.Customers),
    ];

    /// <summary>
    /// Translates one enum into another by name, so the numeric values of PremiumRewardType and
    /// RewardsEnum need not agree. The count passes through unscaled, whereas the
    /// FreeBoostContentData entry multiplies its minutes by 60, so that 3 minutes there become 180.
    /// Energy maps to RewardsEnum.Energy, which has a ceiling apart from that of EnergyMinutes. A
    /// type without an arm gives a default Rewards and its RewardCount is dropped, so the row does
    /// not raise the ceiling of the kind it pays. A new premium type that pays therefore needs its
    /// own arm.
    /// </summary>
    private static Rewards PremiumPrize(PremiumContentData row) => row.RewardEnum switch
    {
        PremiumRewardType.Energy => new(RewardsEnum.Energy, row.RewardCount),
        PremiumRewardType.Customers => new(RewardsEnum.Customers, row.RewardCount),
        PremiumRewardType.TimeLonger => new(RewardsEnum.TimeLonger, row.RewardCount),
        PremiumRewardType.Gems => new(RewardsEnum.Gems, row.RewardCount),
        _ => new(),
    };

    /// <summary>
    /// Called by All for each product of the purchase catalogue, which comes from the purchasing
    /// service and not from the design tables, and so has no entry in Paying. A product that sells
    /// several things becomes several prizes, each weighed within its own kind: 500 gems with 2000
    /// coins counts as 500 for gems and 2000 for coins. CountOf is asked about each boost except
    /// NONE, and a count of 0 does no harm, since Of gives 0 both for a kind whose largest prize is
    /// 0 and for a kind that is missing from the dictionary.
    /// </summary>
    private static IEnumerable<Rewards> ProductPrizes(PurchaseData product) =>
    [
        new(RewardsEnum.Gems, product.Gems), new(RewardsEnum.Coins, product.Gold),
        new(RewardsEnum.EnergyMinutes, product.MinutesFreeEnergy),
        .. Enum.GetValues<BoostsEnum>().Where(boost => boost != BoostsEnum.NONE)
            .Select(boost => new Rewards(RewardsManager.RewardOf(boost), product.CountOf(boost))),
    ];
}
