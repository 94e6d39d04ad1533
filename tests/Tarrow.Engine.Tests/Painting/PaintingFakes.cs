using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarrow.Engine.Tests;

/// <summary>A graphics driver that counts what it is asked to do, and keeps the pixels when asked to.</summary>
internal sealed class Textures : ITextureStore
{
    public List<int> UploadedWidths { get; } = [];

    public int Created { get; private set; }

    public int Deleted { get; private set; }

    public int Live => Created - Deleted;

    /// <summary>Keeps what each texture holds, as a driver does, for the tests that look at it.</summary>
    public bool KeepsPixels { get; init; }

    private readonly Dictionary<int, (int Width, uint[] Pixels)> _held = [];

    public int Create(int width, int height)
    {
        if (KeepsPixels)
            _held[Created + 1] = (width, new uint[width * height]);
        return ++Created;
    }

    /// <summary>A pixel of a texture, as its premultiplied RGBA bytes are read on a little-endian machine.</summary>
    public uint PixelAt(int texture, Vector2 point)
    {
        var (width, pixels) = _held[texture];
        return pixels[(int)point.Y * width + (int)point.X];
    }

    public Vector2 SizeOf(int texture) => new(_held[texture].Width, _held[texture].Pixels.Length / _held[texture].Width);

    public List<long> UploadedPixels { get; } = [];

    public Action? OnUpload { get; init; }

    public void Upload(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        OnUpload?.Invoke();
        UploadedWidths.Add(width);
        UploadedPixels.Add((long)width * height);
        if (KeepsPixels)
            Place(MemoryMarshal.Cast<byte, uint>(pixels), width, height, _held[texture], x, y);
    }

    private static void Place(ReadOnlySpan<uint> rows, int width, int height, (int Width, uint[] Pixels) into, int x, int y)
    {
        for (var row = 0; row < height; row++)
            rows.Slice(row * width, width).CopyTo(into.Pixels.AsSpan((y + row) * into.Width + x, width));
    }

    public void Copy(int from, int x, int y, int width, int height, int to, int toX, int toY)
    {
        Copied++;
        if (!KeepsPixels)
            return;

        var (fromWidth, fromPixels) = _held[from];
        var rows = new uint[width * height];
        for (var row = 0; row < height; row++)
            fromPixels.AsSpan((y + row) * fromWidth + x, width).CopyTo(rows.AsSpan(row * width));
        Place(rows, width, height, _held[to], toX, toY);
    }

    public int Copied { get; private set; }

    public void Delete(int texture)
    {
        Deleted++;
        _held.Remove(texture);
    }
}

/// <summary>A square that waits, before it paints, for a gate to open, or a few seconds.</summary>
internal sealed class Square(ManualResetEventSlim? gate) : ISpriteSource
{
    public bool WasLetThrough { get; private set; }

    public Rect Bounds => new(0, 0, 10, 10);

    public void Paint(SKCanvas canvas)
    {
        WasLetThrough = gate?.Wait(TimeSpan.FromSeconds(5)) ?? true;
        using var paint = new SKPaint { Color = SKColors.Black };
        canvas.DrawRect(0, 0, 10, 10, paint);
    }
}
