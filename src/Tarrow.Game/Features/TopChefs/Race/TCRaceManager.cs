/*
 * Runs the race on two stores: TCRaceData for the race as a whole and a TCRBotStateData for each
 * participant. StartProcessindRace creates the participants, CheckAndSetPlayerDishCount adds the
 * player's won levels, and UpdateBotsState adds those of the rivals. Both stop once anyone has
 * reached the goal, which freezes the places. Places and prizes are worked out from the saved
 * counts, and StopProcessindRace reports them and closes the race.
 */
namespace Tarrow.LiveOps;

/// <summary>A race against simulated chefs to a number of won levels. It takes turns with the duel.</summary>
public static class TCRaceManager
{
    public const int PrizePlaces = 3;

    private const int ReportedPlaces = 5;

    /// <summary>A rival rests while it leads the player by more than this percentage of the goal.</summary>
    private const int MaxLead = 10;

    private static readonly RunLocal<bool> IsDueInCity = new();

    public enum State { Player, Rival }

    public static TCRaceData Data => Services.Progress.TCRaceData;

    public static bool AutoOpenScreen { get => IsDueInCity.Value; set => IsDueInCity.Value = value; }

    public static int Goal => Param(TCRaceKeyType.EventCountLevels);

    /// <summary>
    /// The rivals from the table and the player.
    /// </summary>
    public static int MaxCountAvatars => Param(TCRaceKeyType.CountBot) + 1;

    public static TCRaceBotData Strength => Strengths[Data.IndexBotType % Strengths.Count];

    /// <summary>A race is on and nobody has reached its goal: won levels count.</summary>
    public static bool IsPlaying => IsCheckOpenTopChefsRace() && !CheckFinishRace();

    private static IReadOnlyList<TCRaceBotData> Strengths => Services.Tables.TCRaceBotSettingsData;

    /// <summary>
    /// Read from Prefs again at each enumeration, so a count that was just saved shows up in the
    /// next use.
    /// </summary>
    private static IEnumerable<AvatarState> Avatars => Enumerable.Range(0, MaxCountAvatars).Select(GetAvatar);

    public static bool IsCheckOpenTopChefsRace() => Data.ProcessindRace;

    /// <summary>
    /// Compares with &gt;= because a rival can gain several levels at once and pass the goal.
    /// </summary>
    public static bool CheckFinishRace() => Avatars.Any(avatar => avatar.CountPassLevel >= Goal);

    public static AvatarState GetAvatar(int index) => new TCRBotStateData(index).Read();

    /// <summary>
    /// The fallback, with a count of 0, applies when no participant is saved as the player.
    /// </summary>
    public static AvatarState GetAvatarPlayer() =>
        Avatars.FirstOrDefault(avatar => avatar.IsPlayer) ?? new AvatarState(State.Rival, 0, "", 0);

    /// <summary>Best first. The sort is stable, so the player wins every tie.</summary>
    public static AvatarState[] SortAvatars() => [.. Avatars.OrderByDescending(avatar => avatar.CountPassLevel)];

    /// <summary>
    /// FindIndex gives -1 when no participant is the player, and Max turns that into place 0.
    /// </summary>
    public static int GetIndexPlayerInSortAvatars() => Math.Max(0, Array.FindIndex(SortAvatars(), avatar => avatar.IsPlayer));

    /// <param name="place">From 0.</param>
    public static Rewards GetRewardInRewardCell(int place) => new(RewardsEnum.Gems, Param(TCRaceKeyType.reward1 + place));

    /// <summary>
    /// Places 0 to 2 earn a prize, and a lower place gives null.
    /// </summary>
    public static GiftRewards? GetReward() =>
        GetIndexPlayerInSortAvatars() is var place and < PrizePlaces ? new GiftRewards(place, GetRewardInRewardCell(place)) : null;

    public static void StartProcessindRace()
    {
        Data.ProcessindRace = Data.ResetRace = true;
        // The player must have index 0: the stable sort keeps the order of the indexes in a tie,
        // which is what puts the player ahead.
        CreateAvatar(new AvatarState(State.Player, 0, SimulatedChefs.PlayerName, Avatar.Player));
        for (var index = 1; index < MaxCountAvatars; index++)
        {
            // The image is drawn first, because the name depends on it as well as on the name row.
            var image = SimulatedChefs.DrawAvatar();
            CreateAvatar(new AvatarState(State.Rival, index, SimulatedChefs.Name(SimulatedChefs.DrawNameRow(), image), image));
        }
        Services.Analytics.SendLevelEvent("FoodTruckEventStarted");
    }

    public static void UpdateBotsState()
    {
        if (CheckFinishRace())
            return;
        // Read once, so that the rivals are all measured against the same count.
        var player = GetAvatarPlayer().CountPassLevel;
        foreach (var rival in Avatars.Where(avatar => !avatar.IsPlayer))
        {
            // The lead is checked before each period's gain, not after it. With a goal of 50, a
            // rival 5 levels ahead is at 10 percent and still gains, while one 6 ahead is at 12
            // and rests. Periods left over at that point are not added later from here.
            var (count, periods) = (rival.CountPassLevel, TCRaceTimer.CatchUp(rival.IndexBot));
            for (; periods > 0 && SimulatedChefs.Lead(count, player, Goal) <= MaxLead; periods--)
                count += Rng.Range(Strength.TimePointsAddStart, Strength.TimePointsAddFinish + 1);
            if (count != rival.CountPassLevel)
                new TCRBotStateData(rival.IndexBot).SetCountPassLevelBot(count);
        }
    }

    public static void CheckAndSetPlayerDishCount()
    {
        // The goal ends the count for the player too, even while the race has not been closed yet.
        if (!IsPlaying)
            return;
        var player = GetAvatarPlayer();
        new TCRBotStateData(player.IndexBot).SetCountPassLevelBot(player.CountPassLevel + 1);
        ViewOf<CityInterfaceView>().AddRewardIvents(Features.TopChefsRace, 1);
    }

    public static void StopProcessindRace()
    {
        Data.ProcessindRace = false;
        // The saved counts outlive the end of the race, so the places can still be read after the
        // flag is cleared.
        var names = SortAvatars().Take(ReportedPlaces).Select(EventParameter (avatar, place) => ($"placeScore{place + 1}: ", avatar.Name));
        Services.Analytics.SendLevelEvent("foodTruckEventFinished",
            [("playerPlace: ", $"{GetIndexPlayerInSortAvatars() + 1}"), .. names]);
    }

    public static void SetIndexBotType() => Data.IndexBotType = (Data.IndexBotType + 1) % Strengths.Count;

    private static int Param(TCRaceKeyType key) => Services.Tables.TCRaceGeneralData.Param(key);

    /// <summary>
    /// Saves the participant and starts its period, for the player as well as for the rivals.
    /// </summary>
    private static void CreateAvatar(AvatarState avatar)
    {
        new TCRBotStateData(avatar.IndexBot).Write(avatar);
        TCRaceTimer.StartInitTimerBot(avatar.IndexBot);
    }

    /// <param name="IndexGift">The place, from 0.</param>
    public sealed record GiftRewards(int IndexGift, Rewards Reward);
}
