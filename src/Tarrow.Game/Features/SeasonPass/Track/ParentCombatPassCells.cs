/*
 * Joins the free and the premium cell of one level with its mark and its bar. UpdateObj sets them
 * at once from the saved state, while AnimationSlider glides the bar of the reached level. The
 * saved play-slider flag links the two: it is set when the glide has ended, and from then on
 * UpdateObj draws the bar full.
 */
using static Tarrow.LiveOps.CombatPassSaveManager;

namespace Tarrow.LiveOps;

/// <summary>One level of the track: its two rewards, its milestone and the stretch of road that leads on from it.</summary>
public sealed class ParentCombatPassCells : Node
{
    public const float CellDistance = 220;

    public static readonly Vector2 Extent = new(280, 900);

    private const int FirstDelayedLevel = 3;
    private const double FillSeconds = 0.4;

    private readonly int _level;
    private readonly CombatPassCell[] _cells;
    private readonly ProgressBar _bar = ProgressBar(Extent.X - 50, height: 36).At(Extent.X / 2, 0);
    private readonly PassLevelMark _mark = new();

    public ParentCombatPassCells(int level)
    {
        (_level, Size) = (level, Extent);
        _cells =
        [
            new CombatPassCell(level, PassTrack.Free).At(0, -CellDistance),
            new CombatPassCell(level, PassTrack.Premium).At(0, CellDistance),
        ];
        AddRange([Plate(Theme.Wood, 6).Sized(20, CellDistance), _bar, _mark, .. _cells]);
    }

    public bool Holds(CombatPassReward kind) => _cells.Any(cell => cell.Reward.Kind == kind);

    public void UpdateObj()
    {
        Array.ForEach(_cells, cell => cell.UpdateObj());
        _mark.Set(_level, isReached: _level <= CountOpenRewards);
        // The last level's bar has no further level to lead to, so it stays hidden until that
        // level is the reached one.
        _bar.Visible = _level < CombatPassManager.LevelCount || _level == CountOpenRewards;
        // With 4 levels reached, the bars of 1 to 3 are full even if their animation never ran,
        // and that of 4 stays empty until its flag is set.
        _bar.Value = _level < CountOpenRewards || GetPlaySlider(_level) ? 1 : 0;
    }

    /// <summary>Fills the bar and reports the level, once a season.</summary>
    public IEnumerable<Wait> AnimationSlider()
    {
        if (GetPlaySlider(_level))
            yield break;

        yield return Wait.Seconds(_level < FirstDelayedLevel ? 0 : 0.5);
        _mark.Punch(1.35f);
        yield return Wait.For(_bar.GlideTo(1, FillSeconds));
        Services.Analytics.SendEvent("coupon_lvl_reached", ("coupon_lvl", _level));
        // Set only after the glide, so a travel stopped earlier leaves the flag unset and the bar
        // plays at the next one.
        SetPlaySlider(_level, true);
    }
}
