namespace Tarrow.Infrastructure;

public interface IGamePauseService : IService
{
    /// <summary>Pauses or resumes the music and, when one is running, the level.</summary>
    void Pause(bool isPause);
}

public sealed class GamePauseService : IGamePauseService
{
    public void Pause(bool isPause)
    {
        if (isPause)
            AudioManager.Instance.PauseMusis();
        else
            AudioManager.Instance.PlayMusis();
        GameManager.Instance.PauseLevel(isPause);
    }
}
