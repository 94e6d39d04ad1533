namespace Tarrow.Engine;

/// <summary>Tells, after each physics step, which watched nodes have their position come into or leave its rectangle.</summary>
public class TriggerArea : Node
{
    private readonly List<(Node Node, bool IsInside)> _watched = [];

    public Signal<Node> Entered { get; } = new();

    /// <summary>Also raised for a node that is destroyed inside the area.</summary>
    public Signal<Node> Exited { get; } = new();

    public void Watch(Node node) => _watched.Add((node, false));

    protected override void OnCreated() => AppRun.Current.Signals.Contacts.ListenWhileShown(this, FindContacts);

    private void FindContacts()
    {
        for (var i = 0; i < _watched.Count; i++)
        {
            var (node, wasInside) = _watched[i];
            var isInside = node.IsShown && Contains(ToLocal(node.WorldPosition));
            _watched[i] = (node, isInside);
            if (!node.IsAlive)
                _watched.RemoveAt(i--);
            if (isInside != wasInside)
                (isInside ? Entered : Exited).Raise(node);
        }
    }
}
