/*
 * Draws one tier of the win streak as a column of pan, boosters and duration, on a ground that the
 * owner may recolour. The static helpers turn a tier into its picture key, booster nodes and text
 * through WinstreakManager, so WinstreakRewardObj can show the same pan and boosters without
 * building a cell.
 */
namespace Tarrow.LiveOps;

/// <summary>A tier of the win streak: its flaming pan, its boosters and how long they last.</summary>
public sealed class WinstreakRewardCell : Flow
{
    private readonly Picture _pan = Icon(null, 230);
    private readonly Flow _boosts = Row().Spaced(4).AtLeast(320, 104);
    private readonly Pill _seconds = new("Icons/Clock", 190, 54);

    public WinstreakRewardCell(RewardPackType tier) : base(Axis.Vertical)
    {
        this.Spaced(8).Padded(16, 20).AddRange(Ground.Filling(), _pan, _boosts, _seconds);
        Init(tier);
    }

    public Box Ground { get; } = new(Theme.Tan, Theme.CardRadius);

    public static string PanOf(RewardPackType tier) => $"Features/Winstreak/Pan#{tier}";

    public static IEnumerable<Node> BoostersOf(RewardPackType tier, float size) =>
        WinstreakManager.RewardsOf(tier).Select(kind => new BoostCellSmall(RewardsManager.GetRewardSprite(kind), size));

    public static string SecondsOf(RewardPackType tier) => UnitTexts.Seconds(WinstreakManager.Tier(tier).CoutSecActiveRewards);

    public void Init(RewardPackType tier)
    {
        (_pan.Key, _seconds.Text) = (PanOf(tier), SecondsOf(tier));
        // The phase is 0.3 times the tier's number, so pans shown side by side do not swell in
        // step.
        _pan.Pulsing(tier == RewardPackType.None ? 0 : 0.025f, phase: (int)tier * 0.3f);
        // Init may run again on the same cell, so the former boosters go before the new ones are
        // added.
        _boosts.DestroyChildren();
        _boosts.AddRange(tier == RewardPackType.None ? [Icon("Icons/Lock", 84)] : BoostersOf(tier, 104));
    }
}
