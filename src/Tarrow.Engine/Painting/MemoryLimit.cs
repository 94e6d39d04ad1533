namespace Tarrow.Engine;

/// <summary>
/// Keeps the pages within a limit that follows the window's size. Past it, pages out of use go first, on every frame; then
/// the shelves that hold no sprite in use take new sprites; and a shared page kept by a few sprites in use has them copied by
/// the graphics driver into the room that other pages have, and goes. A scene that needs more than the limit keeps its pages,
/// and keeping them within it makes no garbage.
/// </summary>
internal sealed class MemoryLimit(SpriteCache sprites, AtlasPages pages, ITextureStore textures)
{
    /// <summary>
    /// Counts of passes between two looks for a page to empty. Emptying copies and rasterises nothing, so it follows a new
    /// screen within a few frames, and a look costs a count of the sprites.
    /// </summary>
    private const int TidyingPause = 6;

    /// <summary>The share of a page that its shelves fill at best, with the room left beside and above the sprites.</summary>
    private const double PackedShare = 0.75;

    private readonly List<(SpriteKey Key, Sprite Sprite)> _leaving = [];

    /// <summary>The page whose sprites in use are being copied to others: none of them goes onto it.</summary>
    private AtlasPage? _emptying;
    private long _shelvesEmptiedOn = -1;
    private long _nextTidy;

    /// <summary>The pixels that the pages may take for a window of the size last painted.</summary>
    public long Pixels { get; private set; }

    /// <summary>For a window of this size: 1.6 pages, and three for each 1920×1080 of its pixels.</summary>
    public void Follow(Viewport viewport) =>
        Pixels = (long)(AtlasPages.PageSide * AtlasPages.PageSide * (1.6 + 3 * viewport.Scale * viewport.Scale));

    /// <summary>
    /// A place for a new raster. Before another page would pass the limit, the room that no sprite in use holds is taken
    /// back; past it, a new shared page takes in the few sprites in use on the emptiest, which goes, so that a screen opening
    /// over another fills no more pages than it needs, even before the next tidying.
    /// </summary>
    public (AtlasPage Page, int X, int Y) Place(int width, int height)
    {
        var isLarge = AtlasPages.IsLarge(width, height);
        if (!isLarge)
        {
            if (pages.PlaceShared(width, height, _emptying) is { } place)
                return place;
            if (pages.Pixels + AtlasPages.PageSide * AtlasPages.PageSide > Pixels && EmptyStaleShelves()
                && pages.PlaceShared(width, height, _emptying) is { } freed)
                return freed;
        }

        while (pages.Pixels + AtlasPages.PixelsOfPageFor(width, height) > Pixels && Stalest() is { } stale)
            Drop(stale);
        var page = pages.AddFor(width, height);
        if (!isLarge && _emptying is null && pages.Pixels > Pixels)
        {
            CountUse();
            if (Emptiest(page) is { } emptiest)
                Empty(emptiest);
        }

        return (page, 0, 0);
    }

    /// <summary>Takes a page out with its sprites.</summary>
    public void Drop(AtlasPage page)
    {
        pages.Drop(page, sprites.Pass);
        sprites.ForgetPage(page);
    }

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
    public void Tidy()
    {
        if (pages.Pixels <= Pixels)
            return;

        while (pages.Pixels > Pixels && Stalest() is { } stale)
            Drop(stale);
        if (pages.Pixels <= Pixels || sprites.Pass < _nextTidy)
            return;

        var (sharedInUse, sharedPixels) = CountUse();
        for (var looks = pages.Count; looks > 0; looks--)
        {
            // New sprites go onto the newest shared page, which is left to fill.
            var emptiest = Emptiest(pages.NewestShared);

            // When the sprites in use would not fit in a page fewer, moving them only fills another page as the first was,
            // and drops the sprites that are out of use for a moment, to be rasterised again when they return. Only shared
            // pages take them, so only those count.
            if (emptiest is null || sharedInUse > (sharedPixels - emptiest.Pixels) * PackedShare || !Empty(emptiest))
                break;

            sharedPixels -= emptiest.Pixels;
        }

        _nextTidy = sprites.Pass + TidyingPause;
    }

    /// <summary>Counts what the sprites in use cover on each page, and on the shared pages together with what those hold.</summary>
    private (long InUse, long Pixels) CountUse()
    {
        var (inUse, pixels) = (0L, 0L);
        foreach (var page in pages)
        {
            page.PixelsInUse = 0;
            pixels += page.IsShared ? page.Pixels : 0;
        }

        foreach (var sprite in sprites.All)
        {
            if (sprites.IsInUse(sprite.LastUsed))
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
        foreach (var page in pages)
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
        sprites.InUseOn(page, _leaving);
        foreach (var (key, sprite) in _leaving)
        {
            var (x, y, width, height) = sprite.Placed;
            if ((pages.PlaceShared(width, height, _emptying)
                    ?? (EmptyStaleShelves() ? pages.PlaceShared(width, height, _emptying) : null)) is not var (to, toX, toY))
            {
                _leaving.Clear();
                _emptying = null;
                return false;
            }

            textures.Copy(page.Texture, x, y, width, height, to.Texture, toX, toY);
            var moved = sprites.Moved(key, sprite, to, toX, toY, width, height);
            // A page that it goes to, even one just made, is as much in use as the sprite, or it would be dropped as stale.
            to.LastUsed = Math.Max(to.LastUsed, sprite.LastUsed);
            to.PixelsInUse += moved.Pixels;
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
        foreach (var page in pages)
        {
            if (!sprites.IsInUse(page.LastUsed) && (stalest is null || page.LastUsed < stalest.LastUsed))
                stalest = page;
        }

        return stalest;
    }

    /// <summary>Once a pass at most, since no sprite goes out of use within one. False when none was emptied.</summary>
    private bool EmptyStaleShelves()
    {
        if (_shelvesEmptiedOn == sprites.Pass)
            return false;

        _shelvesEmptiedOn = sprites.Pass;
        foreach (var page in pages)
            page.ForgetUse();
        sprites.NoteShelvesInUse();
        sprites.ForgetOnUnusedShelves(_emptying);
        var emptied = 0;
        foreach (var page in pages)
        {
            if (page != _emptying)
                emptied += page.EmptyUnused();
        }

        return emptied > 0;
    }
}
