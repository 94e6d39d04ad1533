using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>One letter in white, at a font size of <see cref="Em"/>, with its origin on the baseline.</summary>
internal sealed class Glyph
{
    public const float Em = 100;
    public const float OutlineWidth = 11.5f;

    public Glyph(SKFont font, int character)
    {
        var id = font.GetGlyph(character);
        IsMissing = id == 0;
        Advance = font.MeasureText([id]) / Em;
        if (font.GetGlyphPath(id) is not { IsEmpty: false } path)
            return;

        Body = new Shape(path, 0);
        Outline = new Shape(path, OutlineWidth);
    }

    public bool IsMissing { get; }

    /// <summary>As a multiple of the font size.</summary>
    public float Advance { get; }

    /// <summary>None for a blank.</summary>
    public ISpriteSource? Body { get; }

    public ISpriteSource? Outline { get; }

    private sealed class Shape(SKPath path, float spread) : ISpriteSource
    {
        public Rect Bounds { get; } =
            new Rect(path.Bounds.Left, path.Bounds.Top, path.Bounds.Width, path.Bounds.Height).Grown(spread + 4);

        public void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                IsAntialias = true,
                StrokeWidth = 2 * spread,
                StrokeJoin =
                SKStrokeJoin.Round
            };
            canvas.DrawPath(path, paint);
            paint.IsStroke = true;
            if (spread > 0)
                canvas.DrawPath(path, paint);
        }
    }
}
