namespace Tarrow.City;

/// <summary>The icon and amount of a reward, as every screen shows one.</summary>
public sealed class RewardsCell : Node
{
    private const float FullWidth = 200;

    /// <param name="width">The cell is a little taller than this.</param>
    /// <param name="onTile">Without its tile the cell can stand on a card, a wheel or a bubble.</param>
    public RewardsCell(Rewards reward, float width = FullWidth, bool onTile = true, string countPrefix = "×")
        : this(RewardsManager.GetRewardSprite(reward.rEnum), RewardsManager.AmountText(reward, countPrefix), width, onTile)
    {
        if (RewardsManager.IsTimedBooster(reward.rEnum))
            Add(Icon("Icons/Clock", width * 0.3f).At(width * 0.28f, width * 0.12f));
    }

    public RewardsCell(string picture, string text, float width = FullWidth, bool onTile = true)
    {
        Size = new Vector2(width, width * 1.15f);
        var font = Theme.HeadingFont.Sized(MathF.Round(12 + width * 0.17f));
        AddRange(
            onTile ? Picture("Rewards/Tile").Filling() : null,
            Icon(picture, width * (onTile ? 0.68f : 0.8f)).At(0, -width * 0.13f),
            new Label(text, font).Within(width * 0.94f, width * 0.4f).At(0, width * 0.35f));
    }

    /// <summary>One cell for each reward, side by side.</summary>
    public static Flow RowOf(IEnumerable<Rewards> rewards, float width = FullWidth, bool onTile = true) =>
        Row(rewards.Select(reward => new RewardsCell(reward, width, onTile))).Spaced(width * 0.08f);
}
