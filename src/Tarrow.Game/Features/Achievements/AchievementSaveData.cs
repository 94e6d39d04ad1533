using System.Text.Json.Serialization;

namespace Tarrow.LiveOps;

/// <summary>The player's progress with one achievement in one city.</summary>
public sealed class AchievementSaveData
{
    public int achievementGroupIndex;
    public AchievementType achievementType;
    public DateTime startDateTime;
    public int currentCount;
    public List<int> claimedSteps = [];

    /// <summary>The steps already reported to analytics.</summary>
    public List<int> completedSteps = [];

    public void Count(int progress)
    {
        if (achievementType == AchievementType.CameBackDays)
            CountDay(progress);
        else if (achievementType == AchievementType.CompleteLevelByRules && progress <= 0)
            currentCount = 0;
        else if (achievementType != AchievementType.None && Enum.IsDefined(achievementType))
            currentCount += progress;
    }

    // Days are periods of 24 hours from the first start; one without a start begins the run anew.
    private void CountDay(int progress)
    {
        startDateTime = Waits.Started(startDateTime);
        var days = (Calendar.Now - startDateTime).Days;
        if (startDateTime == DataExtensions.Never || days > currentCount)
            (startDateTime, currentCount) = (Calendar.Now, progress);
        else if (days == currentCount)
            currentCount += progress;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(List<AchievementSaveData>), TypeInfoPropertyName = "Records")]
internal sealed partial class AchievementSaveJson : JsonSerializerContext;
