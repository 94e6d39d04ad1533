namespace Tarrow.Levels;

/// <summary>Sells more time when the clock has run out, or more customers when the last one has gone.</summary>
public sealed class BoosterOfferView : SecondChanceOffer
{
    protected override ref int VideosLeft =>
        ref Boost == BoostsEnum.TimeLonger ? ref Services.Progress.AdsData.TimeCount : ref Services.Progress.AdsData.VisitorsCount;

    protected override ref DateTime WindowStart =>
        ref Boost == BoostsEnum.TimeLonger ? ref Services.Progress.DateData.TimeAds : ref Services.Progress.DateData.VisitorsAds;

    protected override string VideoSource => "BoosterOffer + Ads";

    public void Enable(BoostsEnum boost)
    {
        var (title, description) = boost == BoostsEnum.TimeLonger ? ("notTime", "dontHaveTime") : ("notVisitors", "extraVisitors");
        Open(boost, Loc(title), Loc(description));
        Showcase.Present(boost, Portion.Amount);
        AdsButton.Visible = VideosLeft != 0 && AnalyticHelper.IsTestGroupA;
    }

    protected override void Ads() => Services.Ads.ShowVideo<BoosterOfferView>($"{Boost}", AdsReward);
}
