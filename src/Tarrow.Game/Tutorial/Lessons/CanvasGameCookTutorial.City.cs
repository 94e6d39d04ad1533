using static Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Tutorials;

// The tutorials on the city map.
public sealed partial class CanvasGameCookTutorial
{
    private static CanvasCityScreen Map => ViewOf<CanvasCityScreen>();

    /// <summary>Starts the first tutorial that is due on arrival in the city, where it goes before every popup.</summary>
    /// <returns>Whether there was one.</returns>
    public bool ShowDueCityTutorial() => ShowFirstDue(
        (ShowTutorialEnergy, ShowTutorialForEnergy),
        (TutorialSettings.ShowTutorialForCity, ShowTutorialForCity),
        (ShowTutorialOpenNewRestaurant, ShowTutorFotOpenNewRestaurant),
        (TutorialSettings.ShowWorldChefTutorial, ShowWorldChefTutorial));

    /// <summary>The camera has come to rest on a restaurant.</summary>
    public void OnRestaurantFocused()
    {
        if (!Notify(Cue.RestaurantFocused) && TutorialSettings.ShowTutorialForCity)
            ShowTutorialForCity();
    }

    /// <summary>A pointer and no more: the icon takes it away when it is clicked.</summary>
    private void ShowWorldChefTutorial() => PointAt(ViewOf<CityInterfaceView>().IconOf<WorldChefIcon>());

    /// <summary>Leads into the first restaurant, by way of its first renovation if the player can pay for that.</summary>
    private void ShowTutorialForCity()
    {
        var building = Map.GetRestaurant(Services.City, Services.Kitchen);
        var logo = building.GetRestaurantUpgradeCell(RestaurantDetailType.Logo);
        var isFocused = RestaurantBuilding.Focused is not null;
        var renovates = logo is { UpgradeLvl: 0 } && Services.Coins >= logo.Price;
        Step[] approach =
        [
            new("2_1", () => PointAt(building), Cue.BuildingClicked),
            new("2_2", Block, Cue.RestaurantFocused),
        ];
        Step[] renovation =
        [
            new("2_3", () => PointAt(building.ButtonBuildObj), Cue.BuildClicked),
            new("2_4", () => PointAt(logo!.RestaurantUpgradeCellButton), Cue.DetailBought),
            new("2_5", Block, Cue.RenovationRewarded),
            new("2_6", () => PointAt(ViewOf<RestaurantBuldView>().CloseButton), Cue.RenovationClosed),
        ];

        RestaurantBuilding.Focused?.UpdateButtons(true);
        Run(StateEnum.TutorialForCity,
        [
            .. isFocused ? [] : approach,
            .. renovates ? renovation : [],
            new(isFocused || renovates ? "2_7" : "2_3", () => PointAt(building.ButtonPlayObj), Cue.PlayClicked),
            new("2_8", Block, Cue.LevelPageShown),
            new("2_0", ShowTutorialPlayLevelInCity),
        ]);
    }

    private void ShowTutorialForEnergy() => Run(StateEnum.TutorialForEnergy,
        new("6_1", () =>
        {
            Present(ViewOf<CityInterfaceView>().EnergyNotification, text: null, asksForClick: false);
            _dialog.InitForCentr(GameTexts.TutorialForEnergy, Tutorial);
        }, Cue.Click),
        new("6_2", () =>
        {
            Flags.ShowTutorialEnergy = false;
            GameManager.Instance.CheckAndOpenAutomaticLevelSelectionScreen();
        }));

    private void ShowTutorFotOpenNewRestaurant() => Run(StateEnum.TutorFotOpenNewRestaurant,
        new(null, () => PointAt(Map.GetRestaurant(Services.City, Services.ProgressData.MaxOpenIndexKitchen(Services.City))),
            Cue.BuildingClicked),
        new(null, () => ShowTutorialOpenNewRestaurant = false));
}
