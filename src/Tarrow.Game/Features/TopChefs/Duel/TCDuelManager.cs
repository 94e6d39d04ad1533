/*
 * Takes the duel through three stages, saved by name: searching, playing and finished.
 * StartProcessindDuel clears the scores, InitAvatarBot draws the rival, and SetStateToDuel starts
 * the clocks. CheckUpdateState then ends the playing time and grants the rival its dishes, and
 * StopProcessindDuel closes the event and reports it. Changes of stage and of the rival's score
 * end in Publish, which saves and redraws.
 */
namespace Tarrow.LiveOps;

/// <summary>A timed contest of dishes against one simulated chef. It takes turns with the race.</summary>
public static class TCDuelManager
{
    private static readonly RunLocal<bool> IsDueInCity = new();

    public enum StateScreen { OpponentSearching, Duel, FinishDuel }

    public static TCDuelData Data => Services.Progress.TCDuelData;

    public static bool AutoOpenScreen { get => IsDueInCity.Value; set => IsDueInCity.Value = value; }

    public static int EventTimeMinutes => Services.Tables.TCDuelGeneralSettingsData.Param(TCDuelKeyType.EventTimeMinutes);

    /// <summary>
    /// The remainder keeps a saved index within the table: index 4 with three rows picks row 1.
    /// </summary>
    public static TCDuelBotData Strength => Strengths[Data.IndexBotType % Strengths.Count];

    public static string RivalName => SimulatedChefs.Name(Data.IndexAvatarName, Data.IndexAvatarImage);

    /// <summary>The playing time is on: dishes count.</summary>
    public static bool IsPlaying => GetStateScreen() == StateScreen.Duel;

    /// <summary>A tie goes to the player.</summary>
    public static bool CheckWin => Data.UserDishCount >= Data.RivalDishCount;

    private static IReadOnlyList<TCDuelBotData> Strengths => Services.Tables.TCDuelBotSettingsData;

    public static bool IsCheckOpenTopChefsDuel() => Data.ProcessindDuel;

    /// <summary>
    /// Any other saved text counts as the search, so a duel without a known stage waits for its
    /// start.
    /// </summary>
    public static StateScreen GetStateScreen() => Data.StateTopChefsDuel switch
    {
        nameof(StateScreen.Duel) => StateScreen.Duel,
        nameof(StateScreen.FinishDuel) => StateScreen.FinishDuel,
        _ => StateScreen.OpponentSearching,
    };

    public static Rewards GetRewardInRewardCell() =>
        new(RewardsEnum.Gems, Services.Tables.TCDuelGeneralSettingsData.Param(TCDuelKeyType.Reward));

    /// <summary>
    /// No clock starts here. The playing time runs only from SetStateToDuel, after the player has
    /// pressed Start and the search is over.
    /// </summary>
    public static void StartProcessindDuel()
    {
        Data.ProcessindDuel = true;
        (Data.IndexAvatarImage, Data.UserDishCount, Data.RivalDishCount) = (0, 0, 0);
        Data.StateTopChefsDuel = nameof(StateScreen.OpponentSearching);
        Publish();
    }

    public static void InitAvatarBot() =>
        (Data.IndexAvatarImage, Data.IndexAvatarName) = (SimulatedChefs.DrawAvatar(), SimulatedChefs.DrawNameRow());

    public static void SetStateToDuel()
    {
        // The finish time is renewed before the stage changes, so that the new duel is not judged
        // by an old finish time.
        TCDuelTimer.UpdateTimerEvent();
        Data.StateTopChefsDuel = nameof(StateScreen.Duel);
        TCDuelTimer.StartInitTimerBot();
        Publish();
    }

    public static void CheckAndSetUserDishCount(int countDish)
    {
        // Dishes served during the search or after the end do not count.
        if (!IsPlaying)
            return;
        Data.UserDishCount = Data.UserDishCount.Plus(countDish);
        ViewOf<CityInterfaceView>().AddRewardIvents(Features.TopChefsDuel, countDish);
    }

    /// <summary>Ends the playing time when it is over, and lets the rival catch up.</summary>
    public static void CheckUpdateState()
    {
        if (!IsPlaying)
            return;
        var rivalDishes = Data.RivalDishCount;
        if (!TCDuelTimer.CheckTimerWorkDuel)
            Data.StateTopChefsDuel = nameof(StateScreen.FinishDuel);
        // Runs even when the time has just ended, because rival periods that finished within the
        // playing time may still be waiting, for example after the game was closed.
        CheckAndSetRivaDishCount();
        // Without a change of stage or score there is nothing to save or redraw.
        if (!IsPlaying || Data.RivalDishCount != rivalDishes)
            Publish();
    }

    public static void StopProcessindDuel()
    {
        Data.ProcessindDuel = false;
        var (winner, loser) = CheckWin ? (SimulatedChefs.PlayerName, RivalName) : (RivalName, SimulatedChefs.PlayerName);
        Services.Analytics.SendLevelEvent("chefsDuelEventFinished",
            ("playerPlace: ", CheckWin ? "1" : "2"), ("placeScore1: ", winner), ("placeScore2: ", loser));
    }

    /// <summary>
    /// Wraps from the last row to the first: with three rows, index 2 is followed by 0.
    /// </summary>
    public static void SetIndexBotType() => Data.IndexBotType = (Data.IndexBotType + 1) % Strengths.Count;

    private static void CheckAndSetRivaDishCount()
    {
        // Each round moves the rival's finish time on by one period, so the loop ends when that
        // time reaches the present or passes the end of the duel. This relies on periods longer
        // than zero.
        while (TCDuelTimer.IsRivalDue)
        {
            TCDuelTimer.UpdateTimerBot();
            var total = Data.UserDishCount + Data.RivalDishCount;
            // A rival too far ahead gains nothing for this period, which is already used up.
            // Further periods that are due wait for the next check.
            if (SimulatedChefs.Lead(Data.RivalDishCount, Data.UserDishCount, total) > Strength.StopPointsPercent)
                return;
            Data.RivalDishCount = Data.RivalDishCount.Plus(Rng.Range(Strength.TimePointsAddStart, Strength.TimePointsAddFinish + 1));
        }
    }

    private static void Publish()
    {
        Services.Save();
        // Updates the view only if there is one already.
        AllView.Container.Existing<TCDuelView>()?.UpdateView();
        TopChefs.RefreshIcons();
    }
}
