namespace Tarrow.Levels;

/// <summary>The start popup's buttons on a first attempt.</summary>
internal sealed class StartLevelPlay : Flow
{
    private readonly TextButton _freeBooster;

    /// <param name="freeBooster">Offers the video, and hides the button by the action it is given once the video begins.</param>
    public StartLevelPlay(Action play, Action<Action> freeBooster) : base(Axis.Horizontal)
    {
        Gap = 52;
        _freeBooster = Add(VideoButton("FreeBooster", Loc("freeBooster"), () => freeBooster(() => _freeBooster!.Hide()))
            .Sized(440));
        _freeBooster.Face.Add(new StartLevelRuletImageBoost());
        Add(Button("Play", GameTexts.Play, play).Pulsing());
    }

    public void Init()
    {
        Show();
        _freeBooster.Visible = Services.ProgressData.IsFreeBoosterAdsAvailable();
    }
}
