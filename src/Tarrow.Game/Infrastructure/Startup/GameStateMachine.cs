namespace Tarrow.Infrastructure;

public interface IExitableState
{
    void Exit()
    {
    }
}

public interface IState : IExitableState
{
    void Enter();
}

/// <summary>The states of the application, from start-up to the city and the level.</summary>
public sealed class GameStateMachine
{
    private readonly Dictionary<Type, IExitableState> _states = [];

    public GameStateMachine(AllServices services)
    {
        Add(new BootstrapState(this, services));
        Add(new LoadProgressState(this));
        Add(new InitializationExternalSDKState(this));
        Add(new LobbyState(this));
        Add(new CityState());
        Add(new GameLoopState());
    }

    public IExitableState? ActiveState { get; private set; }

    /// <summary>Exits the active state, even when it is this one. A state may enter another from its own <c>Enter</c>.</summary>
    public void Enter<TState>() where TState : class, IState => ChangeState<TState>().Enter();

    public TState GetState<TState>() where TState : class, IExitableState => (TState)_states[typeof(TState)];

    private TState ChangeState<TState>() where TState : class, IExitableState
    {
        ActiveState?.Exit();
        var state = GetState<TState>();
        ActiveState = state;
        return state;
    }

    private void Add(IExitableState state) => _states[state.GetType()] = state;
}
