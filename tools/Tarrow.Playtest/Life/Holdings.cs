namespace Tarrow.Playtest;

/// <summary>What the player holds at one moment, read from the save, and the stamps of its waits.</summary>
public sealed record Holdings
{
    private const string SeasonStartKey = "CombatPassTimer";
    private const string ChestOwedKey = "GetFreeChestReward";

    /// <summary>Balances that only a spend may lower, by the name under which the game reports what it pays and spends.</summary>
    public required Dictionary<string, long> Spendable { get; init; }

    /// <summary>What is never spent: the chef's experience, stars and keys won, levels opened.</summary>
    public required Dictionary<string, long> Kept { get; init; }

    /// <summary>The season's start as saved, and its level and points, which belong to that season.</summary>
    public required string Season { get; init; }

    public required long SeasonProgress { get; init; }

    /// <summary>The season's prizes taken, as level and track.</summary>
    public required HashSet<string> SeasonClaims { get; init; }

    public required bool IsChestOwed { get; init; }

    public required DateTime GiftStart { get; init; }

    public required DateTime WheelStart { get; init; }

    /// <summary>Each saved wait's end, with the longest that its table lets it last from now.</summary>
    public required List<(string Name, DateTime Start, DateTime End, TimeSpan Longest)> Waits { get; init; }

    public required int Lives { get; init; }

    public required bool IsInfinite { get; init; }

    /// <summary>The seconds until the next life, as the lives display counts them.</summary>
    public required int LivesCountdown { get; init; }

    public required int LifeMinutes { get; init; }

    public static Holdings Read()
    {
        var player = Services.Progress;
        var tables = Services.Tables;
        var kitchens = Services.KitchenData;
        var (stars, keys, open) = (0L, 0L, 0L);
        for (var city = 0; city < KitchenBalance.CityCount; city++)
        {
            for (var kitchen = 0; kitchen < KitchenBalance.KitchensPerCity; kitchen++)
            {
                for (var level = 1; level <= KitchenData.LevelCount(kitchen, city); level++)
                    stars += kitchens.GetStarsLevel(kitchen, city, level) - 1;
                keys += kitchens.KeysWon(kitchen, city);
                open += kitchens.GetCountOpenLevel(kitchen, city);
            }
        }

        // Named as the analytics name what they pay and spend; the coins still flying to their counter are the player's.
        var spendable = new Dictionary<string, long>
        {
            [nameof(Reward.Coins)] = (long)Services.Coins + player.Ledger.Coins,
            [nameof(Reward.Gems)] = Services.Gems,
            [nameof(Reward.Energy)] = player.EnergyData.CountEnergy,
        };
        foreach (var booster in Enum.GetValues<BoostsEnum>().Where(booster => booster != BoostsEnum.NONE))
            spendable[$"{Reward.Boost}{booster}"] = player.BoostData.GetCountBoost(booster);

        var progress = player.ProgressData;
        var claims = new HashSet<string>();
        for (var level = 1; level <= CombatPassManager.LevelCount; level++)
        {
            foreach (var track in Enum.GetValues<PassTrack>())
            {
                if (CombatPassSaveManager.GetStateReward(level, track))
                    claims.Add($"{level}{track}");
            }
        }

        var energy = player.EnergyData;
        var wheel = player.WheelOfFortuneData;
        return new Holdings
        {
            Spendable = spendable,
            Kept = new Dictionary<string, long>
            {
                ["chef level"] = progress.CurrentPlayerLevel,
                ["chef experience"] = progress.CurrentPlayerLevel * (1L << 32) + progress.CurrentPlayerExperience,
                ["stars"] = stars,
                ["keys"] = keys,
                ["open levels"] = open,
            },
            Season = Prefs.GetString(SeasonStartKey),
            SeasonProgress = CombatPassSaveManager.CountOpenRewards * (1L << 32) + CombatPassSaveManager.CountAdmission,
            SeasonClaims = claims,
            IsChestOwed = Prefs.GetInt(ChestOwedKey, 1) != 0,
            GiftStart = Whole(player.DailyGiftsData.StartTimeDailyGift),
            WheelStart = Whole(wheel.StartTime),
            Waits =
            [
                Wait("daily gift", player.DailyGiftsData.StartTimeDailyGift, player.DailyGiftsData.FinishTimeDailyGift,
                    TimeSpan.FromDays(1)),
                Wait("wheel", wheel.StartTime, wheel.FinishTime,
                    TimeSpan.FromMinutes(tables.WheelOfFortuneGeneralRewaredData.Param(WheelOfFortuneGeneralRewaredType.RestartTimeMin))),
                Wait("daily-win ladder", player.SuperCafeData.StartTime, player.SuperCafeData.FinishTime, TimeSpan.FromDays(1)),
                Wait("duel", player.TCDuelData.StartTime, player.TCDuelData.FinishTime,
                    TimeSpan.FromMinutes(tables.TCDuelGeneralSettingsData.Param(TCDuelKeyType.EventTimeMinutes))),
                Wait("leaderboard", DateTime.MinValue, player.WorldChefData.EventEndedDate,
                    TimeSpan.FromMinutes(tables.WorldChefGeneralSettings.WorkingTime)),
                Wait("free loot box", DateTime.MinValue, player.LootBoxData.FreeLootBoxTime, TimeSpan.FromMinutes(30)),
                Wait("coins wallet", DateTime.MinValue, player.CoinsWalletData.TimeToWalletFull.DateTime,
                    TimeSpan.FromMinutes(tables.CoinsWalletSettings.ReadyDurationMinutes)),
                Wait("daily quests", DateTime.MinValue, player.DailyQuestProgressData.PreviousQuestFinishDay.Date.AddDays(1),
                    TimeSpan.FromDays(1)),
            ],
            Lives = energy.CountEnergy,
            IsInfinite = energy.IsMaxEnergy,
            LivesCountdown = energy.CurrentMinutesEnergy * 60 + energy.CurrentSecondsEnergy,
            LifeMinutes = energy.MaxMinutesRecoveryEnergy,
        };
    }

    private static (string, DateTime, DateTime, TimeSpan) Wait(string name, DateTime start, DateTime end, TimeSpan longest) =>
        (name, Whole(start), Whole(end), longest);

    /// <summary>The save keeps its dates to the whole second.</summary>
    private static DateTime Whole(DateTime date) => date.AddTicks(-(date.Ticks % TimeSpan.TicksPerSecond));
}
