namespace Tarrow.Engine;

/// <summary>Where the stage lies in a window: as large as fits, centred, with bars on the spare sides.</summary>
public readonly record struct Viewport(Vector2 WindowSize)
{
    /// <summary>Window pixels to a unit of the stage.</summary>
    public float Scale => MathF.Max(0.05f, MathF.Min(WindowSize.X / Stage.Extent.X, WindowSize.Y / Stage.Extent.Y));

    private Vector2 Center => Vector2.Round(WindowSize / 2);

    public Vector2 ToStage(Vector2 pixel) => (pixel - Center) / Scale;

    public Vector2 ToWindow(Vector2 point) => point * Scale + Center;

    internal Matrix3x2 Matrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Center);
}
