namespace Tarrow.Engine;

/// <summary>An event whose subscriptions end with their owner. Listening twice with one owner and handler counts once.</summary>
public abstract class SignalBase<THandler> where THandler : Delegate
{
    // Replaced, never changed in place, so that a handler may listen or stop listening while the signal is raised.
    private Listener[] _listeners = [];

    public bool HasListeners => Array.Exists(_listeners, listener => !listener.IsDead);

    /// <summary>Listens for as long as the signal exists. For services, and for a node's own children.</summary>
    public void Listen(THandler handler) => Add(new Listener(null, handler, false));

    /// <summary>Listens until <paramref name="owner"/> is destroyed.</summary>
    public void Listen(Node owner, THandler handler) => Add(new Listener(owner, handler, false));

    /// <summary>Listens until <paramref name="owner"/> is destroyed, and hears nothing while it is hidden.</summary>
    public void ListenWhileShown(Node owner, THandler handler) => Add(new Listener(owner, handler, true));

    public void Remove(THandler handler) => _listeners = Array.FindAll(_listeners, listener => !listener.Handler.Equals(handler));

    public void Clear() => _listeners = [];

    /// <returns>Whether every listener ran to its end; a guarded call logs the fault of one that did not.</returns>
    private protected bool Call<TArgument>(TArgument argument, Action<THandler, TArgument> invoke, bool guarded)
    {
        var whole = true;
        foreach (var listener in _listeners)
        {
            if (listener.IsDead || (listener.OnlyWhileShown && !listener.Owner!.IsShown))
                continue;

            try
            {
                invoke(listener.Handler, argument);
            }
            catch (Exception fault) when (guarded)
            {
                Log.Error(fault);
                whole = false;
            }
        }

        return whole;
    }

    private void Add(Listener added)
    {
        if (!_listeners.Contains(added))
            _listeners = [.. _listeners.Where(listener => !listener.IsDead), added];
    }

    private readonly record struct Listener(Node? Owner, THandler Handler, bool OnlyWhileShown)
    {
        public bool IsDead => Owner is { IsAlive: false };
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => _ = Call(0, static (handler, _) => handler(), guarded: false);

    internal bool RaiseGuarded() => Call(0, static (handler, _) => handler(), guarded: true);
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => _ = Call(value, static (handler, sent) => handler(sent), guarded: false);

    internal bool RaiseGuarded(T value) => Call(value, static (handler, sent) => handler(sent), guarded: true);
}
