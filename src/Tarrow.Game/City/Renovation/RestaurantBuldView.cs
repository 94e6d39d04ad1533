/*
 * Opens and closes the renovation of the focused building. RestaurantBuilding.OnClickBuild enables
 * the screen and shows the price tags; Close undoes both, brings back the city's icons and the
 * building's own buttons, and tells the tutorial.
 */
namespace Tarrow.City;

/// <summary>The renovate screen. It is see-through: the buttons that matter are on the building below.</summary>
public sealed class RestaurantBuldView() : View(ViewRole.Screen)
{
    public ButtonView CloseButton { get; private set; } = null!;

    public static void Report(string eventName, params EventParameter[] more) =>
        Services.Analytics.SendEvent(eventName, [("restoraunt: ", RestaurantManager.ActiveRestaurantType), .. more]);

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a variable of the base
    /// type would skip the report.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        Report("renovateScreenOpened");
    }

    public void Close()
    {
        Disable();
        ViewOf<CityInterfaceView>().MovingIconsLayout(true);
        RestaurantBuilding.Focused?.UpdateButtons(true);
        RestaurantBuilding.Focused?.SetActiveUpgradeButtonCells(false);
        Report("renovateScreenClosed");
        CanvasGameCookTutorial.Notify(Cue.RenovationClosed);
    }

    protected override Node Build()
    {
        return Layer(
            GemsNotification.For(this),
            CloseButton = Kit.CloseButton(Close).Docked(Align.TopRight, -30, 18),
            Picture("Ui/Ribbon#Blue").Holding(Title(Loc("renovation")).Within(530).At(0, -22))
                .Scaled(0.75f).Docked(Align.Bottom, y: -4));
    }
}
