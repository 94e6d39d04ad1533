/*
 * Supplies the three how-to steps for the win streak and leaves the rest to HowToView.
 */
namespace Tarrow.LiveOps;

public sealed class WinstreakInfoView() : HowToView("Winstreak",
    ("Icons/Trophy", "winstreakStepWin"),
    (WinstreakRewardCell.PanOf(RewardPackType.Hard), "winstreakStepBoost"),
    (WinstreakRewardCell.PanOf(RewardPackType.None), "winstreakStepLose"));
