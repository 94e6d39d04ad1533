/*
 * Turns one test group's loaded design tables into lines that name a table and what it must
 * satisfy. Broken gathers rules from seven iterators, one for each area of the game; each rule is
 * a table name, whether its demand holds, and the demand in words. Those that fail become "path:
 * demand", and TableCheck leaves out group B's lines that group A already has, so a demand must
 * read the same for both groups. Rise and Covers at the end carry the tests of order and of
 * completeness. A new rule is one more yield in the iterator of its area.
 */
using Rule = (string Table, bool Holds, string Demand);

namespace Tarrow.Playtest;

/// <summary>What the game takes for granted in its design tables.</summary>
internal static class TableRules
{
    /// <summary>
    /// The order counts: the win streak and the super cafe compare their rows with it by
    /// SequenceEqual.
    /// </summary>
    private static readonly RewardPackType[] Tiers = [RewardPackType.Easy, RewardPackType.Medium, RewardPackType.Hard];

    /// <summary>
    /// Only the key boxes depend on the group, since their table is filtered by it; the other rules
    /// see just the tables in t.
    /// </summary>
    public static IEnumerable<string> Broken(ContainerGameDesignData t, ABTestType group)
    {
        // Filling the array runs each iterator to its end, so a condition that throws ends the
        // check instead of becoming a problem.
        Rule[] rules =
            [.. Economy(t), .. KeyBoxes(t, group), .. Shop(t), .. Features(t), .. Rivals(t), .. Unlocks(t), .. Prizes(t)];
        // The demand is worded as what must be true, because it is printed only when the rule
        // fails.
        return rules.Where(rule => !rule.Holds).Select(rule => $"{TableParseService.PathOf(rule.Table)}: {rule.Demand}");
    }

    private static IEnumerable<Rule> Economy(ContainerGameDesignData t)
    {
        var general = t.GeneralSettings;
        // One minimum stands for the whole list, so a single 0 fails the rule and the message does
        // not say which amount it was.
        int[] amounts =
        [
            general.StartNoBurn, general.StartFastChef, general.StartRetry, general.StartQuickServe, general.StartFreeze,
            general.StartDoubleCoins, general.StartAdditionalTime, general.StartLollipop, general.StartMoreCustomers,
            general.GoldCouponPrizeNormal, general.MysteryBoxPriceGems, general.LotteryPriceGems,
        ];
        yield return ("General", amounts.Min() > 0, "every booster gift, price and pass prize must be at least 1");
        yield return ("TutorialCompletePrize", t.TutorialCompletePrize is { Coins: > 0, EnergyMinutes: > 0 },
            "both prizes must be above 0");
        // Both ends are tested: 2 to 2 passes, while 0 to 5 and 5 to 2 fail.
        yield return ("Ads", Enum.GetValues<AdsType>().Select(t.AdsSettings.GetAdsRangeValue).All(range => range[0] > 0
            && range[0] <= range[1]),
            "each range must read \"min-max\"");
        // The list pattern asks for three rows or more with the first at 0, and Rise is strict, so
        // 0, 50, 50 fails.
        yield return ("ChefLevels", t.ChefLevelsSettings is [{ ExpCount: 0 }, _, _, ..]
            && t.ChefLevelsSettings.Select(l => l.ExpCount).Rise(),
            "at least three levels must rise from 0 experience");
        // SequenceEqual asks for exactly six rows in this order, so a missing, doubled or swapped
        // level fails.
        yield return ("Cupcakes", t.CupcakesSettings.Select(row => row.Level).SequenceEqual(Enumerable.Range(1, 6))
            && t.CupcakesSettings.All(row => row is { AmountCupCakes: > 0, HoursCooking: > 0 and < 24 }),
            "levels 1 to 6 must each bake something in 1 to 23 hours");
        yield return ("CoinWalletSettings", t.CoinsWalletSettings.ReadyDurationMinutes is > 0 and < 60,
            "the wallet must fill within the hour");
        yield return ("NotificationDelay", t.NotificationDelayData.ShortDelay < t.NotificationDelayData.LongDelay,
            "the short delay must be the shorter");
        // The reminders with rows are the odd values of the enum; an even one is a long reminder,
        // and a row for it fails.
        yield return ("NotificationList", t.LocalNotificationData.All(row => (int)row.NotifyType % 2 == 1),
            "a long reminder has no row of its own");

        // GroupBy keeps the table's order, so steps 0, 2, 1, 3 fail as surely as a missing step
        // does.
        foreach (var detail in t.RestaurantUpgradeSettings.GroupBy(step => $"{step.RestaurantType} {step.RestaurantDetailType}"))
            yield return ("RestaurantUpgradeSettings", detail.Select(step => step.LvlUpgrade).SequenceEqual([0, 1, 2, 3]),
                $"{detail.Key} needs steps 0 to 3");

        // The city tutorial buys these two steps, and a level-up in between would cover its pointer.
        var logo = t.RestaurantUpgradeSettings
            .Where(step => step is { RestaurantType: RestaurantType.Burger, RestaurantDetailType: RestaurantDetailType.Logo })
            .ToList();
        // The pattern skips step 0 and takes steps 1 and 2; with fewer than three logo rows the
        // rule fails. The cost may equal the starting coins, but experience equal to the second
        // chef level's threshold would already raise the level, so it fails.
        yield return ("RestaurantUpgradeSettings", logo is [_, var first, var second, ..]
            && first.CoinsCoist <= general.StartCoins
            && second.XpReward < t.ChefLevelsSettings.ElementAtOrDefault(1).ExpCount,
            "the starting coins must buy Burger's logo, and that must not raise the chef level");
    }

