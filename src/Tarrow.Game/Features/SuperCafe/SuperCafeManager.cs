/*
 * Keeps the day's climb in saved progress: a step count, one unclaimed flag per box and the day's
 * end. Game results enter through CheckAndSetPlayerProgress, claims clear a flag through
 * UpdateActiveReward, and the state of a box is worked out from the step count and its flag on
 * each read. ResetSuperCafeData starts the next day; until it runs, an expired day leaves the
 * ladder inactive and results are ignored.
 */
namespace Tarrow.LiveOps;

/// <summary>The daily-win ladder: each win is a step up to three boxes, and a loss slides back to the last box.</summary>
public static class SuperCafeManager
{
    /// <summary>
    /// Must stay in climbing order, since TierStart takes the last box at or below the player's
    /// step.
    /// </summary>
    public static readonly IReadOnlyList<RewardPackType> Tiers =
        [RewardPackType.Easy, RewardPackType.Medium, RewardPackType.Hard];

    /// <summary>
    /// Indexed by the steps climbed above the last box: 0 leaves the ring empty, 1 gives 0.3 and 2
    /// gives 0.6. Any other difference reads as 0.
    /// </summary>
    private static readonly float[] IconFills = [0, 0.3f, 0.6f];

    /// <summary>A box is still ahead, reached, or claimed.</summary>
    public enum StateEnum { NextRewardPoint, CurrentRewardPoint, LastRewardPoint }

    public static SuperCafeData Data => Services.Progress.SuperCafeData;

    public static int TopStep => MaxNumberRewardPack(RewardPackType.Hard);

    /// <summary>A day lasts until midnight.</summary>
    public static bool CheckFinishTimerSuperCafe => Waits.IsOver(ref Data.FinishTime, TimeSpan.FromDays(1));

    public static bool CheckActiveSuperCafe => IsOpened && !CheckFinishTimerSuperCafe && !CheckFinishActiveRewardSuperCafe();

    /// <summary>
    /// Claimed boxes count too, so this stays true after the last claim until the reset.
    /// </summary>
    public static bool CheckOpenAllRewards => Tiers.All(tier => GetBoxState(tier) != StateEnum.NextRewardPoint);

    /// <summary>
    /// The second case lets the view open on an expired day, for which CheckActiveSuperCafe is
    /// false.
    /// </summary>
    public static bool CheckAvtoOpenView => Data.OpenView && (CheckActiveSuperCafe || (IsOpened && CheckFinishTimerSuperCafe));

    /// <summary>The boxes that are reached and not yet claimed.</summary>
    public static IEnumerable<RewardPackType> ReadyBoxes =>
        Tiers.Where(tier => GetBoxState(tier) == StateEnum.CurrentRewardPoint);

    private static bool IsOpened => FeaturesHelper.IsOpened(Features.SuperCafe);

    /// <summary>The step at which the tier being climbed began.</summary>
    private static int TierStart => Tiers.Select(MaxNumberRewardPack).LastOrDefault(step => step <= Data.UserProgress);

    public static int MaxNumberRewardPack(RewardPackType tier) =>
        Services.Tables.SuperCafeGeneralRewardData.FirstOrDefault(row => row.RewardPackType == tier).NumberLevelReward;

    /// <summary>
    /// For a box at step 3, progress 2 gives NextRewardPoint, progress 3 gives CurrentRewardPoint
    /// while the flag is set, and LastRewardPoint once it is cleared.
    /// </summary>
    public static StateEnum GetBoxState(RewardPackType tier) =>
        Data.UserProgress < MaxNumberRewardPack(tier) ? StateEnum.NextRewardPoint
        : IsUnclaimed(tier) ? StateEnum.CurrentRewardPoint
        : StateEnum.LastRewardPoint;

    public static bool CheckFinishActiveRewardSuperCafe() => Tiers.All(tier => GetBoxState(tier) == StateEnum.LastRewardPoint);

    public static void UpdateActiveReward(RewardPackType tier) => IsUnclaimed(tier) = false;

    public static IEnumerable<Rewards> GetRewardsInPackReward(RewardPackType tier) => Services.Tables.SuperCafeRewardData
        .Where(row => row.RewardPackType == tier).Select(row => new Rewards(row.RewardEnum, row.RewardCount));

    public static int SumCountGemsInRewards() => SumOfRewards(gems: true);

    public static int SumCountNoGemsInRewards() => SumOfRewards(gems: false);

    public static float AmountProgressForIcon() => IconFills.ElementAtOrDefault(Data.UserProgress - TierStart);

    public static void CheckAndSetPlayerProgress(bool win)
    {
        if (!CheckActiveSuperCafe)
            return;

        // With boxes at 3, 6 and 9, a loss at step 5 slides back to 3, and a loss at step 2 to 0,
        // as no box lies below.
        Data.UserProgress = win ? Math.Min(Data.UserProgress.Plus(1), TopStep) : TierStart;
        // The |= keeps an earlier request to open the view, which only showing the view clears.
        Data.OpenView |= win && CheckOpenAllRewards;
    }

    /// <summary>Starts a new day, which lasts until midnight.</summary>
    public static void ResetSuperCafeData()
    {
        Data.UserProgress = 0;
        // True means unclaimed for the three boxes, and tells the view to put its token back on
        // step 0.
        Data.GetRewardEasy = Data.GetRewardMedium = Data.GetRewardHard = Data.ResetView = true;
        (Data.StartTime, Data.FinishTime) = (Calendar.Now, Calendar.Today.PlusDays(1));
        Services.Timers.GetTimer(Features.SuperCafe)?.UpdateTimerDates(Data.FinishTime);
        // A view on show is redrawn at once; otherwise the flag asks for it to be opened.
        if (AllView.Container.Existing<SuperCafeView>() is { IsShown: true } view)
            view.Refresh();
        else
            Data.OpenView = true;
    }

    private static int SumOfRewards(bool gems) =>
        Services.Tables.SuperCafeRewardData.Where(row => (row.RewardEnum == RewardsEnum.Gems) == gems)
            .Sum(row => row.RewardCount);

    /// <summary>
    /// Returns a reference into the saved data, so that UpdateActiveReward can assign through it.
    /// Any tier but Easy and Medium ends at the Hard flag.
    /// </summary>
    private static ref bool IsUnclaimed(RewardPackType tier) =>
        ref tier == RewardPackType.Easy ? ref Data.GetRewardEasy
        : ref tier == RewardPackType.Medium ? ref Data.GetRewardMedium
        : ref Data.GetRewardHard;
}
