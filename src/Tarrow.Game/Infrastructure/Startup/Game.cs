namespace Tarrow.Infrastructure;

public sealed class Game
{
    public GameStateMachine StateMachine { get; } = new(AllServices.Container);

    /// <summary>Begins a run of the game on this thread. The host then steps it, and quits or disposes of it.</summary>
    public static AppRun Launch(Host host)
    {
        var run = new AppRun(host, SaveLoadService.Judge);
        run.Stage.AddRange(new ActivityLoopController(), new GameBootstrapper());
        return run;
    }
}
