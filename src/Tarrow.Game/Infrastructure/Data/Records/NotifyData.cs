namespace Tarrow.Infrastructure;

public enum LevelState { started, finished }

public sealed class NotifyData
{
    [Range(1, int.MaxValue)] public int LastLevelPlayed = 1;
    public bool IsStartLevelPassed;
    public LevelState LevelState;

    /// <summary>Notes the level last played; a beginner's very first one is passed over.</summary>
    public void IncreaseLevel(int level)
    {
        if (!IsStartLevelPassed && Services.ProgressData.CountPassedKitchen(0) == 0)
            IsStartLevelPassed = true;
        else
            LastLevelPlayed = level;
    }
}
