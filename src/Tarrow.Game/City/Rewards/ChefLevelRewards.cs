namespace Tarrow.City;

/// <summary>The prizes of chef levels that were reached and not yet paid. One gain of experience can pass several.</summary>
public static class ChefLevelRewards
{
    private const string UnpaidRowsKey = "UnpaidChefLevelRows";

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Text(UnpaidRowsKey)];

    /// <summary>The rewards of the unpaid levels, those of one kind added up.</summary>
    public static List<Rewards> Owed =>
    [
        .. UnpaidRows.Select(LevelsManager.GetLevelUpReward)
            .GroupBy(level => level.RewardType, level => level.RewardCount)
            .Select(kind => new Rewards(kind.Key, kind.Sum())),
    ];

    // A save that noted the level-up and none of its rows owes the row of the level last reached.
    private static IEnumerable<int> UnpaidRows =>
        (Prefs.HasKey(UnpaidRowsKey) ? Prefs.GetString(UnpaidRowsKey) : LastReachedRow).Split(',')
            .Select(text => int.TryParse(text, out var row) ? row : 0)
            .Where(row => row > 0 && row < LevelsManager.RewardLevelUpCount);

    private static string LastReachedRow =>
        Services.ProgressData.OpenLevelXpScreen ? $"{Services.ProgressData.IndexRewardsNewLevelsXp - 1}" : "";

    /// <summary>Writes down what is owed so far, before a new level-up changes the level that it is worked out from.</summary>
    public static void NoteOwedSoFar()
    {
        if (!Prefs.HasKey(UnpaidRowsKey))
            Prefs.SetString(UnpaidRowsKey, string.Join(',', UnpaidRows));
    }

    /// <summary>Notes that the reward of this row of the chef-level table is due.</summary>
    public static void Owe(int row) => Prefs.SetString(UnpaidRowsKey, string.Join(',', UnpaidRows.Append(row)));

    public static void GetRewardLevelUp()
    {
        var owed = Owed;
        Prefs.SetString(UnpaidRowsKey, "");
        Services.ProgressData.OpenLevelXpScreen = false;
        foreach (var reward in owed)
            RewardsManager.GetReward(reward, "levelUpReward");
    }
}
