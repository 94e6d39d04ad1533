/*
 * Fits a bundle into a fixed area by trying one row and two, and keeping whichever gives the wider
 * cells. The first constructor turns rewards into pictures and amounts, and the second measures
 * and fills the grid.
 */
namespace Tarrow.Shop;

/// <summary>What a bundle holds, as large as the room allows: in one row if there is little, else in two.</summary>
public sealed class GoodsGrid : Node
{
    private const float CellAspect = 1.15f;
    private const float Gap = 2;

    public GoodsGrid(IReadOnlyList<Rewards> rewards, float width, float height, bool onTile = false)
        : this([.. rewards.Select(Describe)], width, height, onTile)
    {
    }

    public GoodsGrid(IReadOnlyList<(string Picture, string Amount)> goods, float width, float height, bool onTile = false)
    {
        Size = new Vector2(width, height);
        // In 640 by 190, four goods get cells of 158 in one row against 80 in two; ten goods get
        // 62 against 80, so they take two.
        var rows = CellWidth(2) > CellWidth(1) ? 2 : 1;
        Add(Grid(Columns(rows), goods.Select(item => new RewardsCell(item.Picture, item.Amount, CellWidth(rows), onTile)))
            .Spaced(Gap, Gap));

        // Rounds up, so five goods in two rows need three columns; an empty list still gets one.
        int Columns(int lines) => Math.Max(1, (goods.Count + lines - 1) / lines);

        float CellWidth(int lines) => MathF.Floor(MathF.Min(width / Columns(lines), height / lines / CellAspect) - Gap);
    }

    private static (string, string) Describe(Rewards reward) =>
        (RewardsManager.GetRewardSprite(reward.rEnum), RewardsManager.AmountText(reward, "×"));
}
