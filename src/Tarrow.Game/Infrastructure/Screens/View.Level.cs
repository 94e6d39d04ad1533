namespace Tarrow.Infrastructure;

public abstract partial class View
{
    /// <summary>Holds the running level and fades its display out, for a screen that opens over play; or undoes both.</summary>
    public void PauseInLevel(bool turnOn)
    {
        if (GameManager.Instance.Level is null)
            return;

        // A running tutorial pauses and resumes the scene by itself.
        GameManager.Instance.PauseLevel(turnOn, withScene: !TutorialSettings.IsRunning);
        CanvasUserGame.Instance.Alpha = turnOn ? 0 : 1;
    }
}
