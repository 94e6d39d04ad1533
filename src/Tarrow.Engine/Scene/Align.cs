namespace Tarrow.Engine;

/// <summary>Points of a rectangle, from -1 to 1 on each axis.</summary>
public static class Align
{
    public static readonly Vector2 TopLeft = new(-1, -1), Top = new(0, -1), TopRight = new(1, -1);
    public static readonly Vector2 Left = new(-1, 0), Center = new(0, 0), Right = new(1, 0);
    public static readonly Vector2 BottomLeft = new(-1, 1), Bottom = new(0, 1), BottomRight = new(1, 1);
}

/// <summary>The values index a <see cref="Vector2"/>.</summary>
public enum Axis { Horizontal, Vertical }
