namespace Tarrow.Infrastructure;

/// <summary>Fades the splash in while the first run fetches its settings, and out once the game has started.</summary>
public sealed class Splash(SplashView splashView)
{
    private const float FadeSeconds = 1;

    public bool IsAnimationEnded { get; private set; }

    public void StartSplashAnimation()
    {
        splashView.Alpha = 0;
        splashView.Show();
        splashView.FadeTo(1, FadeSeconds).OnComplete(() => IsAnimationEnded = true);
    }

    public void Dispose() => splashView.FadeTo(0, FadeSeconds).OnComplete(splashView.Destroy);
}

public sealed class SplashView() : View(ViewRole.Splash)
{
    protected override Node Build() =>
        Layer(new Box(Gradient.Hex(0x35c2b5, 0x14706f)).Filling().Blocking(), Rays(1500).Faded(0.35f),
            Picture("Brand/Logo").Bobbing());
}
