namespace Tarrow.Levels;

/// <summary>The start popup's buttons on a first attempt.</summary>
internal sealed class StartLevelPlay : Flow
{
    private readonly TextButton _freeBooster;

    public StartLevelPlay(Action play, Action freeBooster) : base(Axis.Horizontal)
    {
        Gap = 52;
        _freeBooster = Add(VideoButton("FreeBooster", Loc("freeBooster"), () =>
        {
            _freeBooster!.Hide();
            freeBooster();
        }).Sized(440));
        _freeBooster.Face.Add(new StartLevelRuletImageBoost());
        Add(Button("Play", GameTexts.Play, play).Pulsing());
    }

    public void Init()
    {
        Show();
        _freeBooster.Visible = Services.ProgressData.IsFreeBoosterAdsAvailable();
    }
}
