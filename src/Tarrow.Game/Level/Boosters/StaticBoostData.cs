using static Tarrow.GameData.BoostsEnum;

namespace Tarrow.Levels;

/// <summary>When each booster unlocks, what the player is given then, and which booster suits a level.</summary>
public static class StaticBoostData
{
    private static IEnumerable<SavedKey> SavedKeys => Enum.GetValues<BoostsEnum>().Select(boost => SavedKey.Flag(UnlockKey(boost)));

    /// <summary>How long a booster won in the roulette runs.</summary>
    public const int CountWorkSecondFreeBoost = 30;

    /// <summary>How many boosters the shop shows for one purchase.</summary>
    public const int CountShopBoost = 3;

    private static readonly InfoOpenBoost[] UnlockPoints =
    [
        new(BurnProofer, 0, 0, 11),
        new(TimeLonger, 0, 0, 11),
        new(Customers, 0, 0, 11),
        new(Retry, 0, 0, 11),
        new(FastCook, 0, 0, 8),
        new(Restore, 0, 0, 12),
        new(DoubleCoins, 0, 1, 7),
        new(AutoServe, 0, 1, 9),
        new(Freezer, 0, 1, 4),
    ];

    public static bool GetOpenBoost(BoostsEnum boost) => Prefs.GetInt(UnlockKey(boost)) != 0;

    public static bool CheckActiveBoosts() => Enum.GetValues<BoostsEnum>().Any(boost => boost != NONE && GetOpenBoost(boost));

    public static InfoOpenBoost? GetInfoOpenBoost(BoostsEnum boost) => Array.Find(UnlockPoints, point => point.Boost == boost);

    /// <summary>Whether the lesson that unlocks a booster is due. Past that point, asking unlocks it.</summary>
    public static bool CheckShowTutorialBoost(BoostsEnum boost)
    {
        if (GetOpenBoost(boost) || GetInfoOpenBoost(boost) is not { } point)
            return false;

        var progress = Services.ProgressData;
        var isThere = Services.Kitchen == point.IndexRestaurant;
        var openLevels = Services.KitchenData.GetCountOpenLevel(Services.Kitchen, Services.City);
        if (progress.GetCountOpenCity() > point.IndexCity + 1
            || progress.MaxOpenIndexKitchen(Services.City) > point.IndexRestaurant
            || (isThere && openLevels > point.NumberLevel))
        {
            SetShowTutorialBoosts(boost);
            return false;
        }

        return isThere && openLevels == point.NumberLevel && progress.CurrentLevelNumber == point.NumberLevel;
    }

    /// <summary>Unlocks a booster and those that come with it, each with its gift.</summary>
    public static void SetShowTutorialBoosts(BoostsEnum boost)
    {
        BoostsEnum[] chain = boost switch
        {
            FastCook => [FastCook, Restore],
            BurnProofer => [BurnProofer, Customers, TimeLonger, Retry],
            _ => [boost],
        };
        foreach (var locked in chain.Where(link => !GetOpenBoost(link)))
            Unlock(locked);
    }

    /// <summary>The gift that comes with a booster's unlocking.</summary>
    public static int CountTutorBoost(BoostsEnum boost)
    {
        var general = Services.Tables.GeneralSettings;
        return boost switch
        {
            BurnProofer => general.StartNoBurn,
            FastCook => general.StartFastChef,
            AutoServe => general.StartQuickServe,
            Freezer => general.StartFreeze,
            DoubleCoins => general.StartDoubleCoins,
            Restore => general.StartLollipop,
            TimeLonger => general.StartAdditionalTime,
            Customers => general.StartMoreCustomers,
            Retry => general.StartRetry,
            _ => 0,
        };
    }

    /// <summary>The booster for the current level's stage: by its rule, or else by its goal.</summary>
    public static BoostsEnum RecommendBoostEnum()
    {
        var stage = KitchenBalance.GetLevelBalance(Services.Kitchen, Services.City);
        if (stage is null)
            Log.Warning("RecommendBoostEnum has problem. reason - the level has no stage left to play");

        return stage switch
        {
            { conditions: Conditions.NoBurn or Conditions.NoRecycle } => BurnProofer,
            { conditions: Conditions.NoHearts or Conditions.NoGoneCustomers } => AutoServe,
            { money: > 0 } => DoubleCoins,
            { hearts: > 0 } => FastCook,
            { dishes: > 0 } => Freezer,
            _ => Restore,
        };
    }

    /// <summary>The booster that a timed reward runs; none for any other reward.</summary>
    public static BoostsEnum GetBoostEnumForTimeBoostEnum(RewardsEnum reward) =>
        reward is >= RewardsEnum.FreeTimeBurnProofer and <= RewardsEnum.FreeTimeCake
            ? BurnProofer + (reward - RewardsEnum.FreeTimeBurnProofer)
            : NONE;

    public static string PictureKey(this BoostsEnum boost) => $"Boosters/{boost}";

    private static string UnlockKey(BoostsEnum boost) => $"ShowTutorial{boost}";

    private static void Unlock(BoostsEnum boost)
    {
        var gift = CountTutorBoost(boost);
        Services.Boosts.SetCountBoost(boost, gift);
        Services.Analytics.SendResourceReceivedEvent(Reward.Boost, gift, "TutorialBoost", boost);
        Prefs.SetInt(UnlockKey(boost), 1);
        Prefs.Flush();
    }

    /// <summary>Where a booster unlocks. Cities and restaurants count from 0, levels from 1.</summary>
    public sealed record InfoOpenBoost(BoostsEnum Boost, int IndexCity, int IndexRestaurant, int NumberLevel);
}
