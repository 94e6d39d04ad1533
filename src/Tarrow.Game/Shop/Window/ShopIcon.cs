/*
 * Puts the shop's icon in the city; a click opens the gem page with no buyer to return to.
 */
namespace Tarrow.Shop;

public sealed class ShopIcon() : CityIcon(CityIconSlot.Shop, "City/Icons/Shop", Tone.Green)
{
    public override void UpdateObj() => Text = Loc("shop");

    protected override View? Screen => ViewOf<ShopGameScreen>();

    protected override void OnClick() => ShopGameScreen.OpenForGems(null, "shop_icon");
}
