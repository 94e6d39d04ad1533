namespace Tarrow.LiveOps;

/// <summary>The duel and the race as a pair, of which exactly one runs at any time.</summary>
public static class TopChefs
{
    public const string DuelLogo = "Features/TopChefs/DuelLogo";
    public const string RaceLogo = "Features/TopChefs/RaceLogo";

    private const string UnpaidGemsKey = "TopChefsUnpaidGems";
    private const string UnpaidSourceKey = "TopChefsUnpaidSource";

    public static bool IsDuel => TCDuelManager.IsCheckOpenTopChefsDuel();

    /// <summary>Opens the screen of whichever contest is running.</summary>
    /// <param name="prepare">Runs on that screen before it opens.</param>
    public static void Open(Action<View> prepare)
    {
        if (IsDuel)
            ViewOf<TCDuelView>().With<TCDuelView>(prepare).Enable();
        else if (TCRaceManager.IsCheckOpenTopChefsRace())
            ViewOf<TCRaceView>().With<TCRaceView>(prepare).Enable();
    }

    /// <summary>Makes the running contest due among the city's popups.</summary>
    public static void AskToOpen()
    {
        if (FeaturesHelper.IsOpened(Features.TopChefsDuel))
            (TCDuelManager.AutoOpenScreen, TCRaceManager.AutoOpenScreen) = (IsDuel, TCRaceManager.IsCheckOpenTopChefsRace());
    }

    /// <summary>The restaurant screen has an icon of its own, which stays in view behind the popups.</summary>
    public static void RefreshIcons()
    {
        FeaturePopups.RefreshCityIcons();
        AllView.Container.Existing<LevelSelectionScreen>()?.Descendants().OfType<TopChefsIcon>().FirstOrDefault()?.UpdateObj();
    }

    /// <summary>Gives the next screen what this one would have returned to and run on closing.</summary>
    public static void HandOver(View from, View to)
    {
        to.SetPreviousView(from.GetPreviousView);
        to.SetDisableAction(from.GetDisableAction);
        from.DisposePreviousViews();
        from.SetDisableAction(null);
    }

    /// <summary>
    /// Keeps a prize in the save from the moment its contest is handed over until it is claimed, so that it is paid
    /// exactly once however the game ends in between. Prizes are gems. One that was never claimed is paid first.
    /// </summary>
    public static void Owe(Rewards prize, string source)
    {
        PayOwed();
        Prefs.SaveInt(UnpaidGemsKey, prize.rCount);
        Prefs.SaveString(UnpaidSourceKey, source);
    }

    /// <summary>Pays the prize that is owed, if any: at the claim, or at the start after a game that was stopped before it.</summary>
    public static void PayOwed()
    {
        if (TakeOwed() is { } prize)
            RewardsManager.GetReward(prize.Reward, prize.Source);
    }

    /// <summary>Forgets the prize that is owed, for a popup that grants it itself in the same frame.</summary>
    public static void ForgetOwed() => TakeOwed();

    private static (Rewards Reward, string Source)? TakeOwed()
    {
        if (Prefs.GetInt(UnpaidGemsKey) is not (> 0 and var gems))
            return null;
        var source = Prefs.GetString(UnpaidSourceKey);
        Prefs.DeleteKey(UnpaidGemsKey);
        Prefs.DeleteKey(UnpaidSourceKey);
        Prefs.Flush();
        return (new Rewards(RewardsEnum.Gems, gems), source);
    }
}
