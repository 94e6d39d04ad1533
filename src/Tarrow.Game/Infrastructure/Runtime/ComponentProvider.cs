namespace Tarrow.Infrastructure;

/// <summary>
/// Passes the application's pause on to its listeners, and saves the player model at a pause, a resume and a quit.
/// </summary>
public sealed class ComponentProvider : ActivityController
{
    private readonly Signal<bool> _onApplicationPause = new();

    public void AddOnApplicationPauseListener(Action<bool> listener) => _onApplicationPause.Listen(listener);

    protected override void OnCreated()
    {
        base.OnCreated();
        App.Paused.Listen(this, _onApplicationPause.Raise);
        App.Paused.Listen(this, _ => Services.Save());
        App.Quitting.Listen(this, Services.Save);
    }
}
