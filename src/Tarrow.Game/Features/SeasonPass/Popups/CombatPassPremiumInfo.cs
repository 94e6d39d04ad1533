/*
 * Shows the premium rewards from level 1 up to the reached one in a horizontal strip. Build puts
 * the empty row into the scroll view, and OnShown refills it, so the strip follows progress made
 * between showings.
 */
namespace Tarrow.LiveOps;

/// <summary>Lists what the golden coupon would make claimable at once: the premium reward of each reached level.</summary>
public sealed class CombatPassPremiumInfo() : View(ViewRole.Popup)
{
    private const int CellsInView = 7;
    private const float CellWidth = 180;
    private const float CellHeight = 220;

    private readonly Flow _cells = Row().Spaced(0);
    private ScrollView _strip = null!;

    protected override Node Build() =>
        CombatPassScreen.OnBackdrop(Dialog(GameTexts.GoldCoupon, onClose: Disable,
                Picture("Features/SeasonPass/Coupon").Bobbing(),
                Body(GameTexts.GoldCouponInfo),
                _strip = Scroll(Axis.Horizontal, 0, CellHeight + 36, _cells))
            .WithRibbon(Tone.Gold)
            .WithButtons(Button("Continue", Loc("continue"), Disable)));

    protected override void OnShown()
    {
        // The cap keeps the range within levels that exist. With none reached, the row stays empty
        // and the strip gets width 0.
        var count = Math.Min(CombatPassSaveManager.CountOpenRewards, CombatPassManager.LevelCount);
        _cells.DestroyChildren();
        _cells.AddRange(Enumerable.Range(1, count).Select(level =>
            Stack(CellWidth, CellHeight,
                new PassRewardTile(PassReward.Of(level, PassTrack.Premium), PassTrack.Premium).Scaled(0.72f))));
        // Fits the strip to its cells, up to seven of them: 3 levels give 540, while 10 give 1260
        // and the rest is reached by scrolling.
        _strip.Width = Math.Min(count, CellsInView) * CellWidth;
        _strip.Offset = 0;
    }
}
