/*
 * Shows a dialog through Enable and keeps the caller's action until Retry finds both the internet
 * and a video available.
 */
namespace Tarrow.Infrastructure;

/// <summary>Opens over a screen whose video, purchase or share cannot be had just now.</summary>
public sealed class NoInternetView() : View(ViewRole.Outside)
{
    private Action? _retry;

    public void Enable(Action? retry)
    {
        _retry = retry;
        ShowOnTop();
    }

    protected override Node Build() =>
        Dialog(Loc("noInternetTitle"), onClose: Disable,
                Picture("Services/Offline").Bobbing(5),
                Body(Loc("noInternetText")))
            .WithButtons(Button("Retry", Loc("tryAgain"), Retry, icon: "Icons/Replay").Sized(440));

    private void Retry()
    {
        if (!Services.Internet.IsInternetAvailable || !Services.Ads.IsVideoAvailable)
            return;

        // Closed before the action runs, so that an action which calls Enable again does not have
        // its new dialog closed afterwards.
        Disable();
        _retry?.Invoke();
    }
}
