/*
 * Builds a popup with two offers, whose price buttons start a purchase by the product id of their
 * size. Build makes both cards, and OnShown then decides whether the medium one is visible. The
 * info button leads to CombatPassPremiumInfo, which gets this popup as its previous view.
 */
namespace Tarrow.LiveOps;

/// <summary>Sells the golden coupon, alone or with a leap along the road.</summary>
public sealed class CombatPassGoldenCoupon() : View(ViewRole.Popup)
{
    private Node _medium = null!;

    protected override Node Build()
    {
        // One count feeds both the text and the badge on the medium card, so the two cannot
        // disagree.
        var levels = PassGoldenCouponManager.CountOpenRewardsInRewardsGoldenCoupon(PassGoldenCouponEnum.Medium);
        return CombatPassScreen.OnBackdrop(Dialog(GameTexts.GoldCoupon, onClose: Disable,
                Row(Body(GameTexts.CombatPassGoldenInfo), RoundButton("Ask", "Icons/Info", OnClickAsk, size: 80)),
                Row(
                    Offer(PassGoldenCouponEnum.Small, Loc("passAllSeason"), null),
                    _medium = Offer(PassGoldenCouponEnum.Medium, Loc("passExtraSteps", levels),
                        Icon("Icons/PassPoint", 130).Holding(Title($"+{UnitTexts.Number(levels)}").At(0, 46)).Pulsing().At(130, 60))).Spaced(30))
            .WithRibbon(Tone.Gold));
    }

    protected override void OnShown() => _medium.Visible = PassGoldenCouponManager.IsMediumOffered;

    /// <summary>
    /// A null extra leaves out the rays as well, so only the medium card has them.
    /// </summary>
    private static Flow Offer(PassGoldenCouponEnum size, string text, Node? extra) =>
        Card(
            Stack(420, 290, extra is null ? null : Rays(400), Picture("Features/SeasonPass/Coupon").Bobbing(), extra),
            Body(text).Within(400),
            PriceButton($"Buy{size}", () => Services.Purchasing.Purchase<CombatPassGoldenCoupon>(size.ProductId()))
                .SetPrice(Services.Purchasing.GetPriceText(size.ProductId())));

    private void OnClickAsk()
    {
        // Set before enabling, so the info popup already knows where to return when it opens.
        ViewOf<CombatPassPremiumInfo>().SetPreviousView(this);
        ViewOf<CombatPassPremiumInfo>().Enable();
    }
}
