/*
 * Checks how won levels build a streak, which tier of free boosters it earns, and what breaks it.
 * Full levels are played on a stage for the paths through the screens, while the counting itself
 * is tested by calling the manager directly. The streak is kept in the saved progress, so some
 * tests write it there to start one win in.
 */
using static Tarrow.LiveOps.WinstreakManager;

namespace Tarrow.Tests;

public sealed class WinstreakTests
{
    [Fact]
    public void A_win_reaches_a_tier_whose_boosters_start_the_next_level_and_giving_that_up_breaks_the_streak()
    {
        // Starts with a streak of one, so the win below makes two, the first count that earns the
        // Easy tier.
        using var game = new StarStage("HotDog:12").Play(() => Services.Progress.WinstreakData.PlayerLevelReward = 1);

        game.Cook().Click("WinView/Continue").WaitForCity().Kill().WaitForCity().DismissPopups();
        Assert.Equal(["2"], game.Reported("WinstreakMakingProgress", "property"));
        game.Click("CanvasCityScreen/Play").Click("LevelSelectionScreen/Winstreak").Click("WinstreakView/Close");
        Assert.Single(game.Shown<WinstreakRewardObj>()[0].Descendants().OfType<BoostCellSmall>());

        game.Click("LevelSelectionScreen/Play").Click("StartLevel/Play").WaitUntil(() => !GameManager.Instance.UserPause, "play");
        Assert.InRange(
            Services.Boosts.GetFreeSecondBoost(BoostsEnum.BurnProofer), 1, Tier(RewardPackType.Easy).CoutSecActiveRewards + 1);

        // An idle cook loses the level. The streak must survive until the second chance is given
        // up as well.
        game.Cook(Skill.Idle).Click("Close").Click("LoseRewardsView/Close").Click("WinstreakLeave/Play")
            .Expect<SecondChanceView>();
        Assert.Equal(2, Streak);
        game.GiveUp().Kill().WaitForCity();
        Assert.Equal(0, Streak);
        Assert.Equal(["2"], game.Reported("WinstreakResetProgress", "property"));
    }

    [Fact]
    public void The_streak_counts_only_once_open_stops_at_six_and_never_extends_a_running_booster()
    {
        using var game = Prepared.InCity();
        CheckAndSetPlayerRewardLevel(true);
        Assert.Equal(0, Streak);

        Prepared.Reach(0, 1, 12);
        // The query is lazy: the seven wins are counted only when Join reads it below. Reading it
        // a second time would count seven more.
        var tiers = Enumerable.Range(0, 7).Select(_ =>
        {
            CheckAndSetPlayerRewardLevel(true);
            return GetActualWinstreakRewardType();
        });
        Assert.Equal("None Easy Easy Medium Medium Hard Hard", string.Join(' ', tiers));
        // The second call comes while the boosters are running and must not add to their time, so
        // the range below allows one tier's seconds at most.
        CheckAndGetFreeBoosts();
        CheckAndGetFreeBoosts();

        // Seven wins were counted, but the streak stops at six.
        Assert.Equal(6, Streak);
        var seconds = Tier(RewardPackType.Hard).CoutSecActiveRewards;
        Assert.InRange(Services.Boosts.GetFreeSecondBoost(BoostsEnum.FastCook), seconds - 1, seconds);
    }

    [Fact]
    public void Quitting_from_the_pause_screen_breaks_the_streak()
    {
        using var game = new StarStage("HotDog:12").Play(() => Services.Progress.WinstreakData.PlayerLevelReward = 1).Follow();

        game.Click("Pause").Click("Exit").Click("MissingLifeIfQuitView/Quit");

        Assert.Equal(0, Streak);
    }
}
