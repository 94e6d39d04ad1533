using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>One letter in white, at a font size of <see cref="Em"/>, with its origin on the baseline.</summary>
/// <remarks>
/// Its shape is read from the font each time it is rasterised, and not kept: laying text out needs only the advances, and a few
/// thousand Japanese and Chinese letters would otherwise keep megabytes of outlines that are drawn once or never.
/// </remarks>
internal sealed class Glyph
{
    public const float Em = 100;
    public const float OutlineWidth = 11.5f;

    /// <summary>The font system's own locks make reading shapes safe on any thread; this one keeps it so on every system.</summary>
    private static readonly Lock ShapeGate = new();

    public Glyph(SKFont font, int character)
    {
        Font = font;
        var id = font.GetGlyph(character);
        IsMissing = id == 0;
        Advance = font.MeasureText([id]) / Em;
        using var path = ShapeOf(font, id);
        if (path is not { IsEmpty: false })
            return;

        var ink = new Rect(path.Bounds.Left, path.Bounds.Top, path.Bounds.Width, path.Bounds.Height);
        Body = new Shape(font, id, ink, 0);
        Outline = new Shape(font, id, ink, OutlineWidth);
    }

    /// <summary>The font that has the letter: the game's own, or one of the system's.</summary>
    public SKFont Font { get; }

    public bool IsMissing { get; }

    /// <summary>As a multiple of the font size.</summary>
    public float Advance { get; }

    /// <summary>None for a blank.</summary>
    public ISpriteSource? Body { get; }

    public ISpriteSource? Outline { get; }

    private static SKPath? ShapeOf(SKFont font, ushort id)
    {
        lock (ShapeGate)
            return font.GetGlyphPath(id);
    }

    private sealed class Shape(SKFont font, ushort id, Rect ink, float spread) : ISpriteSource
    {
        public Rect Bounds { get; } = ink.Grown(spread + 4);

        public void Paint(SKCanvas canvas)
        {
            using var path = ShapeOf(font, id);
            if (path is null)
                return;

            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                StrokeWidth = 2 * spread,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawPath(path, paint);
            paint.IsStroke = true;
            if (spread > 0)
                canvas.DrawPath(path, paint);
        }
    }
}
