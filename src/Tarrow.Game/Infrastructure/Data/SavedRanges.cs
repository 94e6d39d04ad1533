namespace Tarrow.Infrastructure;

/// <summary>
/// Brings what a save holds into the ranges that the rules allow, as it is read, so that a value edited or damaged on disk
/// is never shown or used as it stands. A balance below 0 becomes 0; an index outside its table becomes its default. Each
/// value mended is named in one warning.
/// </summary>
public static class SavedRanges
{
    /// <summary>The model's own values and the single keys that hold balances and levels. Runs as the model is loaded.</summary>
    public static void Mend(PlayerProgress model)
    {
        var mended = false;
        foreach (var range in ModelRanges(model).Concat(KeyRanges()))
            mended |= range.Mend();

        mended |= MendPlayerEntry(model.WorldChefData);
        if (mended)
            Prefs.Flush();
    }

    /// <summary>The indexes into design tables, which are known once the tables have loaded.</summary>
    public static void MendIndexes(PlayerProgress model)
    {
        var tables = Services.Tables;
        var progress = model.ProgressData;
        var duel = model.TCDuelData;
        var race = model.TCRaceData;
        Bounded[] ranges =
        [
            new("ProgressData.IndexRewardsNewLevelsXp", () => progress.IndexRewardsNewLevelsXp,
                value => progress.IndexRewardsNewLevelsXp = value, 1, tables.ChefLevelsSettings.Count - 1, Default: 1),
            new("TCDuelData.IndexAvatarName", () => duel.IndexAvatarName, value => duel.IndexAvatarName = value, 0,
                tables.NicknameData.Count - 1, Default: 0),
            new("TCDuelData.IndexBotType", () => duel.IndexBotType, value => duel.IndexBotType = value, 0,
                tables.TCDuelBotSettingsData.Count - 1, Default: 0),
            new("TCRaceData.IndexBotType", () => race.IndexBotType, value => race.IndexBotType = value, 0,
                tables.TCRaceBotSettingsData.Count - 1, Default: 0),
        ];
        var mended = false;
        foreach (var range in ranges.Where(range => range.Most >= range.Least))
            mended |= range.Mend();

        // The thresholds are totals, so the experience never lies below the one that the chef level began at.
        if (tables.ChefLevelsSettings.Count > progress.IndexRewardsNewLevelsXp)
        {
            var least = tables.ChefLevelsSettings[progress.IndexRewardsNewLevelsXp - 1].ExpCount;
            mended |= new Bounded("ProgressData.CurrentPlayerExperience", () => progress.CurrentPlayerExperience,
                value => progress.CurrentPlayerExperience = value, least, int.MaxValue).Mend();
        }

        if (mended)
            Prefs.Flush();
    }

    private static IEnumerable<Bounded> ModelRanges(PlayerProgress model)
    {
        var lives = model.EnergyData;
        var duel = model.TCDuelData;
        return
        [
            Balance("CoinsData.GameCoins", () => model.CoinsData.GameCoins, value => model.CoinsData.GameCoins = value),
            Balance("GemsData.Gems", () => model.GemsData.Gems, value => model.GemsData.Gems = value),
            Balance("PiggyData.EarnedGems", () => model.PiggyData.EarnedGems, value => model.PiggyData.EarnedGems = value),
            Balance("ProgressData.CurrentPlayerExperience", () => model.ProgressData.CurrentPlayerExperience,
                value => model.ProgressData.CurrentPlayerExperience = value),
            .. typeof(BoostData).GetFields().Select(stock => Balance($"BoostData.{stock.Name}",
                () => (int)stock.GetValue(model.BoostData)!, value => stock.SetValue(model.BoostData, value))),
            new("EnergyData.MaxCountMinEnergy", () => lives.MaxCountMinEnergy, value => lives.MaxCountMinEnergy = value, 1,
                int.MaxValue, Default: new EnergyData().MaxCountMinEnergy),
            new("EnergyData.MaxMinutesRecoveryEnergy", () => lives.MaxMinutesRecoveryEnergy,
                value => lives.MaxMinutesRecoveryEnergy = value, 1, int.MaxValue,
                Default: new EnergyData().MaxMinutesRecoveryEnergy),
            // Unlimited lives still cost one a level, so the count may lie below 0 until the time runs out and fills them.
            new("EnergyData.CountEnergy", () => lives.CountEnergy, value => lives.CountEnergy = value,
                lives.IsMaxEnergy ? Math.Max(1, lives.MaxCountMinEnergy) - int.MaxValue : 0, int.MaxValue),
            new("EnergyData.CurrentSecondsEnergy", () => lives.CurrentSecondsEnergy,
                value => lives.CurrentSecondsEnergy = value, 0, 59),
            new("TCDuelData.IndexPlayerImage", () => duel.IndexPlayerImage, value => duel.IndexPlayerImage = value, 1,
                Avatar.Count - 1, Default: Avatar.Player),
            // 0 while no rival has been chosen.
            new("TCDuelData.IndexAvatarImage", () => duel.IndexAvatarImage, value => duel.IndexAvatarImage = value, 0,
                Avatar.Count - 1, Default: 0),
        ];
    }

    private static IEnumerable<Bounded> KeyRanges() =>
    [
        Key(BakeryManager.CurrentLevelKey, 1, BakeryManager.MaxUpgradeIndex, fallback: 1),
        Key(BakeryManager.BoughtLevelKey, 1, BakeryManager.MaxUpgradeIndex, fallback: 1),
    ];

    /// <summary>The leaderboard knows the player by the id of an entry; without one, the player's is the last one made.</summary>
    private static bool MendPlayerEntry(WorldChefData board)
    {
        var chefs = board.WorldChefProgresses;
        if (chefs.Count == 0 ? board.PlayerId == 0 : chefs.Exists(chef => chef.Id == board.PlayerId))
            return false;

        var mended = chefs.Count == 0 ? 0 : chefs.Max(chef => chef.Id);
        Log.Warning($"The saved WorldChefData.PlayerId of {board.PlayerId} names no entry of the board and is now {mended}.");
        board.PlayerId = mended;
        return true;
    }

    private static Bounded Balance(string name, Func<double> get, Action<int> set) => new(name, get, set, 0, int.MaxValue);

    // A key may hold any number, and one outside the integers is mended too.
    private static Bounded Key(string key, int least, int most, int? fallback = null) =>
        new(key, () => Prefs.GetNumber(key, fallback ?? 0), value => Prefs.SetInt(key, value), least, most, fallback);

    private sealed record Bounded(string Name, Func<double> Get, Action<int> Set, int Least, int Most, int? Default = null)
    {
        /// <returns>Whether the value was out of range.</returns>
        public bool Mend()
        {
            var value = Get();
            if (value >= Least && value <= Most && value == Math.Floor(value))
                return false;

            var mended = Default ?? (int)Math.Clamp(Math.Floor(value), Least, Most);
            Log.Warning($"The saved {Name} of {value} is out of range and is now {mended}.");
            Set(mended);
            return true;
        }
    }
}
