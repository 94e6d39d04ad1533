/*
 * Tells the player which city comes next and which restaurant is the newest open one in this city.
 * The texts are filled in on each showing, because progress may have changed since the dialog was
 * built.
 */
namespace Tarrow.City;

/// <summary>Says that the next city opens once this one is finished.</summary>
public sealed class CityIsLocked() : View(ViewRole.Popup)
{
    private readonly Picture _nextCity = Picture(null);
    private readonly Label _currentRestaurant = Heading("").Within(Theme.TextWidth);
    private Dialog _dialog = null!;

    protected override Node Build() => _dialog =
        Dialog("", Disable, _nextCity.Holding(Icon("Icons/Lock", 100).At(0, 60)), Body(Loc("cityLockedInfo")), _currentRestaurant)
            .WithButtons(Button("Accept", Loc("ok"), Accept));

    protected override void OnShown()
    {
        // Cities are named and pictured counting from 1.
        var (city, next) = (Services.City, Services.City + 2);
        // In city 0 this is 2, the second city, while the restaurant's name below takes the city
        // counted from 0.
        _dialog.TitleLabel.Text = GameTexts.NameCity(next);
        _nextCity.Key = $"LogoCity/City_{next}";
        _currentRestaurant.Text = GameTexts.NameKitchenLocalized(city, Services.ProgressData.MaxOpenIndexKitchen(city));
    }

    private void Accept()
    {
        Disable();
        // Without a focused restaurant the player simply stays on the map.
        if (RestaurantManager.ActiveRestaurantType != RestaurantType.None)
            GameManager.Instance.CheckAndOpenAutomaticLevelSelectionScreen();
    }
}
