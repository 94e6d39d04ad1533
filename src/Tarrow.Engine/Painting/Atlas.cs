using SkiaSharp;

namespace Tarrow.Engine;

/// <summary>Vector art that can be rasterised at any size, on any thread. Equal sources share their sprites.</summary>
public interface ISpriteSource
{
    /// <summary>What it paints, in its own units.</summary>
    Rect Bounds { get; }

    void Paint(SKCanvas canvas);
}

/// <param name="Part">What of the source to rasterise, in its units; all of it when empty.</param>
internal readonly record struct SpriteKey(ISpriteSource Source, Vector2 Scale, bool Grey, Rect Part = default);

/// <summary>A part of a drawing, and the two wholes with a half and a quarter of its pixels that stand in for it.</summary>
/// <param name="Place">Where the whole drawing lies in the window, in whole pixels: while it moves, no part is rasterised.</param>
internal readonly record struct PartKeys(SpriteKey Part, SpriteKey Half, SpriteKey Quarter, Rect Place);

/// <summary>
/// Rasters drawings into a few large textures for the painting: what is ordered from the workers (<see cref="RasterOrders"/>),
/// what is kept and what stands in meanwhile (<see cref="SpriteCache"/>), where a raster goes (<see cref="AtlasPages"/>) and
/// how the pages stay within their memory (<see cref="MemoryLimit"/>).
/// </summary>
internal sealed class Atlas
{
    /// <summary>Counts of passes that a part must be asked for unchanged before it is rasterised, as a view stops moving.</summary>
    private const int SteadyPasses = 8;

    /// <summary>The pixels from which a drawing with nothing to stand in for it first comes with half its detail.</summary>
    private const int QuickFrom = 256 * 256;

    private readonly ITextureStore _textures;
    private readonly SpriteCache _sprites = new();
    private readonly AtlasPages _pages;
    private readonly MemoryLimit _limit;
    private readonly RasterOrders _orders;
    private readonly Action _paintedAll;

    public Atlas(ITextureStore textures)
    {
        _textures = textures;
        _pages = new AtlasPages(textures);
        _limit = new MemoryLimit(_sprites, _pages, textures);
        _orders = new RasterOrders((key, raster) => Add(key, raster));
        _paintedAll = _sprites.PaintedAll;
    }

    /// <inheritdoc cref="Painter.ComesQuickFirst"/>
    public bool OrdersQuickFirst { get; set; } = true;

    /// <inheritdoc cref="RasterOrders.Lacking"/>
    public int Lacking => _orders.Lacking;

    /// <inheritdoc cref="RasterOrders.Rasterised"/>
    public RasterCount Rasterised => _orders.Rasterised;

    /// <inheritdoc cref="RasterOrders.LackingFromWholes"/>
    public int LackingFromWholes => _orders.LackingFromWholes;

    public void BeginFrame(Viewport viewport, bool exact)
    {
        _sprites.BeginPass();
        _limit.Follow(viewport);
        _orders.BeginPass(_sprites.Pass, takesAll: exact);
        _sprites.ForgetStandIns();
        _limit.Tidy();
        _pages.DeleteSpare(_sprites.Pass);
    }

    /// <summary>For letters and plain shapes, which take no time: rasterised here and now.</summary>
    public Sprite Get(SpriteKey key) => _sprites.UsedAsItself(_sprites.Find(key) ?? Add(key, new Raster(key)));

    /// <summary>
    /// For drawings: a new size is ordered from a worker, and meanwhile another size stands in, or none, in which case a
    /// large one is first ordered with half its detail.
    /// </summary>
    /// <param name="exact">A stand-in counts as lacking too.</param>
    /// <param name="whole">Part of what appears together: lacking, the frame waits a little for it, and leaves the whole out without it.</param>
    /// <param name="pixels">About how many its raster takes, as its frame on the window tells without measuring the drawing.</param>
    public Sprite? Order(SpriteKey key, bool exact, bool whole = false, float pixels = 0)
    {
        if (_sprites.Find(key) is { } sprite)
            return _sprites.UsedAsItself(sprite);

        var standIn = _sprites.Latest(key);
        // With nothing to stand in, a large drawing comes first with half its detail, which takes a quarter of the time to
        // rasterise, and stands in while the exact one is rasterised: a new screen shows whole within a frame or two.
        var work = _orders.Ask(standIn is null && !exact && OrdersQuickFirst && pixels >= QuickFrom ? key with { Scale = key.Scale / 2 } : key);
        if (exact || standIn is null)
            _orders.Lacks(work, ofWhole: whole && standIn is null);
        return standIn is null ? null : _sprites.StandsIn(standIn, key);
    }

