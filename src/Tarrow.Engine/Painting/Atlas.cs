using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>Vector art that can be rasterised at any size, on any thread. Equal sources share their sprites.</summary>
public interface ISpriteSource
{
    /// <summary>What it paints, in its own units.</summary>
    Rect Bounds { get; }

    void Paint(SKCanvas canvas);
}

/// <param name="Bounds">Where the raster lies, in its source's units.</param>
internal readonly record struct Sprite(AtlasPage Page, Rect Uv, Rect Bounds);

internal readonly record struct SpriteKey(ISpriteSource Source, Vector2 Scale, bool Grey);

/// <summary>Packs rasters into a few large textures, and drops the longest unused ones when they take too much memory.</summary>
internal sealed class Atlas(ITextureStore textures)
{
    private const int PageSide = 2048;
    private const int LargestShared = 700;
    private const int PixelsUploadedAtOnce = 600_000;

    private readonly Dictionary<SpriteKey, Sprite> _sprites = [];
    private readonly Dictionary<(ISpriteSource Source, bool Grey), Sprite> _latest = [];
    private readonly Dictionary<SpriteKey, Task<Raster>> _ordered = [];
    private readonly List<Task> _lacking = [];
    private readonly List<AtlasPage> _pages = [];
    private long _frame;
    private long _pixelBudget;

    public void BeginFrame(Viewport viewport, bool exact)
    {
        _frame++;
        _pixelBudget = (long)(PageSide * PageSide * (1.6 + 3 * viewport.Scale * viewport.Scale));
        _lacking.Clear();
        if (_ordered.Count > 0)
            Collect(exact ? long.MaxValue : PixelsUploadedAtOnce);
    }

    /// <summary>For letters and plain shapes, which take no time: rasterised here and now.</summary>
    public Sprite Get(SpriteKey key) => Used(_sprites.TryGetValue(key, out var sprite) ? sprite : Add(key, new Raster(key)));

    /// <summary>For drawings: a new size is ordered from a worker, and meanwhile another size stands in, or none.</summary>
    /// <param name="exact">A stand-in counts as lacking too.</param>
    public Sprite? Order(SpriteKey key, bool exact)
    {
        if (_sprites.TryGetValue(key, out var sprite))
            return Used(sprite);

        var work = _ordered.GetValueOrDefault(key) ?? Start(key);
        var hasStandIn = _latest.TryGetValue((key.Source, key.Grey), out sprite);
        if (exact || !hasStandIn)
            _lacking.Add(work);
        return hasStandIn ? Used(sprite) : null;
    }

    /// <summary>Waits for the drawings that this frame had to leave out. False when there were none.</summary>
    public bool WaitForLacking(TimeSpan patience)
    {
        if (_lacking.Count == 0)
            return false;

        Task.WaitAny([Task.WhenAll(_lacking)], patience);
        return true;
    }

    private Task<Raster> Start(SpriteKey key) => _ordered[key] = Task.Run(() => new Raster(key));

    private void Collect(long pixelsLeft)
    {
        foreach (var (key, work) in _ordered)
        {
            if (pixelsLeft <= 0 || !work.IsCompleted)
                continue;

            _ordered.Remove(key);
            var raster = work.GetAwaiter().GetResult();
            pixelsLeft -= (long)raster.Width * raster.Height;
            Add(key, raster);
        }
    }

    private Sprite Used(Sprite sprite)
    {
        sprite.Page.LastUsed = _frame;
        return sprite;
    }

    private Sprite Add(SpriteKey key, Raster raster)
    {
        using (raster)
        {
            var (page, x, y) = Place(raster.Width, raster.Height);
            textures.Upload(page.Texture, x, y, raster.Width, raster.Height, raster.Pixels);
            var inner = new Rect(x, y, raster.Width, raster.Height).Grown(-Raster.Border);
            var sprite = new Sprite(page, new Rect(inner.Min / page.Size, inner.Max / page.Size), raster.Bounds);
            return _sprites[key] = _latest[(key.Source, key.Grey)] = Used(sprite);
        }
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
        // A frame may be painted twice, so a page counts as in use for two counts more.
        while (_pages.Sum(page => page.Pixels) + (long)width * height > _pixelBudget
            && _pages.Where(page => page.LastUsed < _frame - 2).MinBy(page => page.LastUsed) is { } stale)
        {
            _pages.Remove(stale);
            textures.Delete(stale.Texture);
            Forget(_sprites, stale);
            Forget(_latest, stale);
        }

        _pages.Add(new AtlasPage(textures.Create(width, height), width, height));
        return _pages[^1];
    }

    private static void Forget<TKey>(Dictionary<TKey, Sprite> sprites, AtlasPage page) where TKey : notnull
    {
        foreach (var (key, sprite) in sprites)
        {
            if (sprite.Page == page)
                sprites.Remove(key);
        }
    }
}
