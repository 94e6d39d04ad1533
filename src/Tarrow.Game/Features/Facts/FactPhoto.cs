/*
 * Frames a picture of four to three with a plate slightly larger than it.
 */
namespace Tarrow.LiveOps;

/// <summary>A fact's picture in a white frame.</summary>
public sealed class FactPhoto : Node
{
    public FactPhoto(string picture, float width)
    {
        var inner = new Vector2(width, width * 0.75f);
        // Width 260 gives a picture of 260 by 195 and adds 24.4 to both dimensions.
        Size = inner + new Vector2(14 + width * 0.04f);
        AddRange(Plate(Color.White, 14).Filling(), Picture(picture).Sized(inner.X, inner.Y));
    }
}
