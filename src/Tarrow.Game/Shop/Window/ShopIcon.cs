namespace Tarrow.Shop;

public sealed class ShopIcon() : CityIcon(CityIconSlot.Shop, "City/Icons/Shop", Tone.Green)
{
    public override void UpdateObj() => Text = Loc("shop");

    protected override void OnClick() => ViewOf<ShopGameScreen>().Init(ShopGameScreen.ScreenEnum.PackageScreen, "shop_icon");
}
