using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarrow.Engine;

internal static class Raster
{
    /// <summary>Edge pixels are repeated outwards, so that filtering neither fades an edge nor picks up a neighbour.</summary>
    public const int Border = 1;

    private static readonly SKColorFilter Greyscale = SKColorFilter.CreateColorMatrix(
    [
        0.25f, 0.5f, 0.1f, 0, 0.12f,
        0.25f, 0.5f, 0.1f, 0, 0.11f,
        0.25f, 0.5f, 0.1f, 0, 0.10f,
        0, 0, 0, 1, 0,
    ]);

    public static SKBitmap Render(ISpriteSource source, Vector2 scale, Vector2 corner, int width, int height, bool grey)
    {
        var bitmap = new SKBitmap(width + 2 * Border, height + 2 * Border, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var greying = grey ? new SKPaint { ColorFilter = Greyscale } : null;
            canvas.Clear();
            if (grey)
                canvas.SaveLayer(greying);
            canvas.Translate(Border - corner.X, Border - corner.Y);
            canvas.Scale(scale.X, scale.Y);
            source.Paint(canvas);
            canvas.RestoreToCount(1);
        }

        RepeatEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width);
        return bitmap;
    }

    private static void RepeatEdges(Span<uint> pixels, int width)
    {
        for (var row = 0; row < pixels.Length; row += width)
            (pixels[row], pixels[row + width - 1]) = (pixels[row + 1], pixels[row + width - 2]);
        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }
}
