namespace Tarrow.City;

/// <summary>Pictures of the map are drawn in the coordinates of what they belong to, so their view boxes place them.</summary>
internal static class Scenery
{
    public static Picture Placed(string key) =>
        Drawing.Get(key) is { } drawing ? Picture(key).At(drawing.File.Origin + drawing.Size / 2) : Picture(null);

    /// <summary>Puts a node on the ground: the further down it stands, the further in front it is.</summary>
    public static T StandingAt<T>(this T node, float x, float y) where T : Node => node.At(x, y).Ordered((int)y);
}
