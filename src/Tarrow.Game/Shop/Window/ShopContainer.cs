namespace Tarrow.Shop;

/// <summary>A block of cells on a page of the shop.</summary>
public abstract class ShopContainer : Grid
{
    /// <summary>The seconds between two cells popping in.</summary>
    public const float SpeedCreateCells = 0.07f;

    protected ShopContainer(int columns, IEnumerable<Node> cells) : base(columns) => AddRange(cells);

    /// <summary>How many steps the page waits for this block before it starts the next.</summary>
    public virtual int OffsetCountCreateCell => Children.Count;

    /// <summary>Pops the cells in. Tweens run on behind a popup, so one that opens meanwhile leaves no cell missing.</summary>
    public void Init_(float delay = 0)
    {
        UpdateObj();
        foreach (var (index, cell) in Children.Index())
            cell.PopIn(delay + StepOf(index) * SpeedCreateCells);
    }

    public virtual void UpdateObj()
    {
    }

    protected virtual int StepOf(int index) => index + 1;
}
