namespace Tarrow.Engine;

/// <summary>Sets a node up within the expression that declares it.</summary>
public static class NodeSetup
{
    extension<T>(T node) where T : Node
    {
        public T With(Action<T> setUp)
        {
            setUp(node);
            return node;
        }

        public T Named(string name) => node.With(n => n.Name = name);

        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 position) => node.With(n => n.Position = position);

        public T Sized(float width, float height) => node.With(n => n.Size = new Vector2(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Scaled(float scale) => node.With(n => n.Scale = new Vector2(scale));

        public T Rotated(float degrees) => node.With(n => n.Rotation = degrees);

        public T Faded(float alpha) => node.With(n => n.Alpha = alpha);

        public T Tinted(Color tint) => node.With(n => n.Tint = tint);

        public T Ordered(int order) => node.With(n => n.Order = order);

        public T Hidden() => node.With(n => n.Visible = false);

        public T Holding(params IEnumerable<Node?> children) => node.With(n => n.AddRange(children));

        /// <summary>Puts the node inside a corner or edge of its parent, moved by an offset.</summary>
        public T Docked(Vector2 align, float x = 0, float y = 0) => node.Pinned(align, x, y).With(n => n.Pivot = align);

        /// <summary>Puts the node's centre on a corner or edge of its parent, moved by an offset, as for a badge.</summary>
        public T Pinned(Vector2 align, float x = 0, float y = 0) => node.At(x, y).With(n => (n.Anchor, n.Floats) = (align, true));

        public T Filling(float marginX = 0, float? marginY = null) =>
            node.With(n => n.FillMargin = new Vector2(marginX, marginY ?? marginX));

        public T Blocking() => node.With(n => n.CatchesPointer = true);
    }
}
