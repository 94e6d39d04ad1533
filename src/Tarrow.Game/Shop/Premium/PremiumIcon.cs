/*
 * Shows the way to the premium shop only while PremiumManager has the subscription on offer, and
 * opens that shop on a click.
 */
namespace Tarrow.Shop;

public sealed class PremiumIcon() : CityIcon(CityIconSlot.Premium, "Shop/Premium/Crown", Tone.Purple)
{
    public override void UpdateObj() => (Visible, Text) = (PremiumManager.IsOnOffer, Loc("productPremium"));

    protected override View? Screen => ViewOf<PremiumShopView>();

    protected override void OnClick() => ViewOf<PremiumShopView>().Enable();
}
