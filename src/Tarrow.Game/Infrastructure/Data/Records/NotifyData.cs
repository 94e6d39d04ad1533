namespace Tarrow.Infrastructure;

public enum LevelState { started, finished }

public sealed class NotifyData
{
    public int LastLevelPlayed = 1;
    public bool IsStartLevelPassed;
    public LevelState LevelState;
}
