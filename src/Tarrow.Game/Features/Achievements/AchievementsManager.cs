using System.Text.Json;

namespace Tarrow.LiveOps;

/// <summary>Counts each city's achievements, reports the steps that are reached and pays those that are claimed.</summary>
public sealed class AchievementsManager : AssetSingleton<AchievementsManager>
{
    public const string AchievementsSaveKey = "AchievementsKey";

    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Text(AchievementsSaveKey)];
    public const string File = "Achievements.json";

    /// <summary>One group for each city, in the cities' order. None when the file is missing.</summary>
    public IReadOnlyList<AchievementGroupSettings> Groups { get; private set; } = [];

    private List<AchievementSaveData> Records => field ??= LoadProgress();

    /// <summary>The file's groups, or none when it is missing. Safe on any thread.</summary>
    public static IReadOnlyList<AchievementGroupSettings>? Read(ContentLibrary content) => content.Exists(File)
        ? content.Load(File, text => JsonSerializer.Deserialize(text, GoalListJson.Default.Achievements)
            ?? throw new JsonException("The file holds no achievements."))
        : null;

    /// <summary>Counts for the city that the player is in.</summary>
    public static void Count(AchievementType type, int progress = 1) =>
        Instance.IncrementAchievementProgress(type, progress, Services.City);

    public void IncrementAchievementProgress(AchievementType type, int progress, int cityIndex)
    {
        if (!Services.Tables.IsLoaded || !FeaturesHelper.IsOpened(Features.Achievements))
            return;

        var record = GetAchievementdata(type, cityIndex);
        record.Count(progress);
        SetAchievementProgress(record);
    }

    public AchievementSaveData GetAchievementdata(AchievementType type, int cityIndex)
    {
        if (Records.Find(record => record.achievementType == type && record.achievementGroupIndex == cityIndex) is { } found)
            return found;

        Records.Add(new AchievementSaveData { achievementType = type, achievementGroupIndex = cityIndex });
        SaveProgress();
        return Records[^1];
    }

    public bool IsAnyRewardReady(int cityIndex) =>
        cityIndex >= 0 && cityIndex < Groups.Count && Groups[cityIndex].achievementSettings.Any(
            goal => goal.UnclaimedSteps(GetAchievementdata(goal.achievementType, cityIndex)).Any());

    /// <summary>Pays every step that is reached and not yet claimed. The marks and the prizes are saved in one write.</summary>
    /// <returns>What was paid.</returns>
    public List<Rewards> SetClaimedAchievement(AchievementType type, int cityIndex)
    {
        var record = GetAchievementdata(type, cityIndex);
        List<Rewards> paid = [];
        foreach (var goal in GetAchievementSettings(type, cityIndex))
        {
            foreach (var step in goal.UnclaimedSteps(record).ToArray())
            {
                record.claimedSteps.Add(step);
                paid.Add(goal.RewardOf(step));
                RewardsManager.GetReward(paid[^1], "achievement");
            }
        }

        SetAchievementProgress(record);
        return paid;
    }

    protected override bool TryLoad()
    {
        Groups = Read(Content.Library) ?? Groups;
        return Content.Exists(File);
    }

    private static List<AchievementSaveData> LoadProgress()
    {
        var text = Prefs.GetString(AchievementsSaveKey);
        try
        {
            return text == "" ? [] : JsonSerializer.Deserialize(text, AchievementSaveJson.Default.Records) ?? [];
        }
        catch (JsonException problem)
        {
            SaveMends.Report(AchievementsSaveKey, text,
                $"The saved achievements cannot be read and start again: {Log.Quote(problem.Message)}");
            return [];
        }
    }

    private IEnumerable<AchievementSettings> GetAchievementSettings(AchievementType type, int cityIndex) =>
        Groups.Where(group => group.achievementGroupIndex == cityIndex)
            .SelectMany(group => group.achievementSettings).Where(goal => goal.achievementType == type);

    private void SetAchievementProgress(AchievementSaveData record)
    {
        Records.Remove(record);
        Records.Add(record);
        CheckCompletedAchievement(record);
        SaveProgress();
    }

    // One step at a time: after a jump over two thresholds, the next count reports the second.
    private void CheckCompletedAchievement(AchievementSaveData record)
    {
        foreach (var goal in GetAchievementSettings(record.achievementType, record.achievementGroupIndex))
        {
            if (goal.UnclaimedSteps(record).Except(record.completedSteps).ToArray() is not [var step, ..])
                continue;

            record.completedSteps.Add(step);
            Services.Analytics.SendEvent("achievement_completed",
                ("name_achieved", $"{goal.achievementType}"), ("star_achieved ", $"{step + 1}"));
        }
    }

    private void SaveProgress() =>
        Prefs.SetString(AchievementsSaveKey, JsonSerializer.Serialize(Records, AchievementSaveJson.Default.Records));
}
