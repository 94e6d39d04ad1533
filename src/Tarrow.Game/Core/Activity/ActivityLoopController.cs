/*
 * Holds three static rosters, one for each loop interface, and passes over them when App raises
 * its matching event. AddActivity offers an object to all three and each takes only its own kind,
 * so a class joins loops through the interfaces it implements. An instance connects the events to
 * the passes, and its destruction empties the rosters.
 */
namespace Tarrow.Core.Activity;

/// <summary>Hands the engine's frames and physics steps to the registered objects, in the order they registered.</summary>
public sealed class ActivityLoopController : Node
{
    private static readonly Roster<IRunable> Runables = new(target => target.Run());
    private static readonly Roster<ILateRunable> LateRunables = new(target => target.LateRun());
    private static readonly Roster<IFixedRunable> FixedRunables = new(target => target.FixedRun());

    public static void AddActivity(IActivable? target)
    {
        Runables.Add(target);
        LateRunables.Add(target);
        FixedRunables.Add(target);
    }

    public static void RemoveActivity(IActivable? target)
    {
        Runables.Remove(target);
        LateRunables.Remove(target);
        FixedRunables.Remove(target);
    }

    public static void ResetLoop()
    {
        Runables.Clear();
        LateRunables.Clear();
        FixedRunables.Clear();
    }

    public static void Run() => Runables.Pass();

    public static void LateRun() => LateRunables.Pass();

    public static void FixedRun() => FixedRunables.Pass();

    protected override void OnCreated()
    {
        App.Updated.Listen(this, Run);
        App.LateUpdated.Listen(this, LateRun);
        App.FixedUpdated.Listen(this, FixedRun);
    }

    protected override void OnDestroyed() => ResetLoop();

    private sealed class Roster<T>(Action<T> call) where T : class, IActivable
    {
        private readonly RunLocal<List<T>> _members = new(() => new List<T>(128));

        public void Add(IActivable? target)
        {
            // The type test drops null and objects without this interface. The search keeps an
            // object that registers twice from being called twice in a pass.
            if (target is T member && !_members.Value.Contains(member))
                _members.Value.Add(member);
        }

        public void Remove(IActivable? target)
        {
            if (target is T member)
                _members.Value.Remove(member);
        }

        public void Clear() => _members.Value.Clear();

        /// <summary>The list is live: one who joins is called in this pass, and a removal can make it skip one member.</summary>
        public void Pass()
        {
            var members = _members.Value;
            // Count is read again on each turn because members may join or leave during a call. If
            // A removes itself from A, B, C, then B moves to index 0 and C is called next.
            for (var i = 0; i < members.Count; i++)
            {
                // Asked just before the call, so a member switched off earlier in the same pass is
                // left out but stays registered.
                if (members[i].IsActive)
                    call(members[i]);
            }
        }
    }
}
