namespace Tarrow.Engine;

/// <summary>
/// The pages, and where a raster goes among them: on the newest shared page with room, or, if it is too large to share one,
/// on a page of its own. A page that goes hands its texture on to a new page of about its size in the pass that drops it or
/// the next, since a graphics driver frees a texture only some frames after it is deleted.
/// </summary>
internal sealed class AtlasPages(ITextureStore textures)
{
    /// <summary>
    /// Small pages hold fewer forgotten sprites alongside one in use, so more of them can go; it costs a few more batches.
    /// </summary>
    public const int PageSide = 1024;

    private const int LargestShared = 512;

    /// <summary>How much larger than a new page the texture of a dropped one may be, to be taken over by it.</summary>
    private const double MostSpareRoom = 1.5;

    /// <summary>
    /// Passes that a dropped page's texture waits for a new page. A new screen's pages come in the pass that drops the old
    /// screen's or the next; kept longer, the textures that none of them fits lie beside the new ones for nothing.
    /// </summary>
    private const int SparePasses = 1;

    private readonly List<AtlasPage> _pages = [];

    /// <summary>
    /// Pages dropped in the last pass or this one, whose textures new pages of about their size take over, and when. A texture
    /// that the last frames drew from is freed only once the driver has finished drawing them, so the pages of a new screen
    /// would otherwise come into memory while the old screen's are still there. A new page that none of them fits lets them
    /// all go before its own comes: while a frame waits for a whole screen, the old screen's textures would otherwise lie
    /// beside every new one until the wait is over, and freeing them then costs no more than keeping them would.
    /// </summary>
    private readonly List<(AtlasPage Page, long Dropped)> _spare = [];

    /// <summary>What all the pages take. Asked on every frame, so it makes no garbage.</summary>
    public long Pixels
    {
        get
        {
            var pixels = 0L;
            foreach (var page in _pages)
                pixels += page.Pixels;
            return pixels;
        }
    }

    public int Count => _pages.Count;

    /// <summary>The newest shared page, which new sprites fill first.</summary>
    public AtlasPage? NewestShared => _pages.FindLast(static page => page.IsShared);

    /// <summary>In the order they were made, without garbage.</summary>
    public List<AtlasPage>.Enumerator GetEnumerator() => _pages.GetEnumerator();

    public bool Holds(AtlasPage page) => _pages.Contains(page);

    /// <summary>Whether a raster is too large to share a page.</summary>
    public static bool IsLarge(int width, int height) =>
        width * height > LargestShared * LargestShared || Math.Max(width, height) > PageSide;

    /// <summary>A place on the newest shared page with room, other than one that is being emptied.</summary>
    public (AtlasPage Page, int X, int Y)? PlaceShared(int width, int height, AtlasPage? emptying)
    {
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            if (_pages[i].IsShared && _pages[i] != emptying && _pages[i].TryPlace(width, height) is var (x, y))
                return (_pages[i], x, y);
        }

        return null;
    }

    /// <summary>
    /// A new page for a raster, which takes its place in the top corner: shared, or the raster's own when it is large. It
    /// takes over the smallest dropped texture that it fits, or lets them all go first.
    /// </summary>
    public AtlasPage AddFor(int width, int height)
    {
        var isLarge = IsLarge(width, height);
        var page = isLarge ? Add(width, height, isShared: false) : Add(PageSide, PageSide, isShared: true);
        page.TryPlace(width, height);
        return page;
    }

    /// <summary>What a new page for a raster of this size takes.</summary>
    public static long PixelsOfPageFor(int width, int height) =>
        IsLarge(width, height) ? (long)width * height : (long)PageSide * PageSide;

    /// <summary>Takes a page out, and keeps its texture for a new page of about its size, in this pass or the next.</summary>
    public void Drop(AtlasPage page, long pass)
    {
        _pages.Remove(page);
        _spare.Add((page, pass));
    }

    /// <summary>Deletes the texture of a dropped page that no new page has taken over.</summary>
    public void DeleteSpare(AtlasPage dropped)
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
    public void DeleteSpare(long pass)
    {
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            if (_spare[i].Dropped <= pass - SparePasses)
            {
                textures.Delete(_spare[i].Page.Texture);
                _spare.RemoveAt(i);
            }
        }
    }

    private AtlasPage Add(int width, int height, bool isShared)
    {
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
}
