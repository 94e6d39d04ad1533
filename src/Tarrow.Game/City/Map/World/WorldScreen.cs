namespace Tarrow.City;

/// <summary>The world map: an island for each city along one sea route, on which the player picks where to cook.</summary>
public sealed class WorldScreen() : View(ViewRole.Screen)
{
    // The stops of the route that is drawn on the ocean.
    private static readonly Vector2[] Stops =
    [
        new(-730, -230), new(-365, -150), new(0, -220), new(365, -150), new(730, -230),
        new(600, 230), new(200, 280), new(-200, 230), new(-590, 280),
    ];

    protected override Node Build() => Layer(
    [
        Picture("City/Ocean").Blocking(),
        .. GameTexts.nameCity.Select((name, index) =>
            new Island(index, name).Does($"Island{index}", () => Visit(index)).At(Stops[index])),
        Picture("Ui/Ribbon#Red").Holding(Title(Loc("worldMap")).Within(530).At(0, -22)).Scaled(0.85f).Docked(Align.Top, y: 8),
        CloseButton(Disable).Docked(Align.TopRight, -30, 18),
    ]);

    private void Visit(int indexCity)
    {
        if (Services.City != indexCity)
            Services.ProgressData.CurrentLevelNumber = 1;
        Services.ProgressData.SetCurrentIndexCity(indexCity);
        GameManager.Instance.SaveGame();
        if (RestaurantBuilding.Focused is { IsInCurrentCity: false } leftBehind)
        {
            leftBehind.UpdateButtons(false);
            RestaurantManager.ActiveRestaurantType = RestaurantType.None;
            RenovationManager.UpdateCameraForOrthographicSizeMax();
        }

        ViewOf<CanvasCityScreen>().Enable();
        ViewOf<CanvasCityScreen>().Init();
        Disable();
    }
}
