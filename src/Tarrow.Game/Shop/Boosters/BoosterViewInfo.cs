namespace Tarrow.Shop;

/// <summary>Explains and sells a booster of the shop's booster tab, to which it goes back.</summary>
public sealed class BoosterViewInfo : BoosterView
{
    protected override void OnCreated()
    {
        base.OnCreated();
        GemCounter.SetPreviousSceneObject(this, isNotSetInView: true);
    }

    protected override void OpenShopScreen() => LeaveFor(ShopGameScreen.ScreenEnum.PackageScreen);

    protected override void OnClickClose() => LeaveFor(ShopGameScreen.ScreenEnum.BoostScreen);

    private void LeaveFor(ShopGameScreen.ScreenEnum tab)
    {
        ViewOf<ShopGameScreen>().Init(tab, NoGemsPlace);
        Disable();
    }
}
