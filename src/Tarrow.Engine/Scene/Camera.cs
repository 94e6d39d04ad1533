namespace Tarrow.Engine;

/// <summary>Shows its children as a world that can be zoomed and panned, while the nodes beside it stay put.</summary>
public sealed class Camera : Node
{
    public float Zoom { get => Scale.X; set => Look(Focus, value); }

    /// <summary>The point of the world that is at the centre of the view.</summary>
    public Vector2 Focus { get => -Position / Zoom; set => Look(value, Zoom); }

    public Tween GlideTo(Vector2 focus, float zoom, double seconds, Ease ease = Ease.InOutQuad) =>
        this.Change(nameof(Focus), seconds, ease, () => (Focus, Zoom), (from, t) =>
            Look(Vector2.Lerp(from.Focus, focus, t), float.Lerp(from.Zoom, zoom, t)));

    private void Look(Vector2 focus, float zoom) => (Scale, Position) = (new Vector2(zoom), -focus * zoom);
}
