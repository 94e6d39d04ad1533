namespace Tarrow.Engine;

/// <summary>Lays its visible children out in rows of equal cells, each as large as the largest child.</summary>
public class Grid(int columns) : Node
{
    public Vector2 Gap { get; set => SetForLayout(ref field, value); } = new(20);

    /// <summary>Starts a short last row at the left, in place of centring it.</summary>
    public bool KeepsColumns { get; set => SetForLayout(ref field, value); }

    public Grid Spaced(float x, float y) => this.With(grid => grid.Gap = new Vector2(x, y));

    protected override void Arrange()
    {
        var cells = Children.Where(child => child.TakesRoom).ToList();
        var pitch = cells.Aggregate(Vector2.Zero, (largest, cell) => Vector2.Max(largest, cell.Size)) + Gap;
        var shape = new Vector2(KeepsColumns ? columns : Math.Min(columns, cells.Count), (cells.Count + columns - 1) / columns);
        Size = Vector2.Max(Vector2.Zero, shape * pitch - Gap);
        for (var i = 0; i < cells.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = KeepsColumns ? columns : Math.Min(columns, cells.Count - row * columns);
            cells[i].Slot = new Vector2(column - (inRow - 1) / 2f, row - (shape.Y - 1) / 2) * pitch;
        }
    }
}
