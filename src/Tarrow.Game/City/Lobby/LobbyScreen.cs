namespace Tarrow.City;

/// <summary>The picture shown while the game starts. It holds no text, since the texts are not loaded yet.</summary>
public sealed class LobbyScreen() : View(ViewRole.Loading)
{
    private const float FadeSeconds = 1;
    private const float MusicDelay = 1;

    /// <summary>The counter by the bay under the game's logo, which the loading screen shares.</summary>
    public static Node Scene() =>
        Layer(
            Picture("Lobby/Backdrop").Blocking(),
            Picture("Brand/Logo").Sized(720, 446).At(0, -205).Bobbing(),
            Sparkles(1500, 160).At(0, 170));

    public void Init() => App.Stage.After(Wait.RealSeconds(MusicDelay), AudioManager.Instance.Init);

    protected override Node Build() => Scene().Faded(0).With(scene => scene.FadeTo(1, FadeSeconds));
}
