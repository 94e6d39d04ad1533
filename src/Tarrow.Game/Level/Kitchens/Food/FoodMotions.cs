namespace Tarrow.Levels;

/// <summary>How food moves. The rules never wait for any of it.</summary>
internal static class FoodMotions
{
    private const float HopSeconds = 0.16f;

    public static void Squash(this Node node)
    {
        node.Scale = new Vector2(1.14f, 0.86f);
        node.ScaleTo(1, 0.28, Ease.OutBack);
    }

    /// <summary>Hops from a point of the stage to its place in its parent.</summary>
    public static void HopIn(this Node node, Vector2 from, Vector2 place)
    {
        node.WorldPosition = from;
        node.CurveTo((node.Position + place) / 2 - new Vector2(0, 50), place, HopSeconds, Ease.Linear);
    }

    /// <summary>Wiggles to catch the eye.</summary>
    public static void Beckon(this Node node) => node.Animate(0.5, t =>
    {
        node.Rotation = Easing.Through(t, 0, -7, 7, -5, 3, 0);
        node.Scale = new Vector2(Easing.Through(t, 1, 1.16f, 1.1f, 1));
    });
}