    private static IEnumerable<Rule> KeyBoxes(ContainerGameDesignData t, ABTestType group)
    {
        foreach (var restaurant in Enum.GetValues<RestaurantType>().Where(type => type != RestaurantType.None))
        {
            // The pair comes as city, then kitchen, but MaxCountKeys takes the kitchen first.
            var (city, kitchen) = RestaurantManager.GetRestaurantSettings(restaurant);
            var keys = KitchenBalance.MaxCountKeys(kitchen, city);
            var boxes = LevelsManager.Boxes(t.LevelsRewardData, restaurant, group).ConvertAll(box => box.numberLevel);
            // With 40 keys, boxes at 10, 25, 40 pass and 10, 25, 35 fail, since the last keys
            // would lead to no box. A restaurant with 0 keys is excused from the end, but still
            // needs boxes that rise from above 0.
            yield return ("LevelsRewardData", boxes is [> 0, ..] && boxes.Rise() && (keys == 0 || boxes[^1] == keys),
                $"the boxes of {restaurant} must rise and end at its last key");
        }
    }

    private static IEnumerable<Rule> Shop(ContainerGameDesignData t)
    {
        // The first row of a booster is the one judged; a missing row or a price of 0 fails with
        // the same message as a wrong amount.
        foreach (var booster in Enum.GetValues<BoostsEnum>()
            .Where(booster => booster is not (BoostsEnum.NONE or BoostsEnum.Cake)))
            yield return ("ShopBoosters",
                t.ShopBoosters.FirstOrDefault(row => row.Boost == booster) is { Amount: 3, PriceGems: > 0 },
                $"{booster} must be sold in threes");

        yield return ("PiggyBank", t.PiggyBankSettings is { Goal1: > 0, PrizeForLevel: > 0 },
            "it needs a capacity and a prize for each level");
        yield return ("ShopNoAds", t.ShopNoAdsData.Select(row => row.NoAdsType).Covers(Enum.GetValues<NoAdsType>()),
            "every pass needs a row");
        yield return ("PremiumPacks", t.PremiumPacksData.Count > 0, "it needs a pack");
        // Rows without minutes are dropped first, so an offer that has only such rows counts as
        // missing. The slice leaves out the enum's lowest value.
        yield return ("SpecialOfferContent", t.SpecialOfferContentData.Where(row => row.EnergyMinuts > 0)
            .Select(row => row.SpecialOfferType)
            .Covers(Enum.GetValues<SpecialOfferType>()[1..]), "every offer needs a row with minutes of lives");
        // An empty table fails here, because Any finds no paid step; the next rule alone would let
        // it pass.
        yield return ("ChainOfferRewards", t.ChainOfferRewards.Any(step => !step.IsFree),
            "the chain loops, so one step must be paid");
        yield return ("ChainOfferRewards", t.ChainOfferRewards.All(step => step.GetRewardsList().Count > 0),
            "every step needs a reward");
        yield return ("ChainOfferSettings", t.ChainOfferSettings.WorkTime > 0, "an offer must last");
    }

