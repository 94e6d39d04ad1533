namespace Tarrow.Infrastructure;

/// <summary>When to ask the player for a review, and the reward for going to give one.</summary>
public static class RateManager
{
    public const int CountRewardGem = 5;

    private const string DateKey = "DateOpenRateScreen";
    private const string NotRatedKey = "UserRateGame";

    private static IEnumerable<SavedKey> SavedKeys =>
    [
        SavedKey.Date(DateKey), SavedKey.Flag(NotRatedKey, 1),
        SavedKey.Flag("RateMe[0-9]+(Days)?Key", 1) with { IsPattern = true },
    ];

    public static bool UserNoRateGame => IsSet(NotRatedKey);

    private static bool IsRateMe3DaysAvailable
    {
        get => IsSet("RateMe3DaysKey");
        set => Set("RateMe3DaysKey", value);
    }

    // Stored inverted, so that an absent key means "not armed".
    private static bool IsRateMe5DaysAvailable
    {
        get => !IsSet("RateMe5DaysKey");
        set => Set("RateMe5DaysKey", !value);
    }

    /// <summary>After a key box: true if the prompt is to be shown now, which hands the turn to the five-day rule.</summary>
    public static bool TakeThreeDayPrompt() => TakeTurn(days: 3, IsRateMe3DaysAvailable, threeDaysNext: false);

    /// <summary>After a win with two stars or more: true if the prompt is to be shown now, which hands the turn back.</summary>
    public static bool TakeFiveDayPrompt() => TakeTurn(days: 5, IsRateMe5DaysAvailable, threeDaysNext: true);

    /// <summary>In the city: true once at level 10 and once at level 20.</summary>
    public static bool TakeLevelPrompt()
    {
        int level = Services.ProgressData.CurrentLevelNumber;
        if (level is not (10 or 20) || !UserNoRateGame || !IsSet($"RateMe{level}Key"))
            return false;

        Set($"RateMe{level}Key", false);
        return true;
    }

    /// <summary>The time since the prompt was last shown, or else since this was first asked.</summary>
    public static TimeSpan GetDateOpenRateScreen()
    {
        if (!Prefs.HasKey(DateKey))
            MarkShown();
        var shown = Prefs.GetString(DateKey).ToDateTime(DateKey);
        if (shown > Calendar.Now)
            MarkShown();
        return Calendar.Now - Waits.Started(shown);
    }

    public static void MarkShown() => Prefs.SaveString(DateKey, Calendar.Now.ToDateText());

    public static void GetReward()
    {
        Services.Gems = Services.Gems.Plus(CountRewardGem);
        Set(NotRatedKey, false);
        Services.Analytics.SendResourceReceivedEvent(Reward.Gems, CountRewardGem, "RateInStore");
    }

    private static bool TakeTurn(int days, bool armed, bool threeDaysNext)
    {
        if (GetDateOpenRateScreen().Days <= days || !UserNoRateGame || !armed)
            return false;

        IsRateMe3DaysAvailable = threeDaysNext;
        IsRateMe5DaysAvailable = !threeDaysNext;
        return true;
    }

    private static bool IsSet(string key) => Prefs.GetInt(key, 1) != 0;

    private static void Set(string key, bool value) => Prefs.SaveInt(key, value ? 1 : 0);
}
