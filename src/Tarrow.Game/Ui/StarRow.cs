/*
 * Creates its star pictures once, without a key; Light then gives each its image and can be called
 * again.
 */
namespace Tarrow.Ui;

/// <summary>Three stars, of which the first few are lit.</summary>
public sealed class StarRow : Flow
{
    private const int Count = 3;

    private readonly Picture[] _stars;

    public StarRow(int lit, float size) : base(Axis.Horizontal)
    {
        Gap = 0;
        _stars = [.. Enumerable.Range(0, Count).Select(_ => Add(Icon(null, size)))];
        Light(lit);
    }

    /// <summary>
    /// Below 1 leaves all empty, above 3 lights all.
    /// </summary>
    public void Light(int lit)
    {
        for (var i = 0; i < Count; i++)
            _stars[i].Key = i < lit ? "Icons/Star" : "Icons/StarEmpty";
    }
}
