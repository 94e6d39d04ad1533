/*
 * Lays a tinted fill picture over a dial of the same size; that picture itself holds the level and
 * the colour, which the properties read and write directly.
 */
namespace Tarrow.Ui;

/// <summary>A dial that fills clockwise.</summary>
public sealed class ProgressRing : Node
{
    private readonly Picture _fill;

    public ProgressRing(float size, Color color)
    {
        Size = new Vector2(size);
        Add(Icon("Ui/Ring#dial", size));
        _fill = Add(Icon("Ui/Ring#fill", size).Tinted(color).With(fill => fill.FillMode = FillMode.Clockwise));
    }

    /// <summary>From 0 to 1.</summary>
    public float Value { get => _fill.Fill; set => _fill.Fill = value; }

    public Color Color { get => _fill.Tint; set => _fill.Tint = value; }
}
