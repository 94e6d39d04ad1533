namespace Tarrow.Levels;

/// <summary>Shows only the painted part of a picture, as large as fits: kitchen pictures have wide empty margins.</summary>
public sealed class Cutout : Node
{
    private readonly Picture _picture;

    public Cutout(string? key = null)
    {
        _picture = Add(new Picture());
        Key = key;
    }

    public string? Key
    {
        get => _picture.Key;
        set
        {
            _picture.Key = value;
            InvalidateLayout();
        }
    }

    /// <summary>The painted part of a picture, measured from the centre of its frame.</summary>
    public static Rect PaintedArea(string? key) => key is not null && Drawing.Get(key) is { } drawing
        ? drawing.Bounds.Moved(-drawing.Size / 2)
        : default;

    protected override void Arrange()
    {
        if (PaintedArea(Key) is not { IsEmpty: false } painted)
            return;

        var scale = MathF.Min(Width / painted.Size.X, Height / painted.Size.Y);
        _picture.Size = Drawing.Get(Key!)!.Size * scale;
        _picture.Position = -painted.Center * scale;
    }
}
