/*
 * Lays out the bakery popup and keeps its gem pill in step with the player's gems. The oven and
 * the upgrades share one callback, which opens the gem shop with this popup as its host.
 */
namespace Tarrow.City;

/// <summary>The bakehouse: the oven on the left, its upgrades on the right, and the chef between them.</summary>
public sealed class BakeryScreen() : View(ViewRole.Popup)
{
    private readonly Pill _gems = new("Icons/Gems");

    protected override Node Build() =>
        Layer(
            Picture("Bakery/Backdrop").Blocking(),
            new ChefAtCounter(300).At(110, 22),
            new BakeryLeftScreen(OpenShop).At(-470, 0),
            new BakeryRightScreen(OpenShop).At(600, 84),
            Picture("Ui/Ribbon#Purple").Holding(Title(Loc("cupcake")).Within(530).At(0, -22)).At(0, -440),
            CityInterfaceView.PlaceAsGems(_gems),
            CloseButton(Disable).Docked(Align.TopRight, -36, 18));

    protected override void OnShown()
    {
        // Updates are heard only while the popup is shown, so a change made before that reaches
        // the pill through this call.
        UpdateGems();
        Services.GlobalEvents.OnPlayerResourcesUpdated.ListenWhileShown(this, UpdateGems);
    }

    private void UpdateGems() => _gems.Text = UnitTexts.Number(Services.Gems);

    private void OpenShop() => ShopGameScreen.OpenForGems(this, "bakeryNoGems");
}
