/*
 * Holds the saved state of the player's contests and events: duel, race, chef leaderboard, win
 * streak and cafe. The records have no logic of their own; other code changes their fields in
 * place through the one live PlayerProgress. Field names are keys in the save, so even the
 * misspelt ones have to stay, and each initial value is what a new player starts with.
 */
namespace Tarrow.Infrastructure;

public sealed class TCDuelData
{
    public bool ProcessindDuel = true;
    [Index(nameof(ContainerGameDesignData.TCDuelBotSettingsData))] public int IndexBotType;
    public DateTime StartTime = Calendar.Now;
    public DateTime FinishTime = Calendar.Now;
    public DateTime StartTimeBot = Calendar.Now;
    public DateTime FinishTimeBot = Calendar.Now;

    /// <summary>"OpponentSearching", "Duel" or "FinishDuel".</summary>
    [Text("OpponentSearching", "Duel", "FinishDuel")] public string StateTopChefsDuel = "OpponentSearching";
    /// <summary>
    /// Starts at 1 where the avatar indexes below start at 0, so image 0 is outside the player's
    /// range.
    /// </summary>
    [Range(1, Avatar.Count - 1, Reset = true)] public int IndexPlayerImage = 10;
    public bool AvatarGoldBorder;
    [Range(0, Avatar.Count - 1, Reset = true)] public int IndexAvatarImage;
    [Index(nameof(ContainerGameDesignData.NicknameData))] public int IndexAvatarName;
    [Count] public int UserDishCount;
    [Count] public int RivalDishCount;
}

public sealed class TCRaceData
{
    public bool ProcessindRace;
    public bool ResetRace;
    [Index(nameof(ContainerGameDesignData.TCRaceBotSettingsData))] public int IndexBotType;
    /// <summary>
    /// With no initial value, both race dates start as DateTime.MinValue, the same as
    /// DataExtensions.Never, while the duel's dates start as now.
    /// </summary>
    public DateTime StartTimeBot;
    public DateTime FinishTimeBot;
    public bool AvatarGoldBorder;
    public bool ShowInfoScreen = true;
}

/// <summary>
/// The save options have no converter for enum names, so the state is written as its number, with
/// Info as 2. Reordering the members would change what existing saves mean.
/// </summary>
public enum WorldChefState { Tutorial, Nickname, Info, Opened }

public sealed class WorldChefData
{
    public DateTime EventEndedDate = Calendar.Now;
    [Items(1000)] public List<WorldChefProgress> WorldChefProgresses = [];
    public bool IsFinished;
    [Count] public int PlayerId;
    public bool IsFeatureOpened;
    public bool IsFirstTimeUpdated;
    public WorldChefState WorldChefState;
}

/// <summary>One entry of the chef leaderboard.</summary>
public sealed class WorldChefProgress
{
    [Text(NicknameRules.Longest)] public string Nickname = "";
    [Range(0, Avatar.Count - 1, Reset = true)] public int AvatarId;
    [Count] public int Id;
    [Count] public int DishesCount;
    public Difficulty Difficulty;
    public DateTime LastUpdatedTime = Calendar.Now;
}

public sealed class WinstreakData
{
    [Count] public int PlayerLevelReward;
}

public sealed class SuperCafeData
{
    [Count] public int UserProgress;
    public bool GetRewardEasy = true;
    public bool GetRewardMedium = true;
    public bool GetRewardHard = true;
    public DateTime StartTime = Calendar.Now;
    public DateTime FinishTime = Calendar.Now;
    public bool ResetView;
    public bool OpenView;
}
