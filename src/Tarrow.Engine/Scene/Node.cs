namespace Tarrow.Engine;

/// <summary>
/// One object of the scene. Its life: created (when it first joins the stage), shown, started (before its first frame),
/// hidden, destroyed. Shown and hidden repeat, also through a parent.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private bool _isCreated;
    private bool _isStarted;
    private bool _wasToldShown;

    public Node()
    {
    }

    public Node(params IEnumerable<Node?> children) => AddRange(children);

    public string Name { get => field ?? GetType().Name; set; }

    public Node? Parent { get; private set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>This node's own switch; see <see cref="IsShown"/> for the outcome.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.InvalidateLayout();
            RefreshShown();
        }
    } = true;

    /// <summary>On the stage and visible, as are all its ancestors.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Whether the node's own per-frame work runs. It has nothing to do with visibility.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>False from the end of the frame in which the node was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary><see cref="Destroy"/> has been called. Such a node takes no room in a layout and no clicks.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Siblings of a higher order are in front; among equals, the one added last.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            BringToFront();
        }
    }

    /// <summary>How often the node has gone from shown to hidden, which tells one showing of it from the next.</summary>
    public int TimesHidden { get; private set; }

    private protected virtual bool IsRoot => false;

    /// <summary>Adds a node, taking it from its former parent, and returns it.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Parent?.Release(child);
        child.Parent = this;
        _children.Insert(_children.FindLastIndex(sibling => sibling.Order <= child.Order) + 1, child);
        InvalidateLayout();
        if (!IsAlive)
            child.Destroy();
        else if (_isCreated)
            child.Create();
        child.RefreshShown();
        return child;
    }

    /// <summary>Adds each node; gaps are passed over, so that a screen can write <c>due ? badge : null</c>.</summary>
    public void AddRange(params IEnumerable<Node?> children)
    {
        foreach (var child in children.OfType<Node>())
            Add(child);
    }

    /// <summary>Changes the parent and keeps the place on the stage.</summary>
    public void MoveUnder(Node parent)
    {
        var place = WorldPosition;
        parent.Add(this);
        WorldPosition = place;
    }

    public void BringToFront() => Parent?.Add(this);

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    /// <summary>Destroys the node and all below it at the end of this frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        IsDoomed = true;
        Parent?.InvalidateLayout();
        App.Stage.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    /// <summary>Everything below this node, back to front.</summary>
    public IEnumerable<Node> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Name;

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    internal void Create()
    {
        if (_isCreated)
            return;

        _isCreated = true;
        foreach (var child in _children.ToArray())
            child.Create();
        Log.Guard(this, static node => node.OnCreated());
    }

    internal void Start()
    {
        if (_isStarted || !IsShown)
            return;

        _isStarted = true;
        Log.Guard(this, static node => node.OnStarted());
    }

    internal void Bury()
    {
        if (!IsAlive)
            return;

        Hide();
        IsAlive = false;
        IsDoomed = true;
        foreach (var child in _children.ToArray())
            child.Bury();
        if (_isCreated)
            Log.Guard(this, static node => node.OnDestroyed());
        Parent?.Release(this);
    }

    internal void RefreshShown()
    {
        // The whole subtree knows its state before anybody is told, so a handler may start routines anywhere in it.
        if (MarkShown())
            TellShown();
    }

    private bool MarkShown()
    {
        var shown = Visible && IsAlive && (Parent?.IsShown ?? IsRoot);
        if (shown == IsShown)
            return false;

        IsShown = shown;
        if (!shown)
            TimesHidden++;
        foreach (var child in _children)
            child.MarkShown();
        return true;
    }

    private void TellShown()
    {
        if (_wasToldShown == IsShown)
            return;

        _wasToldShown = IsShown;
        if (IsShown && !_isStarted)
            App.Stage.Welcome(this);
        Log.Guard(this, IsShown ? static node => node.OnShown() : static node => node.OnHidden());
        if (_children.Count == 0)
            return;

        foreach (var child in _children.ToArray())
            child.TellShown();
    }

    private void Release(Node child)
    {
        _children.Remove(child);
        (child.Parent, child.Slot) = (null, null);
        InvalidateLayout();
    }
}
