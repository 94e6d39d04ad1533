namespace Tarrow.Infrastructure;

/// <summary>
/// Brings what a save holds into what the rules allow, as it is read, so that a value edited or damaged on disk is never
/// shown or used as it stands. The model's fields say what they may hold (<see cref="SavedAttribute"/>), and so do the
/// single keys (<see cref="SavedKey"/>); the rules that join two fields are here. Each value mended is named in one warning.
/// </summary>
public static class SavedRanges
{
    /// <summary>The model and the single keys. Runs as the model is loaded.</summary>
    /// <param name="isSaved">The model was read from the save, not made new.</param>
    public static void Mend(PlayerProgress model, bool isSaved)
    {
        var mended = isSaved && MendSessions(model.AnalyticData);
        mended |= SavedModel.Mend(model);
        foreach (var key in SavedKey.All())
            mended |= key.Mend();

        mended |= MendPlayerEntry(model.WorldChefData);
        mended |= MendConsent(model.PrivacyPolicyData);
        if (mended)
            Prefs.Flush();
    }

    /// <summary>The indexes into design tables, which are known once the tables have loaded.</summary>
    public static void MendIndexes(PlayerProgress model)
    {
        var tables = Services.Tables;
        var progress = model.ProgressData;
        var mended = SavedModel.Mend(model);
        foreach (var key in SavedKey.All(SavedKey.ListsByTables))
            mended |= key.Mend();
        LiveOps.LotteryTicket.Judge();

        // The thresholds are totals, so the experience never lies below the one that the chef level began at. Nor does it
        // reach the last one, which the level-up passes only by starting the rows again; one beyond it stands just below the
        // next threshold, so that the next gain is not taken for a lap of the whole table.
        var levels = tables.ChefLevelsSettings;
        if (levels.Count > progress.IndexRewardsNewLevelsXp)
        {
            var least = levels[progress.IndexRewardsNewLevelsXp - 1].ExpCount;
            var next = levels[progress.IndexRewardsNewLevelsXp].ExpCount;
            var experience = progress.CurrentPlayerExperience;
            var kept = experience < least ? least : experience >= levels[^1].ExpCount ? Math.Max(least, next - 1) : experience;
            if (kept != experience)
            {
                SaveMends.Report("ProgressData.CurrentPlayerExperience", $"{experience}",
                    $"The saved ProgressData.CurrentPlayerExperience of {experience} is out of range and is now {kept}.");
                progress.CurrentPlayerExperience = kept;
                mended = true;
            }
        }

        if (mended)
            Prefs.Flush();
    }

    /// <summary>
    /// A game that has won a level has counted its first session, and a count of none would hand it the first start's coins
    /// and gems in place of its own.
    /// </summary>
    private static bool MendSessions(AnalyticData sessions)
    {
        if (sessions.PlayerSession >= 1 || Services.KitchenData.GetCountOpenLevel(0, 0) <= 1)
            return false;

        SaveMends.Report("AnalyticData.PlayerSession", $"{sessions.PlayerSession}",
            $"The saved AnalyticData.PlayerSession of {sessions.PlayerSession} counts no session of a game that has "
            + "won a level and is now 1.");
        sessions.PlayerSession = 1;
        return true;
    }

    /// <summary>
    /// The survey is answered only after the privacy policy is accepted. An answer kept without that acceptance would have
    /// the lobby ask the survey at every start and never the policy, so it is dropped and both are asked once more.
    /// </summary>
    private static bool MendConsent(PrivacyPolicyData consent)
    {
        if (!consent.AcceptAge || consent.AcceptAcceptPrivacyPolicy)
            return false;

        SaveMends.Report("PrivacyPolicyData.AcceptAge", "true",
            "The saved PrivacyPolicyData.AcceptAge of true stands without an accepted privacy policy and is now false.");
        consent.AcceptAge = false;
        return true;
    }

    /// <summary>The leaderboard knows the player by the id of an entry; without one, the player's is the last one made.</summary>
    private static bool MendPlayerEntry(WorldChefData board)
    {
        var chefs = board.WorldChefProgresses;
        if (chefs.Count == 0 ? board.PlayerId == 0 : chefs.Exists(chef => chef.Id == board.PlayerId))
            return false;

        var mended = chefs.Count == 0 ? 0 : chefs.Max(chef => chef.Id);
        SaveMends.Report("WorldChefData.PlayerId", $"{board.PlayerId}",
            $"The saved WorldChefData.PlayerId of {board.PlayerId} names no entry of the board and is now {mended}.");
        board.PlayerId = mended;
        return true;
    }
}
