using SkiaSharp;

namespace Tarrow.Engine;

internal static class Shapes
{
    public static readonly ISpriteSource Solid = new RoundedSquare(0, 0);

    /// <summary>
    /// A white rounded square with a short straight middle to stretch; only its outline when it has a thickness.
    /// </summary>
    public sealed record RoundedSquare(float Radius, float Thickness) : ISpriteSource
    {
        private const float Margin = 2;
        private const float Middle = 8;

        /// <summary>The empty rim that gives the edge room to be smooth.</summary>
        public static float Rim => Margin;

        public float Corner => MathF.Max(Radius, Thickness) + Margin + 2;

        public Rect Bounds => new(Vector2.Zero, new Vector2(2 * Corner + Middle));

        public void Paint(SKCanvas canvas)
        {
            using var paint =
                new SKPaint { Color = SKColors.White, IsAntialias = true, IsStroke = Thickness > 0, StrokeWidth = Thickness };
            var area = Bounds.Grown(-Margin - Thickness / 2);
            var radius = MathF.Max(0, Radius - Thickness / 2);
            canvas.DrawRoundRect(area.Min.X, area.Min.Y, area.Size.X, area.Size.Y, radius, radius, paint);
        }
    }
}
