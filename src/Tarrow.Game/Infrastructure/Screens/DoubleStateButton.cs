namespace Tarrow.Infrastructure;

/// <summary>A button with two looks, such as a tab or a switch. Its handler decides which one holds.</summary>
public class DoubleStateButton : ButtonView
{
    private readonly Node _activeObjects;
    private readonly Node _inactiveObjects;

    public DoubleStateButton(Node activeObjects, Node inactiveObjects) : base(Row(activeObjects, inactiveObjects))
    {
        (_activeObjects, _inactiveObjects) = (activeObjects, inactiveObjects);
        UpdateState();
    }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    }

    private void UpdateState() => (_activeObjects.Visible, _inactiveObjects.Visible) = (IsOn, !IsOn);
}
