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
/// <param name="IsOrdered">Rasterised by a worker, and so moved by one.</param>
/// <param name="Shelf">The top of the shelf that holds it.</param>
internal sealed record Sprite(AtlasPage Page, int Shelf, Rect Uv, Rect Bounds, bool IsOrdered)
{
    public long LastUsed { get; set; }

    public long Pixels => (long)((Uv.Size.X * Page.Size.X + 2 * Raster.Border) * (Uv.Size.Y * Page.Size.Y + 2 * Raster.Border));
}

internal readonly record struct SpriteKey(ISpriteSource Source, Vector2 Scale, bool Grey);

/// <summary>
/// Packs rasters into a few large textures, and drops the longest unused ones when they take too much memory. Before another
/// page would pass that limit, the shelves that hold no sprite in use are emptied for the new ones. When every page is still
/// in use but holds mostly forgotten sprites, the few in use move to another page, and the emptied one is dropped.
/// </summary>
internal sealed class Atlas(ITextureStore textures)
{
    /// <summary>
    /// Small pages hold fewer forgotten sprites alongside one in use, so more of them can go; it costs a few more batches.
    /// </summary>
    private const int PageSide = 1024;
    private const int LargestShared = 512;
    private const int PixelsUploadedAtOnce = 600_000;

    /// <summary>Counts of frames between two looks for a page to empty, when the last found none.</summary>
    private const int TidyingPause = 60;

    /// <summary>The share of a page that its shelves fill at best, with the room left beside and above the sprites.</summary>
    private const double PackedShare = 0.75;

