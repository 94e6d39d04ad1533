namespace Tarrow.City;

/// <summary>
/// A win kept while its screen is open, and the coins and experience that are earned but have not landed on their
/// counters yet. The debt is saved together with what earned it and shrinks together with each payment, so however the
/// game ends it is paid exactly once.
/// </summary>
public static class OwedRewards
{
    private static Ledger Ledger => Services.Progress.Ledger;

    /// <summary>
    /// Keeps a win whose screen is open, in place of any kept before, and asks for it to be on disk with this frame.
    /// </summary>
    public static void OweWin(WonLevel won)
    {
        Ledger.Win = won;
        Prefs.Flush();
    }

    /// <summary>Takes the win that a stopped game left on its screen, if there is one that a game could have kept.</summary>
    public static WonLevel? TakeWin()
    {
        if (Ledger.Win is not { } won)
            return null;

        ForgetWin();
        if (won.Fault() is not { } fault)
            return won;

        SaveMends.Report("Ledger.Win", won.ToString(), $"A kept win was passed over, since {fault}: {Log.Quote(won.ToString())}");
        return null;
    }

    /// <summary>The win is being credited, in this frame.</summary>
    public static void ForgetWin()
    {
        Ledger.Win = null;
        Prefs.Flush();
    }

    public static void Add(int coins, int xp)
    {
        Ledger.Coins = Ledger.Coins.Plus(coins);
        Ledger.Xp = Ledger.Xp.Plus(xp);
    }

    public static void PayCoins(int count)
    {
        if (Take(ref Ledger.Coins, "Ledger.Coins", "coins", WonLevel.MostPaidCoinsOfOpenWin, count) is > 0 and var due)
            Services.Coins = Services.Coins.Plus(due);
    }

    public static void PayXp(int count)
    {
        if (Take(ref Ledger.Xp, "Ledger.Xp", "experience", MostXpInFlight, count) is not (> 0 and var due))
            return;

        var progress = Services.ProgressData;
        progress.CurrentPlayerExperience = progress.CurrentPlayerExperience.Plus(due);
        int levelBefore;
        do
        {
            levelBefore = progress.CurrentPlayerLevel;
            progress.Set_IndexReward_For_NextLevelsXp();
        }
        while (progress.CurrentPlayerLevel != levelBefore);
        Services.Xp.OnXpChanged.Raise();
    }

    /// <summary>Pays whatever no animation got to: on quitting, and at the start after a crash.</summary>
    public static void Settle()
    {
        PayXp(int.MaxValue);
        PayCoins(int.MaxValue);
    }

    /// <summary>The most experience in flight: a win's and that of every renovation step together.</summary>
    public static int MostXpInFlight =>
        WonLevel.MostXpOfAnyWin.Plus(Services.Tables.RestaurantUpgradeSettings.Aggregate(0, (sum, row) => sum.Plus(row.XpReward)));

    // What is owed in flight comes from one win or renovation at a time, so more than the most of those is forged.
    private static int Take(ref int owed, string field, string what, int most, int wanted)
    {
        if (owed < 0 || owed > most)
        {
            SaveMends.Report(field, $"{owed}", $"The {owed} {what} owed in flight are more than a win pays, and were passed over.");
            owed = 0;
            Prefs.Flush();
            return 0;
        }

        var taken = Math.Min(owed, wanted);
        if (taken > 0)
        {
            owed -= taken;
            Prefs.Flush();
        }
        return taken;
    }
}
