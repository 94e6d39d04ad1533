namespace Tarrow.City;

/// <summary>Grants rewards of every kind, and says how each is pictured and counted.</summary>
public static class RewardsManager
{
    private const int MinutesInHour = 60;
    private const int SecondsInMinute = 60;

    /// <summary>Credits the reward, reports it under <paramref name="sourceName"/> and asks for a save.</summary>
    public static void GetReward(Rewards reward, string sourceName)
    {
        var (kind, count) = reward;
        switch (kind)
        {
            case RewardsEnum.Coins:
                Services.Coins = Services.Coins.Plus(count);
                Report(Reward.Coins, count);
                break;
            case RewardsEnum.Gems:
                Services.Gems = Services.Gems.Plus(count);
                Report(Reward.Gems, count);
                break;
            case RewardsEnum.Energy:
                Services.Energy.SetCountEnergy(count);
                Report(Reward.Energy, count);
                break;
            case RewardsEnum.EnergyHours or RewardsEnum.EnergyMinutes:
                var minutes = kind == RewardsEnum.EnergyHours ? count.Times(MinutesInHour) : count;
                Services.Energy.SetMaxEnergy(minutes);
                Report(Reward.EnergyMinutes, minutes);
                break;
            case >= RewardsEnum.BurnProofer and <= RewardsEnum.Cake:
                Services.Boosts.SetCountBoost(BoosterOf(kind), count);
                Report(Reward.Boost, count);
                break;
            case var _ when IsTimedBooster(kind):
                Services.Boosts.SetFreeTimeBoost(BoosterOf(kind), count);
                break;
            default:
                return;
        }

        Services.Save();

        void Report(Reward type, int amount) =>
            Services.Analytics.SendResourceReceivedEvent(type, amount, sourceName, BoosterOf(kind));
    }

    /// <summary>Whether granting a reward of this kind pays anything.</summary>
    public static bool Grants(RewardsEnum kind) =>
        kind is >= RewardsEnum.Coins and <= RewardsEnum.Cake || IsTimedBooster(kind);

    /// <summary>The reward whose kind has exactly this name; any other name gives an empty one.</summary>
    public static Rewards CreateReward(string findRewardEnum, int countReward) =>
        new(Array.Find(Enum.GetValues<RewardsEnum>(), kind => kind.ToString() == findRewardEnum), countReward);

    public static bool IsTimedBooster(RewardsEnum kind) =>
        kind is >= RewardsEnum.FreeTimeBurnProofer and <= RewardsEnum.FreeTimeCake;

    /// <summary>The booster that the kind gives, as items or as free time.</summary>
    public static BoostsEnum BoosterOf(RewardsEnum kind) => kind switch
    {
        >= RewardsEnum.BurnProofer and <= RewardsEnum.Cake => BoostsEnum.BurnProofer + (kind - RewardsEnum.BurnProofer),
        _ when IsTimedBooster(kind) => BoostsEnum.BurnProofer + (kind - RewardsEnum.FreeTimeBurnProofer),
        _ => BoostsEnum.NONE,
    };

    /// <summary>The kind that gives the booster as items.</summary>
    public static RewardsEnum RewardOf(BoostsEnum booster) => RewardsEnum.BurnProofer + (booster - BoostsEnum.BurnProofer);

    public static string BoostersName(RewardsEnum kind) => BoosterOf(kind).ToString();

    public static string GetRewardSprite(RewardsEnum kind) => kind switch
    {
        RewardsEnum.Coins => "Icons/Coins",
        RewardsEnum.Gems => "Icons/Gems",
        RewardsEnum.Energy => "Icons/Energy",
        RewardsEnum.EnergyHours or RewardsEnum.EnergyMinutes => "Icons/EnergyInfinite",
        RewardsEnum.MysteryGift => "Icons/MysteryGift",
        _ => "Boosters/" + BoostersName(kind),
    };

    /// <summary>The icon of the badge that counts what a won level brought to a feature.</summary>
    public static string? GetRewardIventSprite(Features feature) => feature switch
    {
        Features.GoldCoupon => "Icons/PassPoint",
        Features.PiggyBank => "Icons/Gems",
        Features.TopChefsDuel or Features.WorldChefLeaderboard => "Icons/Dish",
        Features.TopChefsRace => TopChefs.RaceLogo,
        _ => null,
    };

    /// <summary>The amount as the player reads it: a length of time with its unit, else the count after a prefix.</summary>
    public static string AmountText(Rewards reward, string countPrefix = "") => reward.rEnum switch
    {
        RewardsEnum.EnergyHours => UnitTexts.Hours(reward.rCount),
        RewardsEnum.EnergyMinutes => UnitTexts.Minutes(reward.rCount),
        var kind when IsTimedBooster(kind) => UnitTexts.Minutes(reward.rCount / SecondsInMinute),
        _ => countPrefix + UnitTexts.Number(reward.rCount),
    };

    /// <summary>The player is in the furthest open restaurant and has won all its keys.</summary>
    public static bool CheckOpenNewLocation()
    {
        var (progress, city, kitchen) = (Services.ProgressData, Services.City, Services.Kitchen);
        return progress.MaxOpenIndexKitchen(city) == kitchen
            && progress.GetCountOpenCity() == city + 1
            && progress.UserKeysInKitchen(kitchen, city) == KitchenBalance.MaxCountKeys(kitchen, city);
    }

    /// <summary>The restaurant that opens next. After the very last one, it lies in a city that does not exist.</summary>
    public static (int indexCity, int indexKitchen) RewardNewLocation()
    {
        var next = Services.ProgressData.MaxOpenIndexKitchen(Services.City) + 1;
        return next < RestaurantManager.CountRestaurantsInCity(Services.City) ? (Services.City, next) : (Services.City + 1, 0);
    }

    public static void GetNewLocation(int indexKitchen, int indexCity)
    {
        Services.Analytics.SendAttributionEvent($"passed_{indexKitchen}_{indexCity}_{AnalyticHelper.GetCurrentStrategy}");
        Services.ProgressData.OpenNewLocation(indexCity, indexKitchen);
    }
}
