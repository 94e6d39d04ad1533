namespace Tarrow.Engine;

/// <summary>A drawing stretched to any size with its corners left as they are.</summary>
public class NineSlice(string key, Vector2 corner) : Node
{
    private readonly Drawing? _drawing = Drawing.Get(key);
    private Sharpness _sharpness;

    protected override void Draw(Canvas canvas)
    {
        if (_drawing is null)
            return;

        // The drawing's empty rim is not rasterised, so it is left off the area and the corners too.
        var painted = _drawing.Bounds;
        var area = new Rect(Bounds.Min + painted.Min, Bounds.Max - (_drawing.Size - painted.Max));
        var rim = Vector2.Min(painted.Min, _drawing.Size - painted.Max);
        canvas.DrawSliced(_drawing, area, Vector2.Min(corner - rim, painted.Size / 2), _sharpness.Follow(canvas), Color.White);
    }
}
