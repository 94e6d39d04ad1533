namespace Tarrow.LiveOps;

/// <summary>The two tracks of the season pass. The names are part of saved keys.</summary>
public enum PassTrack { Free = 1, Premium }

/// <summary>The saved state of the season pass. Its levels count from 1.</summary>
public static class CombatPassSaveManager
{
    private const string StartKey = "StartInit";
    private const string PointsKey = "Admission";
    private const string LevelKey = "OpenCountRewards";
    private const string CouponKey = "OpenGoldenRewards";
    private const int FirstSeasonLevel = 1;

    private static IEnumerable<SavedKey> SavedKeys =>
    [
        SavedKey.Flag(StartKey), SavedKey.Count(PointsKey), SavedKey.Flag(CouponKey),
        SavedKey.Flag($"[0-9]+({string.Join('|', Enum.GetNames<PassTrack>())})") with { IsPattern = true },
        SavedKey.Flag("PlaySlider[0-9]+") with { IsPattern = true },
    ];

    // Every season after the first starts before level 1, at 0.
    private static IEnumerable<SavedKey> SavedKeysByTables =>
        [new(LevelKey, 0, Math.Max(FirstSeasonLevel, CombatPassManager.LevelCount), FirstSeasonLevel)];

    /// <summary>The track has been opened at least once.</summary>
    public static bool StartInit { get => Prefs.GetInt(StartKey) != 0; set => SaveFlag(StartKey, value); }

    /// <summary>The points collected towards the next level.</summary>
    public static int CountAdmission { get => Prefs.GetInt(PointsKey); set => Prefs.SaveInt(PointsKey, value); }

    /// <summary>The highest level reached.</summary>
    public static int CountOpenRewards
    {
        get => Prefs.GetInt(LevelKey, FirstSeasonLevel);
        set => Prefs.SaveInt(LevelKey, value);
    }

    /// <summary>The golden coupon has been bought this season.</summary>
    public static bool OpenGoldenRewards { get => Prefs.GetInt(CouponKey) != 0; set => SaveFlag(CouponKey, value); }

    public static bool GetStateReward(int level, PassTrack track) => Prefs.GetInt($"{level}{track}") != 0;

    public static void SetStateReward(int level, PassTrack track, bool isClaimed) => SaveFlag($"{level}{track}", isClaimed);

    /// <summary>The level's bar has been filled before the player's eyes, and reported.</summary>
    public static bool GetPlaySlider(int level) => Prefs.GetInt($"PlaySlider{level}") != 0;

    public static void SetPlaySlider(int level, bool isPlayed) => SaveFlag($"PlaySlider{level}", isPlayed);

    /// <summary>Forgets the season. Unlike the first, the next one starts before level 1.</summary>
    public static void ResetState()
    {
        SaveFlag("ResetCombatPass", true);
        (CountOpenRewards, OpenGoldenRewards, CountAdmission) = (0, false, 0);
        for (var level = 1; level <= CombatPassManager.LevelCount; level++)
        {
            SetStateReward(level, PassTrack.Free, false);
            SetStateReward(level, PassTrack.Premium, false);
            SetPlaySlider(level, false);
        }
    }

    private static void SaveFlag(string key, bool isSet) => Prefs.SaveInt(key, isSet ? 1 : 0);
}
