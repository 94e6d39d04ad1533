/*
 * Offers the Retry booster after a broken rule, with a video counter and window of its own. Enable
 * opens the offer through the base class and then writes the button texts from the amount on sale
 * and the videos already watched.
 */
namespace Tarrow.Levels;

/// <summary>Sells a second chance after the level's rule was broken.</summary>
public sealed class UncompletedGoalView : SecondChanceOffer
{
    protected override ref int VideosLeft => ref Services.Progress.AdsData.UncompletedGoalCount;

    protected override ref DateTime WindowStart => ref Services.Progress.DateData.UncompletedGoalAds;

    protected override string VideoSource => "UncompletedGoal + Ads";

    public new void Enable()
    {
        Open(BoostsEnum.Retry, Loc("ruleBroken"), GameTexts.Booster_Info(BoostsEnum.Retry));
        Showcase.Present(Boost);
        BuyButton.Text = GameTexts.BuyCount(Portion.Amount);

        // Counted after Open, which may have renewed the window. If a window held 5 videos and 3
        // were left, the button would read 2/5.
        var watched = VideoWindow.Videos - VideosLeft;
        AdsButton.Text = $"{Loc(watched == 0 ? "get" : "receivedd")} {UnitTexts.Number(watched)}/{UnitTexts.Number(VideoWindow.Videos)}";
        AdsButton.Visible = AnalyticHelper.IsTestGroupA;
        // With no videos left the button stays in view but cannot be pressed, whereas
        // BoosterOfferView hides it.
        AdsButton.Interactable(VideosLeft != 0 && Services.Ads.IsVideoAvailable);
    }

    protected override void Ads() =>
        Services.Ads.ShowVideo<UncompletedGoalView>(AdsIdentificators.RetryBoost, AdsReward, closeAction: Enable);
}
