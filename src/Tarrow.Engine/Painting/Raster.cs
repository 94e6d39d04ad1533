using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>The pixels of a source at one scale, on their way into the atlas.</summary>
internal sealed class Raster : IDisposable
{
    /// <summary>Edge pixels are repeated outwards, so that filtering neither fades an edge nor picks up a neighbour.</summary>
    public const int Border = 1;

    private const int LargestSide = 4096;

    private static readonly Vector2 Slack = new(0.01f);
    private static readonly SKColorFilter Greyscale = SKColorFilter.CreateColorMatrix(
    [
        0.25f, 0.5f, 0.1f, 0, 0.12f,
        0.25f, 0.5f, 0.1f, 0, 0.11f,
        0.25f, 0.5f, 0.1f, 0, 0.10f,
        0, 0, 0, 1, 0,
    ]);

    private readonly SKBitmap _bitmap;

    public Raster(SpriteKey key)
    {
        var (painted, scale, corner, size) = Measure(key);
        Bounds = painted.IsEmpty ? default : new Rect(corner / scale, (corner + size) / scale);

        _bitmap = new SKBitmap((int)size.X + 2 * Border, (int)size.Y + 2 * Border, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(_bitmap))
        {
            using var greying = key.Grey ? new SKPaint { ColorFilter = Greyscale } : null;
            canvas.Clear();
            if (greying is not null)
                canvas.SaveLayer(greying);
            canvas.Translate(Border - corner.X, Border - corner.Y);
            canvas.Scale(scale.X, scale.Y);
            key.Source.Paint(canvas);
            canvas.RestoreToCount(1);
        }

        RepeatEdges(MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan()), Width);
    }

    /// <summary>
    /// Whether a drawing paints all of its frame with full opacity, as a raster of about a hundred pixels across shows. Its
    /// last row and column, which the frame's edge may cross, are left out.
    /// </summary>
    public static bool IsOpaque(Drawing drawing)
    {
        const float Across = 96;
        if (drawing.Bounds != new Rect(Vector2.Zero, drawing.Size))
            return false;

        var scale = new Vector2(Across / MathF.Max(drawing.Size.X, drawing.Size.Y));
        using var raster = new Raster(new SpriteKey(drawing, scale, Grey: false));
        var pixels = MemoryMarshal.Cast<byte, uint>(raster.Pixels);
        var (columns, rows) = ((int)(drawing.Size.X * scale.X), (int)(drawing.Size.Y * scale.Y));
        for (var row = 0; row < rows; row++)
        {
            foreach (var pixel in pixels.Slice((row + Border) * raster.Width + Border, columns))
            {
                // Alpha is the top byte.
                if (pixel < 0xFF000000)
                    return false;
            }
        }

        return true;
    }

    /// <summary>How many pixels the raster of a source at a scale takes, with its border, before it is drawn.</summary>
    public static long PixelsOf(SpriteKey key)
    {
        var size = Measure(key).Size;
        return (long)(size.X + 2 * Border) * (long)(size.Y + 2 * Border);
    }

    /// <summary>What the pixels inside the border cover, in the source's units.</summary>
    public Rect Bounds { get; }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public ReadOnlySpan<byte> Pixels => _bitmap.GetPixelSpan();

    public void Dispose() => _bitmap.Dispose();

    private static (Rect Painted, Vector2 Scale, Vector2 Corner, Vector2 Size) Measure(SpriteKey key)
    {
        var painted = key.Part.IsEmpty ? key.Source.Bounds : key.Source.Bounds.Intersect(key.Part);
        var scale = Vector2.Min(key.Scale, new Vector2(LargestSide - 4) / Vector2.Max(painted.Size, Vector2.One));
        var corner = Vector2.Round(painted.Min * scale + Slack, MidpointRounding.ToNegativeInfinity);
        var size = Vector2.Round(painted.Max * scale - corner - Slack, MidpointRounding.ToPositiveInfinity);
        return (painted, scale, corner, Vector2.Max(Vector2.One, size));
    }

    private static void RepeatEdges(Span<uint> pixels, int width)
    {
        for (var row = 0; row < pixels.Length; row += width)
            (pixels[row], pixels[row + width - 1]) = (pixels[row + 1], pixels[row + width - 2]);
        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }
}
