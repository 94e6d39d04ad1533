namespace Tarrow.Core.Activity;

/// <summary>
/// A node that is in the update loop from its creation to its destruction, for each loop interface it implements.
/// </summary>
public abstract class ActivityController : Node, IActivable
{
    /// <summary>The enabled flag. A hidden node whose flag is set still runs.</summary>
    public virtual bool IsActive { get => Enabled; set => Enabled = value; }

    protected override void OnCreated() => ActivityLoopController.AddActivity(this);

    protected override void OnDestroyed() => ActivityLoopController.RemoveActivity(this);
}
