/*
 * Serves two kinds of sale with one popup: TimeLonger uses the time texts and counters, and any
 * other boost those for visitors. SellsTime reads Boost, so the counter references point at the
 * right data only after Open has set it. A watched video is rewarded through AdsReward in the base
 * class.
 */
namespace Tarrow.Levels;

/// <summary>Sells more time when the clock has run out, or more customers when the last one has gone.</summary>
public sealed class BoosterOfferView : SecondChanceOffer
{
    protected override ref int VideosLeft =>
        ref SellsTime ? ref Services.Progress.AdsData.TimeCount : ref Services.Progress.AdsData.VisitorsCount;

    protected override ref DateTime WindowStart =>
        ref SellsTime ? ref Services.Progress.DateData.TimeAds : ref Services.Progress.DateData.VisitorsAds;

    protected override string VideoSource => "BoosterOffer + Ads";

    private bool SellsTime => Boost == BoostsEnum.TimeLonger;

    public void Enable(BoostsEnum boost)
    {
        if (boost == BoostsEnum.TimeLonger)
            Open(boost, Loc("notTime"), Loc("dontHaveTime"));
        else
            Open(boost, Loc("notVisitors"), Loc("extraVisitors"));
        Showcase.Present(boost, Portion.Amount);
        // Read after Open, which may have renewed the count.
        AdsButton.Visible = VideosLeft != 0 && AnalyticHelper.IsTestGroupA;
    }

    protected override void Ads() => Services.Ads.ShowVideo<BoosterOfferView>($"{Boost}", AdsReward);
}