    private static IEnumerable<Rule> Features(ContainerGameDesignData t)
    {
        // The leading 0 makes the easy goal at least 1: 3, 5, 8 passes, while 0, 5, 8 and 3, 5, 5
        // fail.
        yield return ("DailyQuest", t.AllQuests.Count is >= 1 and <= 7
            && t.AllQuests.All(quest => Rise([0, quest.EasyCondition, quest.MiddleCondition, quest.HardCondition])),
            "one to seven quests must have goals that rise by tier");
        foreach (var type in Enum.GetValues<LootBoxType>())
            yield return ("LootBox", t.LootBoxConfig.FirstOrDefault(box => box.LootBoxType == type) is { } box && AlwaysPays(box),
                $"{type} needs weights that sum to 1 and ranges that never pay 0");

        yield return ("GoldCoupon", t.GoldCouponsSettings.Count >= 12 && t.GoldCouponsSettings.All(level => level.Goal > 0),
            "at least 12 levels must each have a goal");
        // Both tracks are pooled, so an outfit may lie on either. Outfits are taken to be the
        // enum's values from Customer2 up, so a kind added above it is demanded too.
        yield return ("GoldCoupon", t.GoldCouponsSettings.SelectMany(level => new[] { level.RewardNormal, level.RewardPremium })
            .Covers(Enum.GetValues<CombatPassReward>().Where(kind => kind >= CombatPassReward.Customer2)),
            "all four outfits must be on the track");
        // Wins of 2, 4, 6 pass; 2, 6, 6 does not rise and 2, 4, 5 stops short of 6. SequenceEqual
        // also fixes the number of rows at three.
        yield return ("WinstreakGeneralReward", t.WinstreakGeneralRewardData.Select(tier => tier.RewardPackType)
            .SequenceEqual(Tiers)
            && t.WinstreakGeneralRewardData is [{ NumberLevelReward: > 0 }, .., { NumberLevelReward: 6 }]
            && t.WinstreakGeneralRewardData.Select(tier => tier.NumberLevelReward).Rise()
            && t.WinstreakGeneralRewardData.All(tier => tier.CoutSecActiveRewards > 0),
            "three tiers must rise to 6 wins and give some seconds");
        // This is a range over the enum's order, so a kind inserted between the two ends would be
        // let through.
        yield return ("WinstreakReward",
            t.WinstreakRewardData.All(row =>
                row.RewardEnum is >= RewardsEnum.FreeTimeBurnProofer and <= RewardsEnum.FreeTimeDoubleCoins),
            "only the five boosters of a level's start can run on time");
        // Here the levels must only rise; unlike the win streak's, their first and last values are
        // left open.
        yield return ("SuperCafeGeneralReward", t.SuperCafeGeneralRewardData.Select(box => box.RewardPackType)
            .SequenceEqual(Tiers)
            && t.SuperCafeGeneralRewardData.Select(box => box.NumberLevelReward).Rise(), "three boxes must rise");
        yield return ("SuperCafeReward", t.SuperCafeRewardData.Select(row => row.RewardPackType).Covers(Tiers),
            "every box needs a reward");
        // BoosterOf gives NONE for a reward that is no booster, so gems need a test of their own.
        yield return ("SuperCafeReward", t.SuperCafeRewardData.All(row =>
                row.RewardEnum == RewardsEnum.Gems || RewardsManager.BoosterOf(row.RewardEnum) != BoostsEnum.NONE),
            "the ladder adds its rewards up as gems and boosters, so it can hold nothing else");
        // Rows beyond the number of segments are allowed; too few are not.
        yield return ("WheelOfFortuneRewardDefaul", t.WheelOfFortuneRewardDataDefault.Count >= WheelSpin.Segments,
            "every segment needs a prize");
        yield return ("WheelOfFortuneRewardPremium", t.WheelOfFortuneRewardDataPremium.Count >= WheelSpin.Segments,
            "every segment needs a prize");
        // A whole day is 24 × 60 = 1440 minutes.
        yield return ("WheelOfFortuneGeneralRewaredData",
            t.WheelOfFortuneGeneralRewaredData.Param(WheelOfFortuneGeneralRewaredType.RestartTimeMin) >= 1440
            && t.WheelOfFortuneGeneralRewaredData.Param(WheelOfFortuneGeneralRewaredType.PricePremiumGems) > 0,
            "the wheel must rest for a whole day, and a premium spin must cost gems");
        // The table counts cities and restaurants from 1 and KitchenBalance from 0: city 2,
        // restaurant 1 is looked up as (1, 0). The ids must also stand in order, without gaps.
        yield return ("Facts", t.FactsData.Select(fact => fact.Id).SequenceEqual(Enumerable.Range(1, t.FactsData.Count))
            && t.FactsData.All(fact => fact.Star > 0 && KitchenBalance.Exists(fact.City - 1, fact.Restourant - 1)),
            "facts are numbered from 1, and each opens at a stage of a restaurant");
    }

