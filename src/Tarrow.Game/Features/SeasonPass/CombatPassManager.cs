using static Tarrow.LiveOps.CombatPassSaveManager;

namespace Tarrow.LiveOps;

/// <summary>The season pass: won levels earn points, points reach levels, and each level holds two rewards.</summary>
public static class CombatPassManager
{
    private static readonly RunLocal<bool> IsTrackDue = new();

    public static bool OpenCombatPass => FeaturesHelper.IsOpened(Features.GoldCoupon);

    /// <summary>A level has been reached, so the city is to show the track.</summary>
    public static bool OpenScreen { get => IsTrackDue.Value; set => IsTrackDue.Value = value; }

    public static int LevelCount => Services.Tables.GoldCouponsSettings.Count;

    /// <summary>The points that the next level takes; none after the last level.</summary>
    public static int? NextGoal =>
        CountOpenRewards < LevelCount ? Services.Tables.GoldCouponsSettings[CountOpenRewards].Goal : null;

    public static bool IsEverythingClaimed => Places.All(place => GetStateReward(place.Level, place.Track));

    public static int CountClaimable => Places.Count(place => CanClaim(place.Level, place.Track));

    private static IEnumerable<(int Level, PassTrack Track)> Places =>
        Enumerable.Range(1, LevelCount).SelectMany(_ => Enum.GetValues<PassTrack>(), (level, track) => (level, track));

    public static void CreditWin()
    {
        if (!OpenCombatPass)
            return;

        for (var point = 0; point < Services.Tables.GeneralSettings.GoldCouponPrizeNormal; point++)
        {
            ViewOf<CityInterfaceView>().AddRewardIvents(Features.GoldCoupon, 1);
            AddPoint();
        }
    }

    /// <summary>Points come one at a time, so that no level is skipped. None is kept until the track has been seen.</summary>
    public static void AddPoint()
    {
        CountAdmission = CountAdmission.Plus(1);
        if (!OpenCombatPass)
            return;

        if (!StartInit)
        {
            CountAdmission = 0;
            CombatPassTimerManager.SetTimer();
        }
        if (NextGoal is not { } goal)
            CountAdmission = 0;
        else if (CountAdmission >= goal)
            (CountAdmission, CountOpenRewards, OpenScreen) = (0, CountOpenRewards + 1, true);
    }

    /// <summary>Reads <see cref="OpenScreen"/> and clears it.</summary>
    public static bool TakeOpenScreen()
    {
        var isDue = OpenScreen;
        OpenScreen = false;
        return isDue;
    }

    /// <summary>True at the first opening of the track, and never again.</summary>
    public static bool CheckAndSetStartInit() => !StartInit && (StartInit = true);

    public static bool CanClaim(int level, PassTrack track) =>
        level <= CountOpenRewards && !GetStateReward(level, track) && (track == PassTrack.Free || OpenGoldenRewards);

    /// <returns>What was granted.</returns>
    public static PassReward GetReward(int level, PassTrack track)
    {
        var reward = PassReward.Of(level, track);
        SetStateReward(level, track, true);
        reward.Grant();
        Services.Analytics.SendLevelEvent("coupon_reward_received", ("coupon_reward_type", track),
            ("coupon_reward_name", reward.Kind), ("coupon_reward_count", reward.Count), ("coupon_reward_level", level));
        return reward;
    }

    /// <summary>Starts the next season now. Unclaimed rewards go with the old one.</summary>
    public static void ResetCombatPass()
    {
        ResetState();
        OpenScreen = false;
        CombatPassTimerManager.SetTimer();
    }

    public static void CheckAndResetCombatPass()
    {
        if (!CombatPassTimerManager.WorkingTime)
            ResetCombatPass();
    }
}
