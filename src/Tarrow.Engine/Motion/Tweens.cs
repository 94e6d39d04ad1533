namespace Tarrow.Engine;

/// <summary>
/// Tweens chained on the node: <c>coin.MoveTo(top, 0.3).Then(coin.FadeTo(0, 0.2)).OnComplete(coin.Destroy)</c>.
/// </summary>
public static class Tweens
{
    /// <summary>Calls <paramref name="apply"/> with an eased progress that ends on exactly 1.</summary>
    public static Tween Animate(this Node owner, double seconds, Action<float> apply, Ease ease = Ease.Linear) =>
        new(owner, null, seconds, ease, () => apply);

    public static Tween MoveTo(this Node node, Vector2 position, double seconds, Ease ease = Ease.OutQuad) =>
        node.Change(nameof(Node.Position), seconds, ease, () => node.Position, (from, t) =>
            node.Position = Vector2.Lerp(from, position, t));

    /// <summary>Moves on the parabola that passes through <paramref name="middle"/> half way.</summary>
    public static Tween CurveTo(this Node node, Vector2 middle, Vector2 end, double seconds, Ease ease = Ease.InOutQuad) =>
        node.Change(nameof(Node.Position), seconds, ease, () => node.Position, (from, t) =>
            node.Position = Vector2.Lerp(from, end, t) + (middle - (from + end) / 2) * (4 * t * (1 - t)));

    /// <summary>Moves to a point of the stage, on an arc that rises <paramref name="lift"/> above the straight way.</summary>
    public static Tween FlyTo(
        this Node node, Vector2 worldPosition, double seconds, float lift = 0, Ease ease = Ease.InOutQuad) =>
        node.Change(nameof(Node.Position), seconds, ease, () => node.WorldPosition, (from, t) =>
            node.WorldPosition = Vector2.Lerp(from, worldPosition, t) - new Vector2(0, lift * 4 * t * (1 - t)));

    public static Tween ScaleTo(this Node node, float scale, double seconds, Ease ease = Ease.OutQuad) =>
        node.ScaleTo(new Vector2(scale), seconds, ease);

    public static Tween ScaleTo(this Node node, Vector2 scale, double seconds, Ease ease = Ease.OutQuad) =>
        node.Change(nameof(Node.Scale), seconds, ease, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, scale, t));

    public static Tween RotateTo(this Node node, float degrees, double seconds, Ease ease = Ease.OutQuad) =>
        node.Change(
            nameof(Node.Rotation), seconds, ease, () => node.Rotation, (from, t) => node.Rotation = float.Lerp(from, degrees, t));

    public static Tween FadeTo(this Node node, float alpha, double seconds, Ease ease = Ease.Linear) =>
        node.Change(nameof(Node.Alpha), seconds, ease, () => node.Alpha, (from, t) => node.Alpha = float.Lerp(from, alpha, t));

    public static Tween TintTo(this Node node, Color tint, double seconds, Ease ease = Ease.Linear) =>
        node.Change(nameof(Node.Tint), seconds, ease, () => node.Tint, (from, t) => node.Tint = Color.Lerp(from, tint, t));

    /// <summary>Tweens any property, known by its name, from the value it has when the tween starts.</summary>
    public static Tween Change<T>(
        this Node node, string property, double seconds, Ease ease, Func<T> read, Action<T, float> write) =>
        new(node, property, seconds, ease, () =>
        {
            var from = read();
            return t => write(from, t);
        });

    public static void StopTweens(this Node owner)
    {
        foreach (var tween in AppRun.Current.Motions.OwnedBy(owner).OfType<Tween>())
            tween.Stop();
    }
}
