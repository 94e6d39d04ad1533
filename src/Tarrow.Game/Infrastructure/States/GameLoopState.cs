namespace Tarrow.Infrastructure;

/// <summary>The player is in a level, which the game hub runs.</summary>
public sealed class GameLoopState : IState
{
    // Whoever enters this state opens the level through the loading screen.
    public void Enter()
    {
    }

    public void Exit() => AllView.Container.Existing<CanvasUserGame>()?.Hide();
}
