namespace Tarrow.LiveOps;

/// <summary>The duel and the race as a pair, of which exactly one runs at any time.</summary>
public static class TopChefs
{
    public const string DuelLogo = "Features/TopChefs/DuelLogo";
    public const string RaceLogo = "Features/TopChefs/RaceLogo";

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
}
