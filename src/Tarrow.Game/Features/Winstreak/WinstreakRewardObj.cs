/*
 * Remembers in _tier the tier it last drew, and compares it on showing with the one
 * WinstreakManager reports. When they differ, a spiral turns over the old pan, and UpdateTier
 * swaps pan and boosters once it ends. A press opens WinstreakView with LevelSelectionScreen set
 * as its previous view.
 */
namespace Tarrow.LiveOps;

/// <summary>The streak and its boosters on the restaurant screen. A new tier arrives in a swirl.</summary>
public sealed class WinstreakRewardObj : ButtonView
{
    private const float SwirlSeconds = 1;

    private readonly Picture _pan = Icon(null, 112).At(-88, -8);
    private readonly Picture _spiral = Icon("Rewards/Spiral", 170).At(-88, -8).Faded(0);
    private readonly Flow _boosts = Row().Spaced(0).At(44, -20);
    private readonly Label _name = Caption(Loc("Winstreak")).Within(150, 48).At(44, -20);
    private RewardPackType _tier;

    public WinstreakRewardObj() : base(Stack(260, 104))
    {
        Face.AddRange(Plate(Theme.Purple, 34).Filling(), _pan, _name, _boosts,
            new WinstreakBar(156, 36) { ShowsCount = true }.At(42, 26), _spiral);
        this.Does("Winstreak", Open);
        UpdateTier();
    }

    protected override void OnShown()
    {
        if (_tier == WinstreakManager.GetActualWinstreakRewardType())
            return;

        // As t runs from 0 to 1 the spiral makes two turns, and its alpha goes from 0 to 1 at t =
        // 0.5 and back to 0, so it needs no hiding afterwards.
        _spiral.Animate(SwirlSeconds, t => (_spiral.Rotation, _spiral.Alpha) = (720 * t, MathF.Sin(t * MathF.PI)))
            .OnComplete(() =>
        {
            UpdateTier();
            _pan.Punch(1.4f);
        });
    }

    /// <summary>
    /// Name and boosters share one place on the plate, so the name shows just for the tier None.
    /// </summary>
    private void UpdateTier()
    {
        _tier = WinstreakManager.GetActualWinstreakRewardType();
        (_pan.Key, _name.Visible) = (WinstreakRewardCell.PanOf(_tier), _tier == RewardPackType.None);
        _boosts.DestroyChildren();
        _boosts.AddRange(WinstreakRewardCell.BoostersOf(_tier, 52));
    }

    private void Open()
    {
        ViewOf<WinstreakView>().SetPreviousView<LevelSelectionScreen>();
        ViewOf<WinstreakView>().Enable();
    }
}
