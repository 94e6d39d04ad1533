namespace Tarrow.Engine;

/// <summary>
/// One texture, filled shelf by shelf. A shelf whose sprites are all forgotten is emptied, and then holds sprites of any
/// height that fits: its room is split off, and empty neighbours join again.
/// </summary>
/// <param name="isShared">Made for many sprites; a page made for one large sprite holds no other.</param>
internal sealed class AtlasPage(int texture, int pageWidth, int pageHeight, bool isShared)
{
    /// <summary>In order from the top.</summary>
    private readonly List<Shelf> _shelves = [];
    private readonly HashSet<int> _inUse = [];
    private int _bottom;

    public int Texture => texture;

    public bool IsShared => isShared;

    public Vector2 Size => new(pageWidth, pageHeight);

    public long Pixels => (long)pageWidth * pageHeight;

    public long LastUsed { get; set; }

    /// <summary>What its sprites in use cover, as last counted.</summary>
    public long PixelsInUse { get; set; }

    /// <returns>The place, whose Y is also the top of its shelf.</returns>
    public (int X, int Y)? TryPlace(int width, int height)
    {
        if (width > pageWidth)
            return null;

        var index = FittingShelf(width, height);
        if (index < 0)
            index = SplitEmpty(height);
        if (index < 0)
        {
            if (_bottom + height > pageHeight)
                return null;

            index = _shelves.Count;
            _shelves.Add(new Shelf(_bottom, height, 0));
            _bottom += height;
        }

        var (top, shelfHeight, used) = _shelves[index];
        _shelves[index] = new Shelf(top, shelfHeight, used + width);
        return (used, top);
    }

    /// <summary>Starts to note which shelves hold a sprite in use.</summary>
    public void ForgetUse() => _inUse.Clear();

    public void NoteUse(int top) => _inUse.Add(top);

    public bool IsInUse(int top) => _inUse.Contains(top);

    /// <summary>Makes the shelves that hold sprites, but none in use, empty.</summary>
    /// <returns>How many were emptied.</returns>
    public int EmptyUnused()
    {
        var emptied = 0;
        for (var i = 0; i < _shelves.Count; i++)
        {
            if (_shelves[i].Used > 0 && !_inUse.Contains(_shelves[i].Top))
            {
                _shelves[i] = _shelves[i] with { Used = 0 };
                emptied++;
            }
        }

        for (var i = _shelves.Count - 1; i > 0; i--)
        {
            if (_shelves[i].Used == 0 && _shelves[i - 1].Used == 0)
            {
                _shelves[i - 1] = _shelves[i - 1] with { Height = _shelves[i - 1].Height + _shelves[i].Height };
                _shelves.RemoveAt(i);
            }
        }

        if (_shelves is [.., { Used: 0 } last])
        {
            _bottom = last.Top;
            _shelves.RemoveAt(_shelves.Count - 1);
        }

        return emptied;
    }

    /// <summary>The first shelf with room that is tall enough, but not by much. -1 when there is none.</summary>
    private int FittingShelf(int width, int height)
    {
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height >= height && shelf.Height <= height * 1.4 + 8 && shelf.Used + width <= pageWidth)
                return i;
        }

        return -1;
    }

    /// <summary>The smallest empty shelf that is tall enough, cut down to the height asked for. -1 when there is none.</summary>
    private int SplitEmpty(int height)
    {
        var index = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            if (_shelves[i].Used == 0 && _shelves[i].Height >= height
                && (index < 0 || _shelves[i].Height < _shelves[index].Height))
                index = i;
        }

        if (index >= 0 && _shelves[index].Height > height)
        {
            var (top, shelfHeight, _) = _shelves[index];
            _shelves[index] = new Shelf(top, height, 0);
            _shelves.Insert(index + 1, new Shelf(top + height, shelfHeight - height, 0));
        }

        return index;
    }

    private readonly record struct Shelf(int Top, int Height, int Used);
}
