/*
 * Photographs the city map, the renovation of its buildings and the opening of a restaurant.
 * Public helpers change the saved progress or bring a running game to the map with its restaurants
 * open, and the private ones build on them to travel on or to prepare a single building. Some
 * scenes prepare the save before the game is shown, others change the progress while it runs.
 */
namespace Tarrow.Playtest;

public sealed class CityScenes : IGalleryScenes
{
    /// <summary>
    /// Scenes with the same clicks differ by their settling time alone: after RenovateCar, 0.7 s
    /// catches the works, 3.3 s the reward and 3.9 s the landing.
    /// </summary>
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("CityArrival", game => game.WaitForCity()) { Start = BeforeLoading },
        new("CityBayAtFirst", game => game.Click("MapIcon").Wait(8)),
        new("CityBay", game => OpenBay(game).Wait(8)) { Save = RenovateAll },
        new("CityBayHill", game => OpenBay(game).Scroll("Map", 9).Wait(16)) { Save = RenovateAll },
        new("CityOldTown", game => TravelToOldTown(game).Scroll("Map", 1).Wait(8)),
        new("CityFocused", game => game.Click("Menu")),
        new("CityFocusedOldTown", game => TravelToOldTown(game).Click("Tiramisu").Wait(1)),
        new("Renovation", game => game.Click("Build")) { Save = () => Renovate(RestaurantType.Burger, steps: 6) },
        new("RenovationWorks", game => game.Click("Build").Click("RenovateCar")) { Save = StartHotDog, Settle = 0.7 },
        new("RenovationReward", game => game.Click("Build").Click("RenovateCar")) { Save = StartHotDog, Settle = 3.3 },
        new("RenovationLanding", game => game.Click("Build").Click("RenovateCar")) { Save = StartHotDog, Settle = 3.9 },
        new("WorldScreen", game => game.Click("MapIcon").Click("MapIcon")) { Save = () => Prepared.Reach(0, 1, 2) },
        new("RestaurantIsLockedView", game => game.Click("MapIcon").Click("HotDog")),
        new("RestaurantBalloons", _ => OpenHotDog()) { Settle = 1.5 },
        new("RestaurantOpeningAnimationView", _ => OpenHotDog()) { Settle = 4.2 },
    ];

    /// <summary>Buys steps of a building's renovation, one detail after another.</summary>
    public static void Renovate(RestaurantType type, int steps)
    {
        // Steps go round the details in turn: with 4 details, 6 steps raise details 0, 1, 2, 3, 0
        // and 1. A building without details would divide by zero if any steps were asked for.
        var details = CityLayout.DetailsOf(type);
        for (var step = 0; step < steps; step++)
            RestaurantData.AddUpgradeLvlForDetailsRestaurant(type, details[step % details.Length].Detail);
    }

    /// <summary>
    /// Details times MaxLevel steps, dealt out in turn, give each detail exactly MaxLevel steps.
    /// </summary>
    public static void RenovateAll()
    {
        foreach (var type in RestaurantManager.All)
            Renovate(type, CityLayout.DetailsOf(type).Length * RestaurantUpgradeCell.MaxLevel);
    }

    /// <summary>
    /// Sets the open boxes of each restaurant to the full count of its reward levels. Mind the
    /// arguments: one call takes the kitchen first, the other the city.
    /// </summary>
    public static void OpenEveryRestaurant()
    {
        foreach (var (city, kitchen) in RestaurantManager.All.Select(RestaurantManager.GetRestaurantSettings))
            LevelsManager.SetNumberOpenBox(kitchen, city, LevelsManager.GetRewardLevelForRest(city, kitchen).Count);
    }

    /// <summary>Shows the whole of the first city, with every restaurant open.</summary>
    public static Driver OpenBay(Driver game)
    {
        // The map is already on screen when the restaurants are opened, so the city screen is
        // initialised again afterwards to take up the new state.
        game.Click("MapIcon").Wait(1.5);
        OpenEveryRestaurant();
        ViewOf<CanvasCityScreen>().Init();
        return game;
    }

    private static Driver TravelToOldTown(Driver game) => OpenBay(game).Click("MapIcon").Click("Island1");

    /// <summary>
    /// Restarts a game that had reached the city and hands it over 0.3 s later, so that the scene
    /// itself waits for the arrival.
    /// </summary>
    private static Driver BeforeLoading(DriverOptions options) => Prepared.InCity(options: options).Restart().Wait(0.3);

    private static void StartHotDog()
    {
        Prepared.Reach(0, 1, 2);
        Services.Coins = 5000;
    }

    /// <summary>
    /// Runs as the show step, not as the save step, so the location opens in the running game and
    /// its animation can be caught at 1.5 s and 4.2 s.
    /// </summary>
    private static void OpenHotDog()
    {
        Prepared.Reach(0, 1, 1);
        Services.ProgressData.OpenNewLocation(0, 1);
    }
}
