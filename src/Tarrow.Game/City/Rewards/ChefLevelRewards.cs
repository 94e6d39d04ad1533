namespace Tarrow.City;

/// <summary>
/// The prizes of chef levels that were reached and not yet paid. One gain of experience can pass several; they are the
/// last ones before the next threshold, so the ledger keeps only how many there are.
/// </summary>
public static class ChefLevelRewards
{
    private static Ledger Ledger => Services.Progress.Ledger;

    /// <summary>The rewards of the unpaid levels, those of one kind added up.</summary>
    public static List<Rewards> Owed =>
    [
        .. UnpaidRows().Select(LevelsManager.GetLevelUpReward)
            .GroupBy(level => level.RewardType, level => level.RewardCount)
            .Select(kind => new Rewards(kind.Key, kind.Aggregate(0, (sum, count) => sum.Plus(count)))),
    ];

    /// <summary>Notes that the prize of the chef level just reached is due.</summary>
    public static void Owe() => Ledger.ChefLevels = Ledger.ChefLevels.Plus(1);

    public static void GetRewardLevelUp()
    {
        var owed = Owed;
        Ledger.ChefLevels = 0;
        Services.ProgressData.OpenLevelXpScreen = false;
        foreach (var reward in owed)
            RewardsManager.GetReward(reward, "levelUpReward");
        Services.Save();
    }

    /// <summary>
    /// The rows of the unpaid levels, walking back from the one last reached. Reaching the table's last row starts it
    /// again at its first, so that is the row before the first. More levels than the chef has reached, or than one pass
    /// of the table, were never reached together: such a count is forged, and pays nothing.
    /// </summary>
    private static IEnumerable<int> UnpaidRows()
    {
        var (progress, rows) = (Services.ProgressData, LevelsManager.RewardLevelUpCount);
        var (count, last) = (Ledger.ChefLevels, progress.IndexRewardsNewLevelsXp - 1);
        var lastOfPass = rows - 2;
        if (count < 0 || count > Math.Min(progress.CurrentPlayerLevel, lastOfPass) || last < 1 || last > lastOfPass)
        {
            if (count != 0)
                SaveMends.Report("Ledger.ChefLevels", $"{count}", $"The {count} chef levels owed are more than were reached, and were passed over.");
            Ledger.ChefLevels = 0;
            return [];
        }

        var unpaid = new int[count];
        for (var i = count - 1; i >= 0; i--, last = last == 1 ? lastOfPass : last - 1)
            unpaid[i] = last;
        return unpaid;
    }
}
