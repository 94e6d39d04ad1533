/*
 * Runs the World Chef event on the list of chefs kept in the player's progress, whose order is the
 * ranking. CreatePlayers fills the list, and StartEvent sets the end date and zeroes the counts.
 * Update then plays out the time missed by the simulated chefs, marks the end and sorts. The
 * player's dishes come in through IncrementDishCount, which does not sort, so a new place shows
 * after the next Update.
 */
namespace Tarrow.LiveOps;

public sealed class WorldChefService(INicknameService nicknames) : IWorldChefService
{
    /// <summary>Until somebody scores, the player stands just below the podium.</summary>
    private const int StartingPosition = 3;

    /// <summary>
    /// Needs CreatePlayers to have run: without the player in the list PlayerPlace is 0, which
    /// gives no valid index.
    /// </summary>
    public WorldChefProgress Player => Chefs[PlayerPlace - 1];

    public int PlayerPlace => Chefs.FindIndex(chef => chef.Id == Data.PlayerId) + 1;

    private static WorldChefData Data => Services.Progress.WorldChefData;

    private static List<WorldChefProgress> Chefs => Data.WorldChefProgresses;

    private static WorldChefGeneralSettings Settings => Services.Tables.WorldChefGeneralSettings;

    public static Rewards RewardOf(int place)
    {
        // Places from 4 on share the row of Difficulty.None.
        var tier = place switch { 1 => Difficulty.Hard, 2 => Difficulty.Medium, 3 => Difficulty.Easy, _ => Difficulty.None };
        var row = Services.Tables.WorldChefLeaderboardRewards.FirstOrDefault(row => row.Difficulty == tier);
        return new Rewards(row.Reward, row.Amount);
    }

    public void Update()
    {
        if (!Data.IsFeatureOpened || !Data.IsFirstTimeUpdated)
            return;

        var now = Calendar.Now;
        // The |= keeps a finished event finished through later updates, until StartEvent clears
        // the flag.
        Data.IsFinished |= Waits.IsOver(ref Data.EventEndedDate, TimeSpan.FromMinutes(Settings.WorkingTime));
        // Time is capped at the event's end, so simulated chefs gain nothing after it, however
        // late the player returns.
        foreach (var chef in Chefs.Where(chef => chef.Id != Data.PlayerId))
            UpdateProgress(chef, until: now > Data.EventEndedDate ? Data.EventEndedDate : now);
        SortProgress();
    }

    public void Finish()
    {
        Log.Warning("world chef finish");
        StartEvent();
    }

    public void FirstTimeUpdate()
    {
        if (Data.IsFirstTimeUpdated)
            return;

        Data.IsFirstTimeUpdated = true;
        StartEvent();
    }

    public void IncrementDishCount(int value)
    {
        // Dishes count once the introduction has reached Opened, and stop counting between an
        // event's end and the collecting of its result.
        if (Data is not { IsFeatureOpened: true, WorldChefState: WorldChefState.Opened, IsFinished: false })
            return;

        Player.DishesCount = Player.DishesCount.Plus(value);
        ViewOf<CityInterfaceView>().AddRewardIvents(Features.WorldChefLeaderboard, value);
    }

    public void SetPlayerNickname(string nickname) => Player.Nickname = nickname;

    public void CreatePlayers()
    {
        if (Chefs.Count > 0)
            return;

        foreach (var (id, row) in nicknames.GenerateUniqueNicknames(Settings.GetBotsCount()).Index())
        {
            var avatar = nicknames.GetRandomNicknameIndex();
            var name = nicknames.GetNicknameDataByIndex(row).GetGenderFromIndex(avatar);
            Chefs.Add(new WorldChefProgress { Nickname = name, AvatarId = avatar, Id = id, Difficulty = DifficultyOf(id) });
        }

        // Simulated chefs have the ids 0 to count - 1, so the count is the next free id: with 9 of
        // them the player gets 9.
        Data.PlayerId = Chefs.Count;
        Chefs.Add(new WorldChefProgress { AvatarId = Avatar.Player, Id = Data.PlayerId, Difficulty = Difficulty.Easy });
        SortProgress();
    }

    /// <summary>
    /// Ids are dealt out in blocks. With 3 easy and 4 medium chefs, ids 0 to 2 are easy, 3 to 6
    /// medium and the rest hard.
    /// </summary>
    private static Difficulty DifficultyOf(int id) =>
        id < Settings.EasyBotsAmount ? Difficulty.Easy
        : id < Settings.EasyBotsAmount + Settings.MediumBotsAmount ? Difficulty.Medium
        : Difficulty.Hard;

    private static void UpdateProgress(WorldChefProgress chef, DateTime until)
    {
        var pace = Services.Tables.WorldChefBotSettings.First(row => row.Difficulty == chef.Difficulty);
        var period = TimeSpan.FromMinutes(pace.PointsUpdatePeriodMin);
        // Time moves in whole periods and the remainder is kept for the next update. With a period
        // of 10 minutes and 25 minutes passed, the chef gets two chances and 5 minutes carry over.
        // The period must be above zero for the loop to advance.
        for (; chef.LastUpdatedTime.Plus(period) < until; chef.LastUpdatedTime = chef.LastUpdatedTime.Plus(period))
        {
            if (Rng.Value <= pace.ChanceToAddPoints)
                chef.DishesCount = chef.DishesCount.Plus(Rng.Range(pace.RangeStart, pace.RangeFinish + 1));
        }
    }

    private void StartEvent()
    {
        (Data.EventEndedDate, Data.IsFinished) = (Calendar.Now.PlusMinutes(Settings.WorkingTime), false);
        foreach (var chef in Chefs)
            (chef.DishesCount, chef.LastUpdatedTime) = (0, Calendar.Now);
        SortProgress();
    }

    // The sort is stable, so of two equal chefs the one who was ahead stays ahead.
    private void SortProgress()
    {
        Data.WorldChefProgresses = [.. Chefs.OrderByDescending(chef => chef.DishesCount)];
        // The order is descending, so a first chef without dishes means that nobody has scored.
        if (Chefs.Count <= StartingPosition || Chefs[0].DishesCount > 0)
            return;

        // The player swaps places with the chef at index 3, the fourth place. Once there, repeated
        // sorts leave the player in it.
        var position = PlayerPlace - 1;
        (Chefs[position], Chefs[StartingPosition]) = (Chefs[StartingPosition], Chefs[position]);
    }
}
