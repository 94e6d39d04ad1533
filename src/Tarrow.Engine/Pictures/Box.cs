namespace Tarrow.Engine;

/// <summary>A rectangle with a gradient, and if wanted round corners and an outline.</summary>
public class Box(Gradient fill, float radius = 0, Color? outline = null, float thickness = 5) : Node
{
    private Shapes.RoundedSquare? _body;
    private Shapes.RoundedSquare? _edge;
    private Sharpness _sharpness;

    public Gradient Fill { get; set; } = fill;

    public Color? Outline { get; set; } = outline;

    protected override void Draw(Canvas canvas)
    {
        if (radius == 0 && Outline is null)
        {
            canvas.Fill(Bounds, Fill);
            return;
        }

        var density = _sharpness.Follow(canvas);
        var corner = MathF.Floor(MathF.Min(radius, MathF.Min(Width, Height) / 2));
        // The fill ends under the middle of the outline, so that neither a gap nor a fringe shows.
        var inset = Outline is null ? 0 : thickness / 2;
        if (Fill.Top.A > 0 || Fill.Bottom.A > 0)
            DrawShape(canvas, ref _body, MathF.Max(0, corner - inset), 0, Bounds.Grown(-inset), Fill, density);
        if (Outline is { } color)
            DrawShape(canvas, ref _edge, corner, thickness, Bounds, color, density);
    }

    private static void DrawShape(
        Canvas canvas, ref Shapes.RoundedSquare? shape, float corner, float line, Rect area, Gradient fill, float density)
    {
        if (area.IsEmpty)
            return;
        if (shape?.Radius != corner)
            shape = new Shapes.RoundedSquare(corner, line);
        canvas.DrawSliced(
            shape, area.Grown(Shapes.RoundedSquare.Rim), new Vector2(shape.Corner), density, fill, hollow: line > 0);
    }
}
