/*
 * Describes a text style by value; changes return a copy, outline included.
 */
namespace Tarrow.Engine;

public readonly record struct Font(float Size, Color Color, Color? Outline = null)
{
    public Font Sized(float size) => this with { Size = size };

    public Font Colored(Color color) => this with { Color = color };
}
