namespace Tarrow.City;

/// <summary>A speech bubble that shows what a place or a box pays. The next press anywhere closes it.</summary>
public sealed class HintCell : Node
{
    private const float TailLength = 26;
    private const float CloseSeconds = 0.12f;

    private readonly Node _bubble;
    private readonly Picture _tail = Picture("Rewards/HintTail");

    private HintCell(Node content)
    {
        IgnoresPointer = true;
        _bubble = Add(Panel(content).Padded(22, 14));
        Add(_tail);
    }

    public static HintCell ShowOver(Node target, params IEnumerable<Rewards> rewards) =>
        ShowOver(target, RewardsCell.RowOf(rewards, 110, onTile: false));

    /// <summary>Points at the target from above, or from below where there is no room, in front of the target's screen.</summary>
    public static HintCell ShowOver(Node target, Node content)
    {
        var hint = (target.Closest<View>() ?? (Node)App.Stage).Add(new HintCell(content));
        hint.PointAt(target.WorldBounds);
        hint.PopIn();
        App.PointerPressed.Listen(hint, hint.Close);
        return hint;
    }

    protected override void OnHidden() => Destroy();

    private void PointAt(Rect target)
    {
        var size = _bubble.MeasuredSize;
        var room = (Stage.Extent - size) / 2;
        var side = target.Min.Y - size.Y - TailLength > -Stage.Extent.Y / 2 ? -1 : 1;
        WorldPosition = target.Center + new Vector2(0, side * target.Size.Y / 2);
        _bubble.At(Math.Clamp(target.Center.X, -room.X, room.X) - target.Center.X, side * (size.Y / 2 + TailLength));
        _tail.At(0, side * _tail.Height / 2).Rotated(side < 0 ? 0 : 180);
    }

    private void Close() => this.ScaleTo(0, CloseSeconds).OnComplete(Destroy);
}
