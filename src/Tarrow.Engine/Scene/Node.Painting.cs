namespace Tarrow.Engine;

public partial class Node
{
    /// <summary>Opacity, which also applies to everything below.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies the colours of this node and everything below.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>What lies outside the node's rectangle is neither drawn nor clickable.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>A pose for each moment of real time, which moves only the picture; see <see cref="Flourishes"/>.</summary>
    public Func<double, Pose>? Flourish { get; set; }

    /// <summary>The pointer stops at this node's rectangle. With nothing that handles it, the node is a blocker.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>The pointer passes through this node and everything below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>
    /// The pictures of this node and everything below appear together: a frame that would leave one of them out waits for it,
    /// so that a figure never shows without a part, nor a scene without a piece of its furniture.
    /// </summary>
    public bool IsDrawnWhole { get; set; }

    /// <summary>Whether the last frame showed this whole, with all its pictures: one that lacked any left all of them out.</summary>
    public bool WasShownWhole { get; private set; }

    /// <summary>Paints the node in its own space, behind its children. It must not change the game.</summary>
    protected virtual void Draw(Canvas canvas)
    {
    }

    /// <summary>Whether the node paints every pixel of its own rectangle with full opacity, as it now stands.</summary>
    protected virtual bool IsOpaque => false;

    /// <summary>
    /// The node darkens what lies behind it, as a screen's shade does; spread over the whole clip, it lets the pictures
    /// behind it be rasterised with less detail.
    /// </summary>
    public bool Shades { get; set; }

    /// <summary>Whether a point of the node's own space is on it.</summary>
    protected virtual bool Contains(Vector2 point) => Bounds.Contains(point);

    internal void Paint(Canvas canvas)
    {
        if (Visible)
            PaintAsShown(canvas);
    }

    /// <summary>Paints the node as it would look shown, whether it is or not.</summary>
    internal void PaintAsShown(Canvas canvas)
    {
        if (Alpha <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;

        var outer = canvas.State;
        var pose = Flourish?.Invoke(canvas.Time);
        var matrix =
            pose is { } flourish ? Matrix3x2.CreateTranslation(-Pivot * Size / 2) * flourish.Matrix * PivotMatrix : LocalMatrix;
        canvas.Enter(matrix, Tint.Faded(Alpha * (pose?.Alpha ?? 1)), MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y)));
        var isOutermostWhole = IsDrawnWhole && canvas.WholeDepth == 0;
        var (mark, lacking) = isOutermostWhole ? (canvas.List.Mark, canvas.Atlas.LackingFromWholes) : default;
        if (IsDrawnWhole)
            canvas.WholeDepth++;
        Draw(canvas);
        if (ClipsChildren)
            canvas.ClipTo(Bounds);
        var (first, shade) = FirstSeen(canvas.State);
        for (var i = first; i < _children.Count; i++)
        {
            if (i < shade)
                canvas.ShadedDepth++;
            _children[i].Paint(canvas);
            if (i < shade)
                canvas.ShadedDepth--;
        }

        if (IsDrawnWhole)
            canvas.WholeDepth--;
        if (isOutermostWhole)
        {
            // A picture on its way would leave a hole in the whole, so none of it shows until all of it can.
            WasShownWhole = canvas.Atlas.LackingFromWholes == lacking;
            if (!WasShownWhole)
                canvas.List.GoBackTo(mark);
        }

        canvas.State = outer;
    }

    /// <summary>
    /// The frontmost child that hides all that the clip lets show, or the first child: what lies behind that one would be
    /// painted over, and left unpainted its pictures need not be kept. A screen with an opaque backdrop hides the city.
    /// Also the frontmost child that shades all of the clip, or none: the children behind it are shaded.
    /// </summary>
    private (int First, int Shade) FirstSeen(CanvasState state)
    {
        var shade = -1;
        if (state.Clip.IsEmpty)
            return (0, shade);

        for (var i = _children.Count - 1; i > 0; i--)
        {
            var cover = _children[i].Covers(state.Matrix, state.Clip);
            if (cover == Cover.Hides && state.Color.A >= 1)
                return (i, shade);
            if (cover != Cover.None && shade < 0)
                shade = i;
        }

        return (0, shade);
    }

    /// <summary>
    /// Whether the node, or a child of it, paints the whole clip opaquely, or shades it. Only nodes whose own rectangle takes
    /// in the clip are looked into, which are few.
    /// </summary>
    private Cover Covers(Matrix3x2 outer, Rect clip)
    {
        if (!Visible || Alpha <= 0 || Flourish is not null)
            return Cover.None;

        var matrix = LocalMatrix * outer;
        if (matrix.M12 != 0 || matrix.M21 != 0 || !Bounds.Transformed(matrix).Grown(0.5f).Contains(clip))
            return Cover.None;

        var isSeenThrough = Alpha < 1 || Tint.A < 1;
        if (IsOpaque && !isSeenThrough)
            return Cover.Hides;

        var cover = Shades ? Cover.Shades : Cover.None;
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var under = _children[i].Covers(matrix, clip);
            if (under == Cover.Hides && !isSeenThrough)
                return Cover.Hides;
            if (under == Cover.Shades)
                cover = Cover.Shades;
        }

        return cover;
    }

    private enum Cover { None, Shades, Hides }

    internal Node? HitTest(Vector2 pointInParent)
    {
        if (!Visible || IgnoresPointer || IsDoomed || (_children.Count == 0 && !CatchesPointer))
            return null;
        if (!Matrix3x2.Invert(LocalMatrix, out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);
        if (ClipsChildren && !Bounds.Contains(point))
            return null;

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].HitTest(point) is { } hit)
                return hit;
        }

        return CatchesPointer && Contains(point) ? this : null;
    }
}
