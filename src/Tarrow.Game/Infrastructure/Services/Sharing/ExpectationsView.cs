namespace Tarrow.Infrastructure;

/// <summary>A moment's spinner between a share and its reward.</summary>
public sealed class ExpectationsView() : View(ViewRole.Popup)
{
    private const float Seconds = 1.3f;

    private Action? _resultAction;

    public void Enable(Action resultAction)
    {
        Enable();
        _resultAction = resultAction;

        // On the stage, so that the reward still comes if another popup hides the spinner.
        App.Stage.After(Seconds, Disable);
    }

    public new void Disable()
    {
        RunResult();
        base.Disable();
    }

    protected override Node Build()
    {
        App.Paused.Listen(this, _ => RunResult());
        return new Waiting(Loc("shareCopied"), "Services/Copied");
    }

    private void RunResult()
    {
        var action = _resultAction;
        _resultAction = null;
        action?.Invoke();
    }
}
