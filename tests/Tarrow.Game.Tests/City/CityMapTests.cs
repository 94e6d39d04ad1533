/*
 * Checks moving about the map: between a focused restaurant, the whole city and the world of
 * cities. The map icon leads one step outwards at a time, and a click on a restaurant or an island
 * leads back in. The tests drive this by clicks and drags, then compare the camera, the scroll
 * offset and the active restaurant with the saved place in Services.
 */
using System.Numerics;

namespace Tarrow.Tests;

public sealed class CityMapTests
{
    /// <summary>
    /// Looked up at each use, so it is not tied to a view that a restart or a journey has replaced.
    /// </summary>
    private static CanvasCityScreen Map => ViewOf<CanvasCityScreen>();

    [Fact]
    public void The_map_scrolls_only_while_the_whole_city_is_shown()
    {
        using var game = Prepared.InCity();
        // Both gestures are tried while a restaurant is in focus, where neither may move the map
        // or change its zoom.
        game.DragFrom(new Vector2(600, 0), new Vector2(-400, 0)).ScrollAt(Vector2.Zero, 2).Wait(1);
        Assert.Equal((0, RenovationManager.FocusZoom), (Map.ScrollView.Offset, Map.Camera.Zoom));

        game.Click("MapIcon").Wait(2);
        Assert.Equal((Vector2.Zero, 1), (Map.Camera.Focus, Map.Camera.Zoom));
        Assert.False(game.Sees("Play") || game.Sees<WorldScreen>());

        // The drag begins on a restaurant and must count as a drag only: the map moves, and no
        // restaurant becomes active.
        game.DragFrom(Map.GetRestaurant(RestaurantType.Burger).WorldCenter, new Vector2(-300, 0)).Wait(1);
        Assert.True(Map.ScrollView.Offset > 250);
        Assert.Equal(RestaurantType.None, RestaurantManager.ActiveRestaurantType);
        // Far more than the map can scroll, so the offset must stop at its greatest value.
        game.Scroll("Map", 20);
        Assert.Equal(Map.ScrollView.MaxOffset, Map.ScrollView.Offset);
    }

    [Fact]
    public void The_focused_restaurant_is_the_one_that_opens()
    {
        using var game = Prepared.InCity(() => Prepared.Reach(0, 1, 2));

        game.Click("MapIcon").Click("Burger").Click("Play").Expect<LevelSelectionScreen>();
        // Progress has reached the second restaurant, but the first is the one in focus, so its
        // kitchen must open.
        Assert.Equal(0, Services.Kitchen);
        Assert.False(game.Sees("Build"));

        game.Click("LevelSelectionScreen/Close").Expect("Build").Click("MapIcon").Click("HotDog").Click("Play");
        Assert.Equal((0, 1), (Services.City, Services.Kitchen));
        Assert.Equal("opened", (string?)game.Events.Last(sent => sent.Name == "restaurant_open").Parameters["state"]);
    }

    [Fact]
    public void A_locked_restaurant_counts_the_keys_and_leads_back_to_the_newest_open_one()
    {
        using var game = Prepared.InCity();

        game.Click("MapIcon").Click("HotDog").Expect<RestaurantIsLockedView>();
        Assert.Contains($"5 / {KitchenData.LevelCount(0, 0)}", game.Texts);
        Assert.Equal("closed", (string?)game.Events.Last(sent => sent.Name == "restaurant_open").Parameters["state"]);
        // A locked restaurant takes no focus, so the whole city stays in view behind the notice.
        Assert.Equal(1, Map.Camera.Zoom);

        game.Click("Accept").Expect<RestaurantBuldView>();
        Assert.Equal(RestaurantType.Burger, RestaurantManager.ActiveRestaurantType);
    }

    [Fact]
    public void The_next_restaurant_has_a_bubble_while_the_whole_city_is_shown()
    {
        using var game = Prepared.InCity();
        game.Click("MapIcon").Wait(2);
        // Init runs on a map that is already in use and must leave one bubble, not add a second.
        Map.Init();

        var bubble = Assert.Single(game.FindAll("NewRestaurant"));
        Assert.Same(Map.GetRestaurant(RestaurantType.HotDog).Overlay, bubble.Parent);
        game.Click("Burger").Expect("Play");
        Assert.False(game.Sees("NewRestaurant"));
        game.Click("MapIcon").Click("NewRestaurant").Expect<RestaurantIsLockedView>();
    }

    [Fact]
    public void A_fault_in_a_glide_is_logged_and_frees_the_clicks()
    {
        using var game = Prepared.InCity(options: new DriverOptions { AllowsErrors = true });

        // None has no building to glide to, so the routine fails. The driver is told to allow
        // errors, or the logged fault would fail the test by itself.
        RenovationManager.ZoomRoutineFocusRestaurant(RestaurantType.None);

        Assert.Single(game.Wait(1).Errors);
        // The click goes through only if the failed glide has given the input back.
        game.Click("Menu");
    }

    [Fact]
    public void A_new_restaurant_is_presented_and_can_then_be_entered()
    {
        using var game = Prepared.InCity(options: new DriverOptions { IsTestBuild = true });

        game.Click("TESTOpenNewRest").Expect<RestaurantOpeningAnimationView>();
        Assert.Contains(GameTexts.NameKitchenLocalized(0, 1), game.Texts);
        game.Click("RestaurantOpeningAnimationView/Play").Click("ShareView/Close").DismissPopups();

        // The restart shows that the restaurant last entered is remembered and focused again.
        game.Click("HotDog").Expect("Build").Wait(2).Restart().WaitForCity();
        Assert.Equal(RestaurantType.HotDog, RestaurantManager.ActiveRestaurantType);
    }

    [Fact]
    public void The_world_map_shows_progress_and_travels_only_to_open_cities()
    {
        using var game = Prepared.InCity(() => Prepared.Reach(0, 1, 2));
        // The first click leaves the restaurant for the whole city, the second leaves the city for
        // the world.
        game.Click("MapIcon").Click("MapIcon").Expect<WorldScreen>();
        Assert.False(Services.Progress.MapData.IsFirstOpen);
        Assert.Contains("16 / 100", game.Texts);
        // Only islands that can be clicked are among the targets, so the cities still closed are
        // missing here.
        Assert.Equal(["Island0"], game.Targets.OfType<Island>().Select(island => island.Name));
        game.Click("Island0").ExpectGone<WorldScreen>();
        // Travelling to the city the player is already in only closes the map and leaves the level
        // as it was.
        Assert.Equal(2, Services.ProgressData.CurrentLevelNumber);

        CityScenes.OpenEveryRestaurant();
        Assert.Contains("100 / 100", game.Click("MapIcon").Texts);
        game.Click("Island1").Expect("Pizza");

        Assert.False(game.Sees("Burger"));
        Assert.Equal((1, 1), (Services.City, Services.ProgressData.CurrentLevelNumber));

        // Find, in a finished city, opens the world map while a restaurant is still in focus.
        game.Click("Pizza").Expect("Play");
        // Opened directly, because the map icon would first have left the restaurant and cleared
        // its focus.
        ViewOf<WorldScreen>().Enable();
        game.Click("Island0").ExpectGone<WorldScreen>();
        Assert.False(ViewOf<CanvasCityScreen>().ScrollView.IsLocked);
        // Focused is static, so a building of the city left behind would stay in it unless the
        // journey clears it.
        Assert.Null(RestaurantBuilding.Focused);
    }
}
