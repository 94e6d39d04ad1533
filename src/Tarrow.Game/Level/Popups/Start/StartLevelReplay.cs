namespace Tarrow.Levels;

/// <summary>The start popup's buttons on a replay. For a while, one with a free booster replaces the plain one.</summary>
internal sealed class StartLevelReplay : Flow
{
    private const int OfferSeconds = 15;

    private readonly Action<Action> _watchVideo;
    private readonly TextButton _upgrade;
    private readonly TextButton _replay;
    private readonly TextButton _freeBooster;
    private readonly Label _countdown = Caption("").Within(230, 84).At(40, -4);
    private Routine? _offer;

    /// <param name="freeBooster">Offers the video, and closes the offer by the action it is given once the video begins.</param>
    public StartLevelReplay(Action replay, Action upgrade, Action<Action> freeBooster) : base(Axis.Horizontal)
    {
        (Gap, _watchVideo) = (44, freeBooster);
        _upgrade = Add(Button("Upgrade", GameTexts.Upgrade, upgrade, Tone.Blue, "Icons/Upgrade").Sized(380));
        _replay = Add(Button("Replay", Loc("replay"), replay, icon: "Icons/Replay").Sized(380).Pulsing());
        _freeBooster = Add(Button("FreeBooster", "", OnClickFreeBoostAds).Sized(380));
        _freeBooster.Spends = true;
        _freeBooster.Face.AddRange(Icon("Icons/Video", 66).At(-120, -4), _countdown, new StartLevelRuletImageBoost());
    }

    public void Init()
    {
        Show();
        _upgrade.Show();
        OpenReplayButtons(Services.Ads.IsVideoAvailable && Services.ProgressData.IsFreeBoosterAdsAvailable());
    }

    protected override void OnShown() => OpenReplayButtons(_freeBooster.Visible);

    private void OpenReplayButtons(bool withOffer)
    {
        (_freeBooster.Visible, _replay.Visible) = (withOffer, !withOffer);
        _offer?.Stop();
        if (withOffer)
            _offer = this.StartRoutine(CountOfferDown());
    }

    private IEnumerable<Wait> CountOfferDown()
    {
        for (var seconds = OfferSeconds; seconds > 0; seconds--)
        {
            _countdown.Text = $"{Loc("replay")}\n{UnitTexts.InBrackets(UnitTexts.Seconds(seconds))}";
            yield return Wait.Seconds(1);
        }

        OpenReplayButtons(false);
    }

    // The offer closes for good once its video begins; one that cannot begin leaves the offer as it was.
    private void OnClickFreeBoostAds() => _watchVideo(() =>
    {
        OpenReplayButtons(false);
        _upgrade.Hide();
    });
}
