namespace Tarrow.LiveOps;

/// <summary>
/// What has been scratched off a ticket, on a grid of its own, so that no window or resolution has a say in it.
/// </summary>
public sealed class ScratchMask(int columns, int rows)
{
    private readonly bool[] _isBare = new bool[columns * rows];

    public int Columns => columns;

    public int Rows => rows;

    /// <summary>True for each cell of the row that is bare.</summary>
    public Span<bool> Row(int row) => _isBare.AsSpan(row * columns, columns);

    /// <summary>Drags a round brush along a line, so that a fast stroke leaves no gaps.</summary>
    public void Stroke(Vector2 from, Vector2 to, float radius)
    {
        var holes = 1 + (int)(Vector2.Distance(from, to) * 8 / radius);
        for (var hole = 1; hole <= holes; hole++)
            CutHole(Vector2.Lerp(from, to, (float)hole / holes), radius);
    }

    /// <summary>How much is bare of the middle three fifths of the width and half of the height, where the prize is.</summary>
    public float CalculatePercent()
    {
        var (left, top) = (columns / 5, rows / 4);
        var bare = 0;
        for (var row = top; row < rows - top; row++)
            bare += Row(row)[left..^left].Count(true);
        return bare * 100f / ((columns - 2 * left) * (rows - 2 * top));
    }

    private void CutHole(Vector2 centre, float radius)
    {
        if (!new Rect(0, 0, columns, rows).Contains(centre))
            return;

        for (var row = Math.Max(0, (int)(centre.Y - radius)); row < Math.Min(rows, centre.Y + radius); row++)
        {
            var rise = row + 0.5f - centre.Y;
            var reach = MathF.Sqrt(MathF.Max(0, radius * radius - rise * rise));
            Row(row)[Math.Max(0, (int)(centre.X - reach))..Math.Min(columns, (int)(centre.X + reach))].Fill(true);
        }
    }
}
