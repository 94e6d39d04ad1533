namespace Tarrow.City;

/// <summary>
/// Coins and experience that are earned but have not landed on their counters yet. The debt is saved together with
/// what earned it and shrinks together with each payment, so however the game ends it is paid exactly once.
/// </summary>
public static class OwedRewards
{
    public const string CoinsKey = "OwedCoins";
    public const string XpKey = "OwedXp";
    private const string WinKey = "OwedWin";

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Count(CoinsKey), SavedKey.Count(XpKey), SavedKey.Text(WinKey)];

    /// <summary>
    /// Keeps a win whose screen is open, in place of any kept before, and asks for it to be on disk with this frame.
    /// </summary>
    public static void OweWin(WonLevel won)
    {
        Prefs.SetString(WinKey, won.ToText());
        Prefs.Flush();
    }

    /// <summary>Takes the win that a stopped game left on its screen, if there is one.</summary>
    public static WonLevel? TakeWin()
    {
        if (!Prefs.HasKey(WinKey))
            return null;

        var text = Prefs.GetString(WinKey);
        ForgetWin();
        if (WonLevel.Parse(text) is { } won)
            return won;

        Log.Warning($"A kept win that does not read was passed over: {text}");
        return null;
    }

    /// <summary>The win is being credited, in this frame.</summary>
    public static void ForgetWin()
    {
        Prefs.DeleteKey(WinKey);
        Prefs.Flush();
    }

    public static void Add(int coins, int xp)
    {
        Prefs.SaveInt(CoinsKey, Prefs.GetInt(CoinsKey).Plus(coins));
        Prefs.SaveInt(XpKey, Prefs.GetInt(XpKey).Plus(xp));
    }

    public static void PayCoins(int count)
    {
        if (Take(CoinsKey, count) is > 0 and var due)
            Services.Coins = Services.Coins.Plus(due);
    }

    public static void PayXp(int count)
    {
        if (Take(XpKey, count) is not (> 0 and var due))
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

    private static int Take(string key, int wanted)
    {
        var owed = Prefs.GetInt(key);
        var taken = Math.Min(owed, wanted);
        if (taken > 0)
            Prefs.SaveInt(key, owed - taken);
        return taken;
    }
}
