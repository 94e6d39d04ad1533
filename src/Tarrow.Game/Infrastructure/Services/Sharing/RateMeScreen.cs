namespace Tarrow.Infrastructure;

/// <summary>Asks for a review. The gems are paid for the click, whatever the player then writes.</summary>
public sealed class RateMeScreen() : View(ViewRole.Popup)
{
    public new void Enable()
    {
        base.Enable();
        RateManager.MarkShown();
    }

    protected override Node Build() =>
        Dialog(Loc("rateTitle"), onClose: Disable,
                Picture("Services/Rate").Bobbing(5).Holding(Sparkles(520, 240)),
                Body(GameTexts.InfoRate.ReplaceXSymbol(RateManager.CountRewardGem)))
            .WithButtons(Button("Rate", $"{GameTexts.RatingReview} <sprite=gems>+{UnitTexts.Number(RateManager.CountRewardGem)}", Rate).Sized(460));

    private void Rate()
    {
        OutsidePage.Review.Open();
        RateManager.GetReward();
        Disable();
    }
}