    // A period of 0 minutes would never let a rival catch up with the clock.
    private static IEnumerable<Rule> Rivals(ContainerGameDesignData t)
    {
        yield return ("TCDBotsParams", t.TCDuelBotSettingsData.Count > 0 && t.TCDuelBotSettingsData.All(bot =>
            bot is { TimePeriodMinutes: > 0, TimePointsAddStart: > 0 } && bot.TimePointsAddStart <= bot.TimePointsAddFinish),
                "every rival must score in a period of a minute or more");
        yield return ("TCDGeneral", t.TCDuelGeneralSettingsData.Param(TCDuelKeyType.EventTimeMinutes) > 0
            && t.TCDuelGeneralSettingsData.Param(TCDuelKeyType.Reward) > 0, "a duel needs a length and a reward");
        // A racer may gain 0 levels in a period, whereas a duel's rival must gain at least 1
        // point.
        yield return ("TCRaceBotsParams", t.TCRaceBotSettingsData.Count > 0 && t.TCRaceBotSettingsData.All(bot =>
            bot.TimePeriodMinutesStart > 0 && bot.TimePeriodMinutesStart <= bot.TimePeriodMinutesFinish
            && bot.TimePointsAddStart >= 0 && bot.TimePointsAddStart <= bot.TimePointsAddFinish),
                "every racer needs periods of a minute or more, and a range of levels to gain that does not run backwards");
        // The second test takes the keys from EventCountLevels up in the enum's order, so where a
        // new key is placed decides whether it must be above 0.
        yield return ("TCRaceGeneral", t.TCRaceGeneralData.Param(TCRaceKeyType.CountBot) >= 4
            && Enum.GetValues<TCRaceKeyType>().Where(key => key >= TCRaceKeyType.EventCountLevels)
            .All(key => t.TCRaceGeneralData.Param(key) > 0),
            "a race needs a finish, four racers and three prizes");
        // Covers is what fails an empty table, since All passes when there are no rows.
        yield return ("BotsChefLeaderBoard", t.WorldChefBotSettings.All(bot => bot.PointsUpdatePeriodMin > 0)
            && t.WorldChefBotSettings.Select(bot => bot.Difficulty).Covers([Difficulty.Easy, Difficulty.Medium, Difficulty.Hard]),
            "every difficulty needs a period of a minute or more");
        yield return ("ChefLeaderboardReward", t.WorldChefLeaderboardRewards.Select(row => row.Difficulty)
            .Covers(Enum.GetValues<Difficulty>()),
            "all four tiers need a row");
        // The names must outnumber the rivals: 50 rivals need 51 rows.
        yield return ("Nicknames(develop)", t.NicknameData.Count > t.WorldChefGeneralSettings.GetBotsCount()
            && t.NicknameData.All(name => name is { Male: not "", Female: not "" }),
            "there must be more names, in both forms, than rivals");
    }

    /// <summary>A missing row would open its feature on the first day.</summary>
    private static IEnumerable<Rule> Unlocks(ContainerGameDesignData t)
    {
        // The general settings give only a level here, so the restaurant is fixed as the first.
        yield return Opens("General", 1, t.GeneralSettings.SharingEnableLevel);
        yield return Opens("TCDGeneral", t.TCDuelGeneralSettingsData.Param(TCDuelKeyType.StartRestournat),
            t.TCDuelGeneralSettingsData.Param(TCDuelKeyType.StartLevel));
        yield return Opens("ChainOfferSettings", t.ChainOfferSettings.UnlockRestaurant, t.ChainOfferSettings.UnlockLevel);
        yield return Opens("GeneralChefLeaderbord", t.WorldChefGeneralSettings.StartRestaurant,
            t.WorldChefGeneralSettings.StartLevel);
        yield return Opens("CoinWalletSettings", t.CoinsWalletSettings.StartRestaurant, t.CoinsWalletSettings.StartLevel);
        yield return OpensBy("WinstreakGeneral", t.WinstreakGeneralData);
        yield return OpensBy("SuperCafeGeneral", t.SuperCafeGeneralData);
        yield return OpensBy("WheelOfFortuneGeneralData", t.WheelOfFortuneGeneralData);

        // These tables keep their settings as rows found by key, so the two numbers are looked up
        // before the shared test.
        static Rule OpensBy(string table, IReadOnlyList<FeatureSetting> rows) =>
            Opens(table, rows.Param(SettingsType.StartRestaurant), rows.Param(SettingsType.StartLevel));

        // Restaurant 2 is index 1 of city 0; if it has 40 levels, level 40 passes and 41 fails.
        // Existence is tested first, so levels are counted only for a restaurant that is there. A
        // count of 0 sets no upper limit, and any level from 1 passes.
        static Rule Opens(string table, int restaurant, int level) => (table,
            KitchenBalance.Exists(0, restaurant - 1) && level > 0
                && (KitchenBalance.CountLevelsInBalance(restaurant - 1, 0) is var count && (count == 0 || level <= count)),
            "the feature must open at a level of the first city, its restaurants counted from 1");
    }

