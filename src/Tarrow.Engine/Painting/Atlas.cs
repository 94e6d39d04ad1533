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
/// <param name="Shelf">The top of the shelf that holds it, which is the top of its raster.</param>
/// <param name="Scale">Pixels to a unit of the source.</param>
internal sealed record Sprite(AtlasPage Page, int Shelf, Rect Uv, Rect Bounds, Vector2 Scale)
{
    public long LastUsed { get; set; }

    /// <summary>The last pass that painted it for its own key, rather than in place of another.</summary>
    public long LastUsedAsItself { get; set; }

    /// <summary>For how many drawings on their way the last pass painted it.</summary>
    public int StandsInFor { get; set; }

    public long Pixels => (long)Placed.Width * Placed.Height;

    /// <summary>Its raster's place on the page, with the border.</summary>
    public (int X, int Y, int Width, int Height) Placed
    {
        get
        {
            var (corner, size) = (Uv.Min * Page.Size, Uv.Size * Page.Size);
            return ((int)MathF.Round(corner.X) - Raster.Border, Shelf, (int)MathF.Round(size.X) + 2 * Raster.Border,
                (int)MathF.Round(size.Y) + 2 * Raster.Border);
        }
    }
}

/// <param name="Part">What of the source to rasterise, in its units; all of it when empty.</param>
internal readonly record struct SpriteKey(ISpriteSource Source, Vector2 Scale, bool Grey, Rect Part = default);

/// <summary>A part of a drawing, and the two wholes with a half and a quarter of its pixels that stand in for it.</summary>
/// <param name="Place">Where the whole drawing lies in the window, in whole pixels: while it moves, no part is rasterised.</param>
internal readonly record struct PartKeys(SpriteKey Part, SpriteKey Half, SpriteKey Quarter, Rect Place);

/// <summary>
/// Packs rasters into a few large textures, and drops the longest unused ones when they take too much memory. Before another
/// page would pass that limit, the shelves that hold no sprite in use are emptied for the new ones. When every page is still
/// in use but holds mostly forgotten sprites, the few in use are copied to other pages, and the emptied one is dropped.
/// </summary>
internal sealed class Atlas(ITextureStore textures)
{
    /// <summary>
    /// Small pages hold fewer forgotten sprites alongside one in use, so more of them can go; it costs a few more batches.
    /// </summary>
    private const int PageSide = 1024;
    private const int LargestShared = 512;
    private const int PixelsUploadedAtOnce = 600_000;

    /// <summary>Counts of passes that a part must be asked for unchanged before it is rasterised, as a view stops moving.</summary>
    private const int SteadyPasses = 8;

    /// <summary>Passes after which an order that none of them asked for is dropped.</summary>
    private const int ForgottenAfter = 4;

    /// <summary>
    /// Counts of passes between two looks for a page to empty. Emptying copies and rasterises nothing, so it follows a new
    /// screen within a few frames, and a look costs a count of the sprites.
    /// </summary>
    private const int TidyingPause = 6;

    /// <summary>How much larger than a new page the texture of a dropped one may be, to be taken over by it.</summary>
    private const double MostSpareRoom = 1.5;

    /// <summary>
    /// Passes that a dropped page's texture waits for a new page. A new screen's pages come in the pass that drops the old
    /// screen's or the next; kept longer, the textures that none of them fits lie beside the new ones for nothing.
    /// </summary>
    private const int SparePasses = 1;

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
    private readonly Dictionary<(ISpriteSource Source, bool Grey), Sprite> _latestParts = [];
    private readonly Dictionary<(ISpriteSource Source, bool Grey), (SpriteKey Key, Rect Place, long Since)> _partsAsked = [];
    private readonly Dictionary<SpriteKey, Pending> _ordered = [];
    private readonly List<Task> _lacking = [];
    private readonly List<Task> _lackingFromWholes = [];
    private readonly List<AtlasPage> _pages = [];