    /// <summary>For a drawing about to be shown: ordered at its size, which nothing waits for, and kept once it is there.</summary>
    public void OrderAhead(SpriteKey key)
    {
        if (_sprites.Find(key) is { } sprite)
            _sprites.UsedAsItself(sprite);
        else
            _orders.Ask(key);
    }

    /// <summary>
    /// For a magnified drawing that shows only in part, as a street does under a zoom: what shows is rasterised once the
    /// view has stopped moving. A whole with a quarter of its pixels stays in use beside it, so that a view that widens shows
    /// at once, if softly; while it goes on moving, a whole with half of them is ordered to stand in.
    /// </summary>
    /// <param name="exact">The part itself counts as lacking until it is there.</param>
    /// <param name="whole">Part of what appears together: with nothing to show, the frame waits a little for it, and leaves the whole out without it.</param>
    public Sprite? OrderPart(PartKeys keys, bool exact, bool whole)
    {
        var (part, half, quarter, place) = keys;
        var shown = part.Part.Intersect(part.Source.Bounds);
        var floor = _sprites.Find(quarter);
        if (floor is null)
            _orders.Ask(quarter);
        else
            _sprites.UsedAsItself(floor);

        // The part itself, the whole at its scale, or another part that holds it.
        if ((_sprites.Find(part) ?? _sprites.Find(part with { Part = default })
                ?? (_sprites.LatestPart(part) is { } latest && latest.Scale == part.Scale && Holds(latest, shown) ? latest : null))
            is { } sprite)
            return _sprites.UsedAsItself(sprite);

        var asked = _sprites.PartAskedSince(part, place);
        var standIn = Sharpest(Sharpest(Covering(_sprites.Latest(part), shown), Covering(floor, shown)), _sprites.Find(half));
        Task<Raster?>? work = null;
        var asksPart = exact || _sprites.Pass - asked >= SteadyPasses;
        if (asksPart)
            work = _orders.Ask(part);
        else if ((standIn?.Scale.X ?? 0) < half.Scale.X && !_sprites.Holds(half))
            work = _orders.Ask(half);

        standIn ??= _sprites.LatestPart(part);
        work ??= _orders.Working(quarter);
        if (work is not null && (exact || standIn is null))
            _orders.Lacks(work, ofWhole: whole && standIn is null);
        return standIn is null ? null : asksPart ? _sprites.StandsIn(standIn, part) : _sprites.Used(standIn);
    }

    /// <summary>
    /// Waits for the drawings that this frame had to leave out. Those of a whole that would show without them are waited for
    /// up to <paramref name="wholePatience"/>, however short the rest is. False when there were none.
    /// </summary>
    /// <remarks>
    /// A frame that waits for all it lacks uploads each drawing as it comes, where it would otherwise hold them all until the
    /// wait is over: the drawings of a screen that fills a large window are many megabytes, which would lie in memory
    /// beside the textures that they go to. The pass has painted all it will, so what it did not use is out of use, and the
    /// textures of a screen just closed are taken over or dropped as the new one's come in.
    /// </remarks>
    public bool WaitForLacking(TimeSpan patience, TimeSpan wholePatience) =>
        _orders.WaitForLacking(patience, wholePatience, _paintedAll);

    /// <summary>Whether a sprite holds all of an area of its source, to within a pixel.</summary>
    private static bool Holds(Sprite sprite, Rect area) =>
        sprite.Bounds.Grown(1 / MathF.Min(sprite.Scale.X, sprite.Scale.Y)).Contains(area);

    private static Sprite? Covering(Sprite? sprite, Rect area) => sprite is not null && Holds(sprite, area) ? sprite : null;

    private static Sprite? Sharpest(Sprite? one, Sprite? other) =>
        one is null || (other is not null && other.Scale.X > one.Scale.X) ? other : one;

    private Sprite Add(SpriteKey key, Raster raster)
    {
        using (raster)
        {
            // What stood in for the drawing alone goes, unless the drawing takes its texture over; no frame to come draws from it.
            var replaced = _sprites.ReleaseStandIn(key) is { } page && _pages.Holds(page) ? page : null;
            if (replaced is not null)
                _limit.Drop(replaced);
            var (to, x, y) = _limit.Place(raster.Width, raster.Height);
            if (replaced is not null)
                _pages.DeleteSpare(replaced);

            _textures.Upload(to.Texture, x, y, raster.Width, raster.Height, raster.Pixels);
            return _sprites.Arrived(key, _sprites.Keep(key, raster.Bounds, to, x, y, raster.Width, raster.Height));
        }
    }
}