    /// <summary>A timed booster would show as raw seconds, and a mystery gift grants nothing.</summary>
    private static IEnumerable<Rule> Prizes(ContainerGameDesignData t)
    {
        // Row types name their reward and amount differently, so each table is reduced to pairs
        // that Plain can test alike.
        yield return Plain("ChefLevels", t.ChefLevelsSettings.Select(row => (row.RewardType, row.RewardCount)));
        // The seven days are fetched one by one through the tables' own lookup, so what is tested
        // is what that lookup returns for each day.
        yield return Plain("DailyBonus", Enumerable.Range(1, 7).Select(t.GetCurrentDailyBonus)
            .Select(row => (row.RewardType, row.RewardCount)));
        yield return Plain("LevelsRewardData", t.LevelsRewardData.Select(row => (row.RewardEnum, row.CountRewards)));
        yield return Plain("FreeBoxContentData", t.FreeBoxContentData.Select(row => (row.RewardEnum, row.RewardCount)));
        yield return Plain("SuperCafeReward", t.SuperCafeRewardData.Select(row => (row.RewardEnum, row.RewardCount)));
        yield return Plain("LotteryTicketPrizes", t.LotteryTicketRewardData.Select(row => (row.Prize, row.Amount)));
        yield return Plain("WheelOfFortuneRewardDefaul",
            t.WheelOfFortuneRewardDataDefault.Select(row => (row.RewardEnum, row.CountReward)));
        yield return Plain("WheelOfFortuneRewardPremium",
            t.WheelOfFortuneRewardDataPremium.Select(row => (row.RewardEnum, row.CountReward)));
        yield return Plain("ChefLeaderboardReward", t.WorldChefLeaderboardRewards.Select(row => (row.Reward, row.Amount)));

        // Kinds are accepted by their place in the enum, from Coins to Cake, so moving a value
        // changes what passes. Any is there because All would accept a table without rows.
        static Rule Plain(string table, IEnumerable<(RewardsEnum Kind, int Amount)> prizes) => (table,
            prizes.Any() && prizes.All(prize => prize is ( >= RewardsEnum.Coins and <= RewardsEnum.Cake, > 0)),
            "every prize must be some coins, gems, lives or boosters");
    }

    /// <summary>
    /// Only the last weight is held to 1, give or take 0.001 for rounding, as suits running totals:
    /// 0.5, 0.8, 1 passes and 0.5, 0.3, 0.2 fails. A reward may appear once and must not lie beyond
    /// Boost in the enum. The three ranges must start at 10 gold, 5 gems and 1 boost or more,
    /// whichever rewards the box lists.
    /// </summary>
    private static bool AlwaysPays(LootBoxConfig box) =>
        box.LootBoxProbability is [.., { Weight: > 0.999f and < 1.001f }]
        && box.LootBoxProbability.CountBy(pair => pair.Reward).All(kind => kind is { Key: <= Reward.Boost, Value: 1 })
        && NumberRange.Parse(box.Gold).Min >= 10 && NumberRange.Parse(box.Gems).Min >= 5 && NumberRange.Parse(box.Boost).Min >= 1;

    /// <summary>
    /// Each number is paired with the next: 2, 4, 4 gives (2, 4) and (4, 4), and the second pair
    /// fails. No numbers or a single one make no pair and pass, so a rule that needs rows must ask
    /// for them itself.
    /// </summary>
    private static bool Rise(this IEnumerable<int> numbers) => numbers.Zip(numbers.Skip(1)).All(pair => pair.First < pair.Second);

    /// <summary>
    /// Order, repeats and extra values do not matter; one needed value that is absent fails.
    /// </summary>
    private static bool Covers<T>(this IEnumerable<T> present, IEnumerable<T> needed) => !needed.Except(present).Any();
}
