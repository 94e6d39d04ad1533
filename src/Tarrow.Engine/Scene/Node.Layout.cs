namespace Tarrow.Engine;

// A node's own space has its origin at the centre of its rectangle, with y pointing down.
// Layout is worked out only when somebody needs it: to draw, to find what was clicked, or to give a place on the stage.
public partial class Node
{
    private bool _isLayoutStale = true;

    /// <summary>The pivot's offset from the anchor, or from the place that a row, column or grid gives the node.</summary>
    public Vector2 Position { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>Labels, flows and stretched nodes get theirs from layout: see <see cref="MeasuredSize"/>.</summary>
    public Vector2 Size { get; set => SetForLayout(ref field, value); }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The point of the parent's rectangle that the node hangs on; see <see cref="Align"/>.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>The point of its own rectangle that the node is placed by, and turns and scales about.</summary>
    public Vector2 Pivot { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>When set, the node takes its parent's size less this margin on each side.</summary>
    public Vector2? FillMargin { get; set => SetForLayout(ref field, value); }

    /// <summary>A row, column or grid leaves this node where its anchor puts it.</summary>
    public bool Floats { get; set => SetForLayout(ref field, value); }

    public Rect Bounds => Rect.Centered(Vector2.Zero, Size);

    public Vector2 MeasuredSize
    {
        get
        {
            SettleLayout();
            return Size;
        }
    }

    /// <summary>Where the pivot is on the stage.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Pivot * MeasuredSize / 2);
        set => Position = (Parent?.ToLocal(value) ?? value) - Origin;
    }

    /// <summary>The upright box on the stage that holds the node's rectangle.</summary>
    public Rect WorldBounds => Rect.Centered(Vector2.Zero, MeasuredSize).Transformed(WorldMatrix);

    /// <summary>The centre that an arranging parent gave this node.</summary>
    internal Vector2? Slot { get; set; }

    internal bool TakesRoom => Visible && !IsDoomed && !Floats && FillMargin is null;

    private Vector2 Origin => Slot is { } slot ? slot + Pivot * Size / 2 : Anchor * (Parent?.Size ?? Vector2.Zero) / 2;

    private Matrix3x2 PivotMatrix => new Pose(Origin + Position, Rotation, Scale, 1).Matrix;

    private Matrix3x2 LocalMatrix => Matrix3x2.CreateTranslation(-Pivot * Size / 2) * PivotMatrix;

    private Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>From the parent's space to the stage's, and how much the ancestors magnify, as painting goes down to it.</summary>
    internal (Matrix3x2 Matrix, float Scale) ParentSpace
    {
        get
        {
            var scale = 1f;
            for (var node = Parent; node is not null; node = node.Parent)
                scale *= MathF.Max(MathF.Abs(node.Scale.X), MathF.Abs(node.Scale.Y));
            return (Parent?.WorldMatrix ?? Matrix3x2.Identity, scale);
        }
    }

    public Vector2 ToWorld(Vector2 local)
    {
        SettleLayout();
        return Vector2.Transform(local, WorldMatrix);
    }

    public Vector2 ToLocal(Vector2 world)
    {
        SettleLayout();
        return Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
    }

    /// <summary>This node's centre in an ancestor's space. It holds even while that ancestor is scaled to nothing.</summary>
    public Vector2 CenterIn(Node ancestor)
    {
        SettleLayout();
        var point = Vector2.Zero;
        for (var node = this; node is not null && node != ancestor; node = node.Parent)
            point = Vector2.Transform(point, node.LocalMatrix);
        return point;
    }

    /// <summary>Sizes this node and places its children, once those are measured.</summary>
    protected virtual void Arrange()
    {
    }

    protected void InvalidateLayout()
    {
        for (var node = this; node is { _isLayoutStale: false }; node = node.Parent)
            node._isLayoutStale = true;
    }

    protected void SetForLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        InvalidateLayout();
    }

    protected internal void SettleLayout()
    {
        if (Parent is null)
            LayOut();
        else
            Parent.SettleLayout();
    }

    private void LayOut()
    {
        if (!_isLayoutStale)
            return;

        // Arranging can resize this node or its children, so these are visited again; settled ones cost nothing.
        LayOutChildren();
        Arrange();
        LayOutChildren();
        _isLayoutStale = false;
    }

    private void LayOutChildren()
    {
        foreach (var child in _children)
        {
            if (child.FillMargin is { } margin)
                child.Size = Vector2.Max(Size - 2 * margin, Vector2.Zero);
            child.LayOut();
        }
    }
}
