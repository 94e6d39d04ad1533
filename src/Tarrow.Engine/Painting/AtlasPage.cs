namespace Tarrow.Engine;

/// <summary>One texture, filled shelf by shelf.</summary>
internal sealed class AtlasPage(int texture, int pageWidth, int pageHeight)
{
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _bottom;

    public int Texture => texture;

    public Vector2 Size => new(pageWidth, pageHeight);

    public long Pixels => (long)pageWidth * pageHeight;

    public long LastUsed { get; set; }

    public (int X, int Y)? TryPlace(int width, int height)
    {
        var index = _shelves.FindIndex(
            shelf => shelf.Height >= height && shelf.Height <= height * 1.4 + 8 && shelf.Used + width <= pageWidth);
        if (index < 0)
        {
            if (_bottom + height > pageHeight || width > pageWidth)
                return null;

            index = _shelves.Count;
            _shelves.Add((_bottom, height, 0));
            _bottom += height;
        }

        var (top, shelfHeight, used) = _shelves[index];
        _shelves[index] = (top, shelfHeight, used + width);
        return (used, top);
    }
}
