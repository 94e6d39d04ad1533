namespace Tarrow.Levels;

/// <summary>A booster's picture on a plain round token.</summary>
public sealed class BoostCellSmall : Node
{
    public BoostCellSmall(string picture, float size = 112)
    {
        Size = new Vector2(size);
        AddRange(Icon("BoosterCells/Indicator#applied", size), Icon(picture, size * 0.68f));
    }
}
