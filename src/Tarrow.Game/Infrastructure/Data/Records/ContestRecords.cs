namespace Tarrow.Infrastructure;

public sealed class TCDuelData
{
    public bool ProcessindDuel = true;
    public int IndexBotType;
    public DateTime StartTime = Calendar.Now;
    public DateTime FinishTime = Calendar.Now;
    public DateTime StartTimeBot = Calendar.Now;
    public DateTime FinishTimeBot = Calendar.Now;

    /// <summary>"OpponentSearching", "Duel" or "FinishDuel".</summary>
    public string StateTopChefsDuel = "OpponentSearching";
    public int IndexPlayerImage = 10;
    public bool AvatarGoldBorder;
    public int IndexAvatarImage;
    public int IndexAvatarName;
    public int UserDishCount;
    public int RivalDishCount;
}

public sealed class TCRaceData
{
    public bool ProcessindRace;
    public bool ResetRace;
    public int IndexBotType;
    public DateTime StartTimeBot;
    public DateTime FinishTimeBot;
    public bool AvatarGoldBorder;
    public bool ShowInfoScreen = true;
}

public enum WorldChefState { Tutorial, Nickname, Info, Opened }

public sealed class WorldChefData
{
    public DateTime EventEndedDate = Calendar.Now;
    public List<WorldChefProgress> WorldChefProgresses = [];
    public bool IsFinished;
    public int PlayerId;
    public bool IsFeatureOpened;
    public bool IsFirstTimeUpdated;
    public WorldChefState WorldChefState;
}

/// <summary>One entry of the chef leaderboard.</summary>
public sealed class WorldChefProgress
{
    public string Nickname = "";
    public int AvatarId;
    public int Id;
    public int DishesCount;
    public Difficulty Difficulty;
    public DateTime LastUpdatedTime = Calendar.Now;
}

public sealed class WinstreakData
{
    public int PlayerLevelReward;
}

public sealed class SuperCafeData
{
    public int UserProgress;
    public bool GetRewardEasy = true;
    public bool GetRewardMedium = true;
    public bool GetRewardHard = true;
    public DateTime StartTime = Calendar.Now;
    public DateTime FinishTime = Calendar.Now;
    public bool ResetView;
    public bool OpenView;
}
