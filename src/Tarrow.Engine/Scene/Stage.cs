namespace Tarrow.Engine;

/// <summary>The root of the scene: always 1920 by 1080, whatever the window's size, with the origin at its centre.</summary>
public sealed class Stage : Node
{
    public static readonly Vector2 Extent = new(1920, 1080);

    private readonly Queue<Node> _newcomers = new();
    private readonly Queue<Node> _doomed = new();

    internal Stage()
    {
        Size = Extent;
        ClipsChildren = true;
    }

    private protected override bool IsRoot => true;

    /// <summary>
    /// A hidden node that is about to be shown, as the screen of a button under the pointer: its pictures are rasterised
    /// meanwhile, without showing, so that it opens with them. It is no longer ahead once it has shown.
    /// </summary>
    public Node? Ahead { get; set; }

    /// <summary>The frontmost node that catches the pointer at a point.</summary>
    public Node? NodeAt(Vector2 point)
    {
        SettleLayout();
        return HitTest(point);
    }

    internal void Open()
    {
        Create();
        RefreshShown();
    }

    internal void Welcome(Node node) => _newcomers.Enqueue(node);

    internal void Doom(Node node) => _doomed.Enqueue(node);

    internal void StartNewcomers()
    {
        while (_newcomers.TryDequeue(out var node))
            node.Start();
    }

    internal void BuryDoomed()
    {
        while (_doomed.TryDequeue(out var node))
            node.Bury();
    }
}
