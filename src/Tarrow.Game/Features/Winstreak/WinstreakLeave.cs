/*
 * Sets the current streak reward beside the empty one, so that the player sees what giving up
 * costs. The play button only closes this popup, while the dialog's close action goes on to the
 * level's result.
 */
namespace Tarrow.LiveOps;

/// <summary>The last warning before giving up breaks a rewarding streak. It returns to the second-chance offer.</summary>
public sealed class WinstreakLeave() : View(ViewRole.Popup)
{
    private readonly WinstreakRewardCell _kept = new(RewardPackType.Easy);
    private readonly Label _wins = Title("").Pinned(Align.TopLeft, 56, 50);

    protected override Node Build() =>
        Dialog(Loc("Winstreak"), onClose: Leave,
                Body(Loc("winstreakLeave"), 860),
                Row(_kept.Holding(_wins), Icon("Icons/Arrow", 90),
                    new WinstreakRewardCell(RewardPackType.None).Holding(Title("0").Pinned(Align.TopLeft, 56, 50))))
            .WithButtons(Button("Play", Loc("keepCooking"), Disable).Sized(480));

    protected override void OnShown()
    {
        Services.Get<IGamePauseService>().Pause(true);
        var tier = WinstreakManager.GetCurrentWinstreakRewardType();
        _kept.Init(tier);
        // This is the win count that the tier asks for, which can differ from the streak itself.
        _wins.Text = UnitTexts.Number(WinstreakManager.Tier(tier).NumberLevelReward);
    }

    private void Leave() => Level.GoOnToResult(this);
}
