namespace Tarrow.Engine;

public enum FillMode { FromLeft, FromBottom, Clockwise }

/// <summary>
/// Shows a <see cref="Drawing"/>, as large as fits its size. Until it is given a size, it takes its first drawing's.
/// </summary>
public class Picture : Node
{
    private Drawing? _drawing;
    private Sharpness _sharpness;

    public Picture(string? key = null) => Key = key;

    /// <summary>None shows nothing.</summary>
    public string? Key
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            _drawing = value is null ? null : Drawing.Get(value);
            if (Size == Vector2.Zero && _drawing is not null)
                Size = _drawing.Size;
        }
    }

    /// <summary>Covers the whole rectangle, whatever that does to the proportions.</summary>
    public bool Stretches { get; set; }

    public bool IsGrey { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1: a filled bar or ring.</summary>
    public float Fill { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected override bool IsOpaque =>
        _drawing is { IsOpaque: true } && Fill >= 1 && Frame(_drawing).Grown(0.01f).Contains(Bounds);

    protected override void Draw(Canvas canvas)
    {
        if (_drawing is null || Fill <= 0)
            return;

        var frame = Frame(_drawing);
        var density = _sharpness.Follow(canvas);
        if (Fill >= 1)
            canvas.Draw(_drawing, frame, density, IsGrey);
        else if (FillMode == FillMode.Clockwise)
            canvas.DrawSweep(_drawing, frame, density, Fill, IsGrey);
        else
            canvas.Draw(_drawing, frame, density, IsGrey, FillMode == FillMode.FromLeft
                ? new Rect(0, 0, Fill, 1)
                : new Rect(0, 1 - Fill, 1, Fill));
    }

    private Rect Frame(Drawing drawing)
    {
        var fit = Size / drawing.Size;
        return Stretches ? Bounds : Rect.Centered(Vector2.Zero, drawing.Size * MathF.Min(fit.X, fit.Y));
    }
}