    /// <summary>
    /// A few workers draw while the frames go on. Each holds a whole drawing and its pixels, so on a machine with many cores
    /// more of them would raise the memory's peak when a screen opens, and hardly its speed, which the uploads set.
    /// </summary>
    private static readonly TaskFactory Workers = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount - 1, 1, 4)).ConcurrentScheduler);

    private readonly Dictionary<SpriteKey, Sprite> _sprites = [];
    private readonly Dictionary<(ISpriteSource Source, bool Grey), Sprite> _latest = [];
    private readonly Dictionary<SpriteKey, Task<Raster>> _ordered = [];
    private readonly List<Task> _lacking = [];
    private readonly List<Task> _lackingFromWholes = [];
    private readonly List<AtlasPage> _pages = [];
    private readonly HashSet<SpriteKey> _moving = [];
    private readonly List<(SpriteKey Key, Sprite Sprite)> _leaving = [];
    private readonly RasterBacklog _backlog = new(2 * PixelsUploadedAtOnce);
    private AtlasPage? _retiring;
    private long _frame;
    private long _shelvesEmptiedOn = -1;
    private long _nextTidy;
    private long _pixelBudget;
    private bool _waitedForWholes;

    public void BeginFrame(Viewport viewport, bool exact)
    {
        _frame++;
        _pixelBudget = (long)(PageSide * PageSide * (1.6 + 3 * viewport.Scale * viewport.Scale));
        _lacking.Clear();
        _lackingFromWholes.Clear();
        if (_ordered.Count > 0)
            Collect(exact || _waitedForWholes ? long.MaxValue : PixelsUploadedAtOnce);
        _waitedForWholes = false;
        if (_retiring is not null)
            FinishRetiring();
        else if (_frame >= _nextTidy && Pixels > _pixelBudget)
            Tidy();
    }

    /// <summary>Asked on every frame, so it makes no garbage.</summary>
    private long Pixels
    {
        get
        {
            var pixels = 0L;
            foreach (var page in _pages)
                pixels += page.Pixels;
            return pixels;
        }
    }

    /// <summary>For letters and plain shapes, which take no time: rasterised here and now.</summary>
    public Sprite Get(SpriteKey key) =>
        Used(_sprites.TryGetValue(key, out var sprite) ? sprite : Add(key, new Raster(key), isOrdered: false));

    /// <summary>For drawings: a new size is ordered from a worker, and meanwhile another size stands in, or none.</summary>
    /// <param name="exact">A stand-in counts as lacking too.</param>
    /// <param name="whole">Part of what appears together: lacking, it holds the frame up.</param>
    public Sprite? Order(SpriteKey key, bool exact, bool whole = false)
    {
        if (_sprites.TryGetValue(key, out var sprite))
            return Used(sprite);

        var work = _ordered.GetValueOrDefault(key) ?? Start(key);
        var standIn = _latest.GetValueOrDefault((key.Source, key.Grey));
        if (exact || standIn is null)
            _lacking.Add(work);
        if (whole && standIn is null)
            _lackingFromWholes.Add(work);
        return standIn is null ? null : Used(standIn);
    }

    /// <summary>
    /// Waits for the drawings that this frame had to leave out. Those of a whole that would show without them are waited for
    /// up to <paramref name="wholePatience"/>, however short the rest is. False when there were none.
    /// </summary>
    public bool WaitForLacking(TimeSpan patience, TimeSpan wholePatience)
    {
        var forWholes = _lackingFromWholes.Count > 0 && patience != Timeout.InfiniteTimeSpan;
        if (_lacking.Count == 0 || (patience == TimeSpan.Zero && !forWholes))
            return false;

        _backlog.IsWaived = patience == Timeout.InfiniteTimeSpan || forWholes;
        try
        {
            if (forWholes)
                _waitedForWholes = Task.WaitAny([Task.WhenAll(_lackingFromWholes)], wholePatience) == 0;
            if (patience > TimeSpan.Zero || patience == Timeout.InfiniteTimeSpan)
                Task.WaitAny([Task.WhenAll(_lacking)], patience);
        }
        finally
        {
            _backlog.IsWaived = false;
        }

        return true;
    }

    private Task<Raster> Start(SpriteKey key) => _ordered[key] = Workers.StartNew(() =>
    {
        var pixels = Raster.PixelsOf(key);
        _backlog.Reserve(pixels);
        try
        {
            return new Raster(key);
        }
        catch
        {
            _backlog.Take(pixels);
            throw;
        }
    });

    private void Collect(long pixelsLeft)
    {
        foreach (var (key, work) in _ordered)
        {
            if (pixelsLeft <= 0 || !work.IsCompleted)
                continue;

            _ordered.Remove(key);
            _moving.Remove(key);
            var raster = work.GetAwaiter().GetResult();
            pixelsLeft -= (long)raster.Width * raster.Height;
            _backlog.Take((long)raster.Width * raster.Height);
            Add(key, raster, isOrdered: true);
        }
    }

    private Sprite Used(Sprite sprite)
    {
        sprite.Page.LastUsed = sprite.LastUsed = _frame;
        return sprite;
    }

    /// <summary>A frame may be painted twice, so what was used two counts ago is still in use.</summary>
    private bool IsInUse(long lastUsed) => lastUsed >= _frame - 2;

    /// <summary>
    /// Drops the longest unused pages while they take too much, and then starts to empty the page whose sprites in use are
    /// fewest, if they fill less than half of it: moved, they take less room than they free. It runs again and again while
    /// the pages pass the limit, so it makes no garbage.
    /// </summary>
    private void Tidy()
    {
        _nextTidy = _frame + TidyingPause;
        while (Pixels > _pixelBudget && Stalest() is { } stale)
            Drop(stale);
        if (Pixels <= _pixelBudget || _pages.Count < 2)
            return;

        foreach (var page in _pages)
            page.PixelsInUse = 0;
        var pixelsInUse = 0L;
        foreach (var sprite in _sprites.Values)
        {
            if (IsInUse(sprite.LastUsed))
            {
                sprite.Page.PixelsInUse += sprite.Pixels;
                pixelsInUse += sprite.Pixels;
            }
        }

        var emptiest = _pages[0];
        for (var i = 1; i < _pages.Count - 1; i++)
        {
            if (_pages[i].PixelsInUse < emptiest.PixelsInUse)
                emptiest = _pages[i];
        }

        // When the sprites in use would not fit in a page fewer, moving them only fills another page as the first was,
        // and drops the sprites that are out of use for a moment, to be rasterised again when they return.
        if (emptiest.PixelsInUse >= emptiest.Pixels / 2 || pixelsInUse > (Pixels - emptiest.Pixels) * PackedShare)
            return;

        _retiring = emptiest;
        foreach (var (key, sprite) in _sprites)
        {
            if (sprite.Page == emptiest && IsInUse(sprite.LastUsed))
                _leaving.Add((key, sprite));
        }

        foreach (var (key, sprite) in _leaving)
        {
            // Until its new place is ready, a drawing goes on being painted from the old one.
            if (sprite.IsOrdered)
                _moving.Add(key);
            else
                Add(key, new Raster(key), isOrdered: false);
        }

        _leaving.Clear();
        foreach (var key in _moving)
        {
            if (!_ordered.ContainsKey(key))
                Start(key);
        }

        FinishRetiring();
    }

    /// <summary>The page out of use for longest, other than the one being emptied; none when every page is in use.</summary>
    private AtlasPage? Stalest()
    {
        AtlasPage? stalest = null;
        foreach (var page in _pages)
        {
            if (page != _retiring && !IsInUse(page.LastUsed) && (stalest is null || page.LastUsed < stalest.LastUsed))
                stalest = page;
        }

        return stalest;
    }

    private void FinishRetiring()
    {
        if (_moving.Count > 0 || _retiring is not { } page)
            return;

        _retiring = null;
        Drop(page);
    }

    private void Drop(AtlasPage page)
    {
        _pages.Remove(page);
        textures.Delete(page.Texture);
        Forget(_sprites, sprite => sprite.Page == page);
        Forget(_latest, sprite => sprite.Page == page);
    }

    private Sprite Add(SpriteKey key, Raster raster, bool isOrdered)
    {
        using (raster)
        {
            var (page, x, y) = Place(raster.Width, raster.Height);
            textures.Upload(page.Texture, x, y, raster.Width, raster.Height, raster.Pixels);
            var inner = new Rect(x, y, raster.Width, raster.Height).Grown(-Raster.Border);
            var uv = new Rect(inner.Min / page.Size, inner.Max / page.Size);
            var sprite = new Sprite(page, y, uv, raster.Bounds, isOrdered);
            return _sprites[key] = _latest[(key.Source, key.Grey)] = Used(sprite);
        }
    }

    private (AtlasPage Page, int X, int Y) Place(int width, int height)
    {
        var isLarge = width * height > LargestShared * LargestShared || Math.Max(width, height) > PageSide;
        if (!isLarge)
        {
            if (PlaceShared(width, height) is { } place)
                return place;
            // Before another page would pass the limit, the room that no sprite in use holds is taken back.
            if (Pixels + PageSide * PageSide > _pixelBudget && EmptyStaleShelves() && PlaceShared(width, height) is { } freed)
                return freed;
        }

        var page = isLarge ? AddPage(width, height) : AddPage(PageSide, PageSide);
        page.TryPlace(width, height);
        return (page, 0, 0);
    }

    private (AtlasPage Page, int X, int Y)? PlaceShared(int width, int height)
    {
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            if (_pages[i] != _retiring && _pages[i].TryPlace(width, height) is var (x, y))
                return (_pages[i], x, y);
        }

        return null;
    }

    /// <summary>Once a frame at most, since no sprite goes out of use within one. False when none was emptied.</summary>
    private bool EmptyStaleShelves()
    {
        if (_shelvesEmptiedOn == _frame)
            return false;

        _shelvesEmptiedOn = _frame;
        foreach (var page in _pages)
            page.ForgetUse();
        foreach (var sprite in _sprites.Values)
        {
            if (IsInUse(sprite.LastUsed))
                sprite.Page.NoteUse(sprite.Shelf);
        }

        ForgetStale(_sprites);
        ForgetStale(_latest);
        var emptied = 0;
        foreach (var page in _pages)
        {
            if (page != _retiring)
                emptied += page.EmptyUnused();
        }

        return emptied > 0;
    }

    /// <summary>Forgets the sprites whose shelves are to be emptied: no sprite in use stands on them.</summary>
    private void ForgetStale<TKey>(Dictionary<TKey, Sprite> sprites) where TKey : notnull
    {
        foreach (var (key, sprite) in sprites)
        {
            if (sprite.Page != _retiring && !sprite.Page.IsInUse(sprite.Shelf))
                sprites.Remove(key);
        }
    }

    private AtlasPage AddPage(int width, int height)
    {
        while (Pixels + (long)width * height > _pixelBudget && Stalest() is { } stale)
            Drop(stale);

        _pages.Add(new AtlasPage(textures.Create(width, height), width, height));
        return _pages[^1];
    }

    private static void Forget<TKey>(Dictionary<TKey, Sprite> sprites, Func<Sprite, bool> isForgotten) where TKey : notnull
    {
        foreach (var (key, sprite) in sprites)
        {
            if (isForgotten(sprite))
                sprites.Remove(key);
        }
    }
}
