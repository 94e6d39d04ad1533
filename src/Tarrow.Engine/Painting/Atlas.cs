using System.Diagnostics;
using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>Vector art that can be rasterised at any size. Equal sources share their sprites.</summary>
public interface ISpriteSource
{
    /// <summary>What it paints, in its own units.</summary>
    Rect Bounds { get; }

    void Paint(SKCanvas canvas);
}

/// <param name="Bounds">Where the raster lies, in its source's units.</param>
internal readonly record struct Sprite(AtlasPage Page, Rect Uv, Rect Bounds);

/// <summary>Packs rasters into a few large textures, and drops the longest unused ones when they take too much memory.</summary>
internal sealed class Atlas(ITextureStore textures)
{
    private const int PageSide = 2048;
    private const int LargestShared = 700;
    private const int LargestSide = 4096;
    private const double SharpeningSecondsPerFrame = 0.006;
    private const double FullFrameSeconds = 0.02;

    private readonly Dictionary<(ISpriteSource Source, Vector2 Scale, bool Grey), Sprite> _sprites = [];
    private readonly List<AtlasPage> _pages = [];
    private long _frame;
    private long _pixelBudget;
    private double _secondsSpent;
    private long _frameStart;

    /// <summary>Whether this frame can afford to replace a raster that is merely of the wrong size.</summary>
    public bool HasTimeToSharpen => _secondsSpent < SharpeningSecondsPerFrame;

    /// <summary>Whether this frame has made new rasters and is late. Every frame can make at least one.</summary>
    public bool IsFrameFull => _secondsSpent > 0 && Stopwatch.GetElapsedTime(_frameStart).TotalSeconds > FullFrameSeconds;

    public bool Has(ISpriteSource source, Vector2 scale, bool grey) => _sprites.ContainsKey((source, scale, grey));

    public void BeginFrame(Viewport viewport)
    {
        _frame++;
        (_secondsSpent, _frameStart) = (0, Stopwatch.GetTimestamp());
        _pixelBudget = (long)(PageSide * PageSide * (2.5 + 5 * viewport.Scale * viewport.Scale));
    }

    public Sprite Get(ISpriteSource source, Vector2 scale, bool grey)
    {
        if (!_sprites.TryGetValue((source, scale, grey), out var sprite))
        {
            var start = Stopwatch.GetTimestamp();
            sprite = Rasterise(source, scale, grey);
            _sprites[(source, scale, grey)] = sprite;
            _secondsSpent += Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        sprite.Page.LastUsed = _frame;
        return sprite;
    }

    private Sprite Rasterise(ISpriteSource source, Vector2 scale, bool grey)
    {
        var bounds = source.Bounds;
        scale = Vector2.Min(scale, new Vector2(LargestSide - 4) / Vector2.Max(bounds.Size, Vector2.One));
        var corner = Vector2.Round(bounds.Min * scale + new Vector2(0.01f), MidpointRounding.ToNegativeInfinity);
        var size = Vector2.Max(Vector2.One, Vector2.Round(bounds.Max * scale - corner - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity));

        using var bitmap = Raster.Render(source, scale, corner, (int)size.X, (int)size.Y, grey);
        var (page, x, y) = Place(bitmap.Width, bitmap.Height);
        textures.Upload(page.Texture, x, y, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
        var inner = new Vector2(x + Raster.Border, y + Raster.Border);
        return new Sprite(page, new Rect(inner / page.Size, (inner + size) / page.Size), new Rect(corner / scale, (corner + size) / scale));
    }

    private (AtlasPage Page, int X, int Y) Place(int width, int height)
    {
        var isLarge = width * height > LargestShared * LargestShared || Math.Max(width, height) > PageSide;
        for (var i = _pages.Count - 1; i >= 0 && !isLarge; i--)
        {
            if (_pages[i].TryPlace(width, height) is var (x, y))
                return (_pages[i], x, y);
        }

        var page = isLarge ? AddPage(width, height) : AddPage(PageSide, PageSide);
        page.TryPlace(width, height);
        return (page, 0, 0);
    }

    private AtlasPage AddPage(int width, int height)
    {
        while (_pages.Sum(page => page.Pixels) + (long)width * height > _pixelBudget
            && _pages.Where(page => page.LastUsed < _frame - 1).MinBy(page => page.LastUsed) is { } stale)
        {
            _pages.Remove(stale);
            textures.Delete(stale.Texture);
            foreach (var key in _sprites.Where(entry => entry.Value.Page == stale).Select(entry => entry.Key).ToList())
                _sprites.Remove(key);
        }

        _pages.Add(new AtlasPage(textures.Create(width, height), width, height));
        return _pages[^1];
    }
}