    /// <summary>
    /// Pages dropped in the last pass or this one, whose textures new pages of about their size take over, and when. A texture
    /// that the last frames drew from is freed only once the driver has finished drawing them, so the pages of a new screen
    /// would otherwise come into memory while the old screen's are still there. A new page that none of them fits lets them
    /// all go before its own comes: while a frame waits for a whole screen, the old screen's textures would otherwise lie
    /// beside every new one until the wait is over, and freeing them then costs no more than keeping them would.
    /// </summary>
    private readonly List<(AtlasPage Page, long Dropped)> _spare = [];
    /// <summary>
    /// What the last pass painted in place of the drawings on their way, by their keys. As a drawing comes, what stood in for
    /// it alone goes, rather than lying beside it until a pass leaves it out: when a screen opens over the zoomed street, the
    /// street's layers come again at another detail while the frame waits, many megabytes beside those they replace.
    /// </summary>
    private readonly Dictionary<SpriteKey, Sprite> _standIns = [];
    private readonly List<(SpriteKey Key, Sprite Sprite)> _leaving = [];
    private readonly RasterBacklog _backlog = new(2 * PixelsUploadedAtOnce);

    /// <summary>The page whose sprites in use are being copied to others: none of them goes onto it.</summary>
    private AtlasPage? _emptying;
    private long _frame;
    private long _shelvesEmptiedOn = -1;
    private long _nextTidy;
    private long _pixelBudget;
    private bool _waitedForWholes;

    /// <summary>The last pass that has painted all it will: the one before this, until this one waits.</summary>
    private long _lastPainted;

