namespace Tarrow.Engine;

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

/// <summary>
/// The sprites kept on the pages, by their keys, with the latest whole and the latest part of each drawing, which stand in
/// for a size on its way. Each pass paints the whole stage, so a sprite is in use while the last finished pass painted it,
/// and out of use, to be forgotten when its room is wanted, once a finished pass has left it out.
/// </summary>
internal sealed class SpriteCache
{
    private readonly Dictionary<SpriteKey, Sprite> _sprites = [];
    private readonly Dictionary<(ISpriteSource Source, bool Grey), Sprite> _latest = [];
    private readonly Dictionary<(ISpriteSource Source, bool Grey), Sprite> _latestParts = [];
    private readonly Dictionary<(ISpriteSource Source, bool Grey), (SpriteKey Key, Rect Place, long Since)> _partsAsked = [];

    /// <summary>
    /// What the last pass painted in place of the drawings on their way, by their keys. As a drawing comes, what stood in for
    /// it alone goes, rather than lying beside it until a pass leaves it out: when a screen opens over the zoomed street, the
    /// street's layers come again at another detail while the frame waits, many megabytes beside those they replace.
    /// </summary>
    private readonly Dictionary<SpriteKey, Sprite> _standIns = [];

    /// <summary>The pass being painted.</summary>
    public long Pass { get; private set; }

    /// <summary>The last pass that has painted all it will: the one before this, until this one waits.</summary>
    private long _lastPainted;

    public Dictionary<SpriteKey, Sprite>.ValueCollection All => _sprites.Values;

    public void BeginPass()
    {
        Pass++;
        _lastPainted = Pass - 1;
    }

    /// <summary>This pass has painted all it will, so what it did not use is out of use.</summary>
    public void PaintedAll() => _lastPainted = Pass;

    /// <summary>
    /// Each pass paints the whole stage, so what the last finished one used is in use, and what it left out is not: the
    /// screen that a new one replaces goes as the new one's drawings come in, rather than staying beside them.
    /// </summary>
    public bool IsInUse(long lastUsed) => lastUsed >= _lastPainted;

    public Sprite? Find(SpriteKey key) => _sprites.GetValueOrDefault(key);

    public bool Holds(SpriteKey key) => _sprites.ContainsKey(key);

    /// <summary>The latest whole of a drawing, at any scale.</summary>
    public Sprite? Latest(SpriteKey key) => _latest.GetValueOrDefault((key.Source, key.Grey));

    /// <summary>The latest part of a drawing, at any scale.</summary>
    public Sprite? LatestPart(SpriteKey key) => _latestParts.GetValueOrDefault((key.Source, key.Grey));

    /// <summary>The pass since which the passes have asked for this part where the drawing lies now, this one included.</summary>
    public long PartAskedSince(SpriteKey part, Rect place)
    {
        var source = (part.Source, part.Grey);
        var since = _partsAsked.TryGetValue(source, out var last) && last.Key == part && last.Place == place ? last.Since : Pass;
        _partsAsked[source] = (part, place, since);
        return since;
    }

    /// <summary>Keeps the sprite of a raster placed on a page.</summary>
    public Sprite Keep(SpriteKey key, Rect bounds, AtlasPage page, int x, int y, int width, int height)
    {
        var inner = new Rect(x, y, width, height).Grown(-Raster.Border);
        return _sprites[key] = new Sprite(page, y, new Rect(inner.Min / page.Size, inner.Max / page.Size), bounds, key.Scale);
    }

    /// <summary>Keeps a drawing's new raster as its latest, to stand in for sizes to come.</summary>
    public Sprite Arrived(SpriteKey key, Sprite sprite)
    {
        // A part would leave holes where it stands in for a whole.
        if (key.Part.IsEmpty)
            _latest[(key.Source, key.Grey)] = sprite;
        else
            _latestParts[(key.Source, key.Grey)] = sprite;
        return Used(sprite);
    }