    public void BeginFrame(Viewport viewport, bool exact)
    {
        _frame++;
        _lastPainted = _frame - 1;
        _pixelBudget = (long)(PageSide * PageSide * (1.6 + 3 * viewport.Scale * viewport.Scale));
        _lacking.Clear();
        _lackingFromWholes.Clear();
        if (_ordered.Count > 0)
            Collect(exact || _waitedForWholes ? long.MaxValue : PixelsUploadedAtOnce);
        _waitedForWholes = false;
        foreach (var standIn in _standIns.Values)
            standIn.StandsInFor = 0;
        _standIns.Clear();
        if (Pixels > _pixelBudget)
            Tidy();
        DeleteSpare();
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
        UsedAsItself(_sprites.TryGetValue(key, out var sprite) ? sprite : Add(key, new Raster(key)));

    /// <summary>For drawings: a new size is ordered from a worker, and meanwhile another size stands in, or none.</summary>
    /// <param name="exact">A stand-in counts as lacking too.</param>
    /// <param name="whole">Part of what appears together: lacking, it holds the frame up.</param>
    public Sprite? Order(SpriteKey key, bool exact, bool whole = false)
    {
        if (_sprites.TryGetValue(key, out var sprite))
            return UsedAsItself(sprite);

        var work = Ask(key);
        var standIn = _latest.GetValueOrDefault((key.Source, key.Grey));
        if (exact || standIn is null)
            _lacking.Add(work);
        if (whole && standIn is null)
            _lackingFromWholes.Add(work);
        return standIn is null ? null : StandsIn(standIn, key);
    }

    /// <summary>
    /// For a magnified drawing that shows only in part, as a street does under a zoom: what shows is rasterised once the
    /// view has stopped moving. A whole with a quarter of its pixels stays in use beside it, so that a view that widens shows
    /// at once, if softly; while it goes on moving, a whole with half of them is ordered to stand in.
    /// </summary>
    /// <param name="exact">The part itself counts as lacking until it is there.</param>
    /// <param name="whole">Part of what appears together: with nothing to show, it holds the frame up.</param>
    public Sprite? OrderPart(PartKeys keys, bool exact, bool whole)
    {
        var (part, half, quarter, place) = keys;
        var source = (part.Source, part.Grey);
        var shown = part.Part.Intersect(part.Source.Bounds);
        var floor = _sprites.GetValueOrDefault(quarter);
        if (floor is null)
            Ask(quarter);
        else
            UsedAsItself(floor);

        // The part itself, the whole at its scale, or another part that holds it.
        if (_sprites.TryGetValue(part, out var sprite) || _sprites.TryGetValue(part with { Part = default }, out sprite)
            || (_latestParts.TryGetValue(source, out sprite) && sprite.Scale == part.Scale && Holds(sprite, shown)))
            return UsedAsItself(sprite);

        var asked = _partsAsked.TryGetValue(source, out var last) && last.Key == part && last.Place == place ? last.Since : _frame;
        _partsAsked[source] = (part, place, asked);
        var standIn = Sharpest(Sharpest(Covering(_latest.GetValueOrDefault(source), shown), Covering(floor, shown)),
            _sprites.GetValueOrDefault(half));
        Task<Raster?>? work = null;
        var asksPart = exact || _frame - asked >= SteadyPasses;
        if (asksPart)
            work = Ask(part);
        else if ((standIn?.Scale.X ?? 0) < half.Scale.X && !_sprites.ContainsKey(half))
            work = Ask(half);

        standIn ??= _latestParts.GetValueOrDefault(source);
        work ??= _ordered.GetValueOrDefault(quarter)?.Work;
        if (work is not null && (exact || standIn is null))
            _lacking.Add(work);
        if (work is not null && whole && standIn is null)
            _lackingFromWholes.Add(work);
        return standIn is null ? null : asksPart ? StandsIn(standIn, part) : Used(standIn);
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
    public bool WaitForLacking(TimeSpan patience, TimeSpan wholePatience)
    {
        var forWholes = _lackingFromWholes.Count > 0 && patience != Timeout.InfiniteTimeSpan;
        if (_lacking.Count == 0 || (patience == TimeSpan.Zero && !forWholes))
            return false;

        var isWhole = patience == Timeout.InfiniteTimeSpan || forWholes;
        if (!isWhole)
        {
            Task.WaitAny([Task.WhenAll(_lacking)], patience);
            return true;
        }

        _backlog.IsWaived = true;
        _lastPainted = _frame;
        try
        {
            if (forWholes)
                _waitedForWholes = CollectUntilDone(_lackingFromWholes, wholePatience);
            if (patience > TimeSpan.Zero || patience == Timeout.InfiniteTimeSpan)
                CollectUntilDone(_lacking, patience);
        }
        finally
        {
            _backlog.IsWaived = false;
        }

        return true;
    }

    /// <summary>Uploads the drawings that workers finish until these are all done, or the time is up. False when it was up.</summary>
    private bool CollectUntilDone(List<Task> lacking, TimeSpan patience)
    {
        var deadline = patience == Timeout.InfiniteTimeSpan ? long.MaxValue : Environment.TickCount64 + (long)patience.TotalMilliseconds;
        while (true)
        {
            Collect(long.MaxValue);
            if (lacking.TrueForAll(static work => work.IsCompleted))
                return true;

            var left = deadline - Environment.TickCount64;
            var working = _ordered.Values.Select(order => order.Work).Where(work => !work.IsCompleted).ToArray();
            if (left <= 0 || working.Length == 0)
                return false;

            Task.WaitAny(working, deadline == long.MaxValue ? Timeout.Infinite : (int)left);
        }
    }

    /// <summary>Orders a drawing, or asks again for one on its way.</summary>
    private Task<Raster?> Ask(SpriteKey key)
    {
        var order = _ordered.GetValueOrDefault(key) ?? Start(key);
        Volatile.Write(ref order.Asked, _frame);
        return order.Work;
    }

    private Pending Start(SpriteKey key)
    {
        var order = new Pending { Asked = _frame };
        order.Work = Workers.StartNew(() =>
        {
            if (!IsWanted(order))
                return null;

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
        return _ordered[key] = order;
    }

    /// <summary>
    /// Whether the passes still ask for an order, as they do not for a drawing on a screen that has gone: that is neither
    /// rasterised nor kept. A drawing that shows in every other pass, as one that blinks, is kept. Workers ask too.
    /// </summary>
    private bool IsWanted(Pending order) => Volatile.Read(ref order.Asked) >= Volatile.Read(ref _frame) - ForgottenAfter;

    private void Collect(long pixelsLeft)
    {
        foreach (var (key, order) in _ordered)
        {
            if (pixelsLeft <= 0 || !order.Work.IsCompleted)
                continue;

            _ordered.Remove(key);
            if (order.Work.GetAwaiter().GetResult() is not { } raster)
                continue;

            var pixels = (long)raster.Width * raster.Height;
            _backlog.Take(pixels);
            if (!IsWanted(order))
            {
                raster.Dispose();
                continue;
            }

            pixelsLeft -= pixels;
            Add(key, raster);
        }
    }

    /// <summary>Whether a sprite holds all of an area of its source, to within a pixel.</summary>
    private static bool Holds(Sprite sprite, Rect area) =>
        sprite.Bounds.Grown(1 / MathF.Min(sprite.Scale.X, sprite.Scale.Y)).Contains(area);

    private static Sprite? Covering(Sprite? sprite, Rect area) => sprite is not null && Holds(sprite, area) ? sprite : null;

    private static Sprite? Sharpest(Sprite? one, Sprite? other) =>
        one is null || (other is not null && other.Scale.X > one.Scale.X) ? other : one;

    private Sprite Used(Sprite sprite)
    {
        sprite.Page.LastUsed = sprite.LastUsed = _frame;
        return sprite;
    }

    private Sprite UsedAsItself(Sprite sprite)
    {
        sprite.LastUsedAsItself = _frame;
        return Used(sprite);
    }

    private Sprite StandsIn(Sprite standIn, SpriteKey key)
    {
        if (_standIns.TryAdd(key, standIn))
            standIn.StandsInFor++;
        return Used(standIn);
    }

    /// <summary>
    /// Drops the page of what the last pass painted only in place of a drawing that has come, when nothing else is on it.
    /// The drawing may take its texture over; otherwise it goes at once, since no frame to come draws from it.
    /// </summary>
    /// <returns>The page, to be deleted once the drawing has its place.</returns>
    private AtlasPage? ReleaseStandIn(SpriteKey key)
    {
        if (!_standIns.Remove(key, out var standIn) || --standIn.StandsInFor > 0 || IsInUse(standIn.LastUsedAsItself)
            || standIn.Page.IsShared || !_pages.Contains(standIn.Page))
            return null;

        Drop(standIn.Page);
        return standIn.Page;
    }

    /// <summary>
    /// Each pass paints the whole stage, so what the last finished one used is in use, and what it left out is not: the
    /// screen that a new one replaces goes as the new one's drawings come in, rather than staying beside them.
    /// </summary>
    private bool IsInUse(long lastUsed) => lastUsed >= _lastPainted;

    /// <summary>
    /// Drops the longest unused pages while they take too much, on every frame, so that a screen just closed leaves at once
    /// and no peak holds it beside the next; and then empties the shared page whose sprites in use are fewest, if they fill
    /// less than half of it: copied to other pages, they take less room than they free. Once one is emptied it looks for the
    /// next, and only a look that finds none pauses it. It runs again and again while the pages pass the limit, so it makes
    /// no garbage.
    /// </summary>
    /// <remarks>
    /// The graphics driver copies the sprites from texture to texture, so they move at once and are never rasterised again:
    /// the few letters and icons of the screen on show that lie on every page of the screens before would otherwise keep
    /// those pages, several times what the screen needs, until each of them had been rasterised anew.
    /// </remarks>
    private void Tidy()
    {
        while (Pixels > _pixelBudget && Stalest() is { } stale)
            Drop(stale);
        if (Pixels <= _pixelBudget || _frame < _nextTidy)
            return;

        var (sharedInUse, sharedPixels) = CountUse();
        for (var looks = _pages.Count; looks > 0; looks--)
        {
            // New sprites go onto the newest shared page, which is left to fill.
            var newest = _pages.FindLast(static page => page.IsShared);
            var emptiest = Emptiest(newest);

            // When the sprites in use would not fit in a page fewer, moving them only fills another page as the first was,
            // and drops the sprites that are out of use for a moment, to be rasterised again when they return. Only shared
            // pages take them, so only those count.
            if (emptiest is null || sharedInUse > (sharedPixels - emptiest.Pixels) * PackedShare || !Empty(emptiest))
                break;

            sharedPixels -= emptiest.Pixels;
        }

        _nextTidy = _frame + TidyingPause;
    }

    /// <summary>Counts what the sprites in use cover on each page, and on the shared pages together with what those hold.</summary>
    private (long InUse, long Pixels) CountUse()
    {
        var (inUse, pixels) = (0L, 0L);
        foreach (var page in _pages)
        {
            page.PixelsInUse = 0;
            pixels += page.IsShared ? page.Pixels : 0;
        }

        foreach (var sprite in _sprites.Values)
        {
            if (IsInUse(sprite.LastUsed))
            {
                sprite.Page.PixelsInUse += sprite.Pixels;
                inUse += sprite.Page.IsShared ? sprite.Pixels : 0;
            }
        }

        return (inUse, pixels);
    }

    /// <summary>The shared page other than one whose sprites in use are fewest, if they fill less than half of it.</summary>
    private AtlasPage? Emptiest(AtlasPage? other)
    {
        AtlasPage? emptiest = null;
        foreach (var page in _pages)
        {
            if (page.IsShared && page != other && (emptiest is null || page.PixelsInUse < emptiest.PixelsInUse))
                emptiest = page;
        }

        return emptiest is not null && emptiest.PixelsInUse < emptiest.Pixels / 2 ? emptiest : null;
    }

    /// <summary>
    /// Copies the sprites in use on a page into the room that the other pages have, and drops it with the rest. Only into
    /// room that is there: a page made for them would be as empty as this one, to be emptied in its turn, again and again.
    /// </summary>
    /// <returns>False when the room ran out, and the page stays with the sprites that are left.</returns>
    private bool Empty(AtlasPage page)
    {
        _emptying = page;
        foreach (var (key, sprite) in _sprites)
        {
            if (sprite.Page == page && IsInUse(sprite.LastUsed))
                _leaving.Add((key, sprite));
        }

        foreach (var (key, sprite) in _leaving)
        {
            var (x, y, width, height) = sprite.Placed;
            if ((PlaceShared(width, height) ?? (EmptyStaleShelves() ? PlaceShared(width, height) : null)) is not var (to, toX, toY))
            {
                _leaving.Clear();
                _emptying = null;
                return false;
            }

            textures.Copy(page.Texture, x, y, width, height, to.Texture, toX, toY);
            var moved = Put(key, sprite.Bounds, to, toX, toY, width, height);
            // A page that it goes to, even one just made, is as much in use as the sprite, or it would be dropped as stale.
            moved.LastUsed = sprite.LastUsed;
            moved.LastUsedAsItself = sprite.LastUsedAsItself;
            to.LastUsed = Math.Max(to.LastUsed, sprite.LastUsed);
            to.PixelsInUse += moved.Pixels;
            if (_latest.TryGetValue((key.Source, key.Grey), out var latest) && latest == sprite)
                _latest[(key.Source, key.Grey)] = moved;
            if (_latestParts.TryGetValue((key.Source, key.Grey), out var latestPart) && latestPart == sprite)
                _latestParts[(key.Source, key.Grey)] = moved;
        }

        _leaving.Clear();
        _emptying = null;
        Drop(page);
        return true;
    }

    /// <summary>The page out of use for longest; none when every page is in use.</summary>
    private AtlasPage? Stalest()
    {
        AtlasPage? stalest = null;
        foreach (var page in _pages)
        {
            if (!IsInUse(page.LastUsed) && (stalest is null || page.LastUsed < stalest.LastUsed))
                stalest = page;
        }

        return stalest;
    }

    private void Drop(AtlasPage page)
    {
        _pages.Remove(page);
        _spare.Add((page, _frame));
        Forget(_sprites, sprite => sprite.Page == page);
        Forget(_latest, sprite => sprite.Page == page);
        Forget(_latestParts, sprite => sprite.Page == page);
    }

    private Sprite Add(SpriteKey key, Raster raster)
    {
        using (raster)
        {
            // What stood in for the drawing goes, unless the drawing has taken its texture over.
            var replaced = ReleaseStandIn(key);
            var (page, x, y) = Place(raster.Width, raster.Height);
            if (replaced is not null)
                DeleteSpare(replaced);

            textures.Upload(page.Texture, x, y, raster.Width, raster.Height, raster.Pixels);
            var sprite = Put(key, raster.Bounds, page, x, y, raster.Width, raster.Height);
            // A part would leave holes where it stands in for a whole.
            if (key.Part.IsEmpty)
                _latest[(key.Source, key.Grey)] = sprite;
            else
                _latestParts[(key.Source, key.Grey)] = sprite;
            return Used(sprite);
        }
    }

    /// <summary>Keeps the sprite of a raster placed on a page.</summary>
    private Sprite Put(SpriteKey key, Rect bounds, AtlasPage page, int x, int y, int width, int height)
    {
        var inner = new Rect(x, y, width, height).Grown(-Raster.Border);
        return _sprites[key] = new Sprite(page, y, new Rect(inner.Min / page.Size, inner.Max / page.Size), bounds, key.Scale);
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

        var page = isLarge ? AddPage(width, height, isShared: false) : AddPage(PageSide, PageSide, isShared: true);
        page.TryPlace(width, height);
        // Past the limit, a new page takes in the few sprites in use on the emptiest, which goes: a screen opening over
        // another fills no more pages than it needs, even before the next tidying.
        if (!isLarge && _emptying is null && Pixels > _pixelBudget)
        {
            CountUse();
            if (Emptiest(page) is { } emptiest)
                Empty(emptiest);
        }

        return (page, 0, 0);
    }

    private (AtlasPage Page, int X, int Y)? PlaceShared(int width, int height)
    {
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            if (_pages[i].IsShared && _pages[i] != _emptying && _pages[i].TryPlace(width, height) is var (x, y))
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
        ForgetStale(_latestParts);
        var emptied = 0;
        foreach (var page in _pages)
        {
            if (page != _emptying)
                emptied += page.EmptyUnused();
        }

        return emptied > 0;
    }

    /// <summary>Forgets the sprites whose shelves are to be emptied: no sprite in use stands on them.</summary>
    private void ForgetStale<TKey>(Dictionary<TKey, Sprite> sprites) where TKey : notnull
    {
        foreach (var (key, sprite) in sprites)
        {
            if (sprite.Page != _emptying && !sprite.Page.IsInUse(sprite.Shelf))
                sprites.Remove(key);
        }
    }

    private AtlasPage AddPage(int width, int height, bool isShared)
    {
        while (Pixels + (long)width * height > _pixelBudget && Stalest() is { } stale)
            Drop(stale);

        var spare = -1;
        for (var i = 0; i < _spare.Count; i++)
        {
            if (CanTakeOver(_spare[i].Page, width, height) && (spare < 0 || _spare[i].Page.Pixels < _spare[spare].Page.Pixels))
                spare = i;
        }

        if (spare < 0)
        {
            foreach (var (dropped, _) in _spare)
                textures.Delete(dropped.Texture);
            _spare.Clear();
            _pages.Add(new AtlasPage(textures.Create(width, height), width, height, isShared));
        }
        else
        {
            var (texture, room) = (_spare[spare].Page.Texture, _spare[spare].Page.Size);
            _spare.RemoveAt(spare);
            _pages.Add(new AtlasPage(texture, (int)room.X, (int)room.Y, isShared));
        }

        return _pages[^1];
    }

    /// <summary>Whether a new page of a size may take over the texture of a dropped one.</summary>
    private static bool CanTakeOver(AtlasPage dropped, int width, int height) =>
        dropped.Size.X >= width && dropped.Size.Y >= height && dropped.Pixels <= (long)width * height * MostSpareRoom;

    /// <summary>Deletes the texture of a dropped page that no new page has taken over.</summary>
    private void DeleteSpare(AtlasPage dropped)
    {
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            if (_spare[i].Page == dropped)
            {
                textures.Delete(dropped.Texture);
                _spare.RemoveAt(i);
            }
        }
    }

    /// <summary>Deletes the textures of dropped pages that no new page took in time.</summary>
    private void DeleteSpare()
    {
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            if (_spare[i].Dropped <= _frame - SparePasses)
            {
                textures.Delete(_spare[i].Page.Texture);
                _spare.RemoveAt(i);
            }
        }
    }

    /// <summary>A drawing on its way to the atlas.</summary>
    private sealed class Pending
    {
        /// <summary>The last pass that asked for it.</summary>
        public long Asked;

        public Task<Raster?> Work { get; set; } = null!;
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