    /// <summary>Keeps a sprite copied to another place as it was, in use as much and standing for the same.</summary>
    public Sprite Moved(SpriteKey key, Sprite from, AtlasPage page, int x, int y, int width, int height)
    {
        var moved = Keep(key, from.Bounds, page, x, y, width, height);
        moved.LastUsed = from.LastUsed;
        moved.LastUsedAsItself = from.LastUsedAsItself;
        if (_latest.TryGetValue((key.Source, key.Grey), out var latest) && latest == from)
            _latest[(key.Source, key.Grey)] = moved;
        if (_latestParts.TryGetValue((key.Source, key.Grey), out var latestPart) && latestPart == from)
            _latestParts[(key.Source, key.Grey)] = moved;
        return moved;
    }

    public Sprite Used(Sprite sprite)
    {
        sprite.Page.LastUsed = sprite.LastUsed = Pass;
        return sprite;
    }

    public Sprite UsedAsItself(Sprite sprite)
    {
        sprite.LastUsedAsItself = Pass;
        return Used(sprite);
    }

    /// <summary>Paints a sprite in place of a drawing on its way.</summary>
    public Sprite StandsIn(Sprite standIn, SpriteKey key)
    {
        if (_standIns.TryAdd(key, standIn))
            standIn.StandsInFor++;
        return Used(standIn);
    }

    /// <summary>Forgets what stood in during the last pass, once the drawings that came meanwhile have taken its place.</summary>
    public void ForgetStandIns()
    {
        foreach (var standIn in _standIns.Values)
            standIn.StandsInFor = 0;
        _standIns.Clear();
    }

    /// <summary>
    /// As a drawing comes, the page of what the last pass painted only in place of it, when that sprite has a page of its
    /// own: no frame to come draws from it.
    /// </summary>
    public AtlasPage? ReleaseStandIn(SpriteKey key)
    {
        if (!_standIns.Remove(key, out var standIn) || --standIn.StandsInFor > 0 || IsInUse(standIn.LastUsedAsItself)
            || standIn.Page.IsShared)
            return null;

        return standIn.Page;
    }

    /// <summary>The sprites in use on a page.</summary>
    public void InUseOn(AtlasPage page, List<(SpriteKey Key, Sprite Sprite)> into)
    {
        foreach (var (key, sprite) in _sprites)
        {
            if (sprite.Page == page && IsInUse(sprite.LastUsed))
                into.Add((key, sprite));
        }
    }

    /// <summary>Notes on each page the shelves that hold a sprite in use.</summary>
    public void NoteShelvesInUse()
    {
        foreach (var sprite in _sprites.Values)
        {
            if (IsInUse(sprite.LastUsed))
                sprite.Page.NoteUse(sprite.Shelf);
        }
    }

    /// <summary>Forgets the sprites on shelves that hold none in use, but for those on a page that is kept as it is.</summary>
    public void ForgetOnUnusedShelves(AtlasPage? kept)
    {
        ForgetOnUnusedShelves(_sprites, kept);
        ForgetOnUnusedShelves(_latest, kept);
        ForgetOnUnusedShelves(_latestParts, kept);
    }

    /// <summary>Forgets every sprite on a page that goes.</summary>
    public void ForgetPage(AtlasPage page)
    {
        ForgetPage(_sprites, page);
        ForgetPage(_latest, page);
        ForgetPage(_latestParts, page);
    }

    private static void ForgetOnUnusedShelves<TKey>(Dictionary<TKey, Sprite> sprites, AtlasPage? kept) where TKey : notnull
    {
        foreach (var (key, sprite) in sprites)
        {
            if (sprite.Page != kept && !sprite.Page.IsInUse(sprite.Shelf))
                sprites.Remove(key);
        }
    }

    private static void ForgetPage<TKey>(Dictionary<TKey, Sprite> sprites, AtlasPage page) where TKey : notnull
    {
        foreach (var (key, sprite) in sprites)
        {
            if (sprite.Page == page)
                sprites.Remove(key);
        }
    }
}
