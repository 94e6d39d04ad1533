/*
 * Assembles a city's street from its layout and refreshes it each time the city is opened. The
 * constructor puts scenery, traffic, buildings and their overlays into Street, with the sky and
 * the distant panels on layers that lag behind the scrolling. Init then updates locks, bubbles,
 * rewards and traffic from the player's progress. The city must already be visible when Init runs,
 * because gliders schedule their next passage only while shown.
 */
namespace Tarrow.City;

/// <summary>One city's street with its sky, its skyline, its traffic and its six restaurants.</summary>
public sealed class City : Node
{
    private const int CloudCount = 5;
    private const int OverlayOrder = 2000;

    private readonly int _indexCity;
    private readonly RestaurantBuilding[] _restaurants;
    private readonly AnimationMapObj[] _movingObjects;

    public City(int indexCity, ScrollView scroll)
    {
        _indexCity = indexCity;
        Layout = CityLayout.Of(indexCity);
        Size = Stage.Extent with { X = Layout.Width };
        // The buildings follow the order of the lots, which need not be that of the kitchens, so
        // GetRestaurant searches by type and not by position.
        _restaurants = [.. Layout.Lots.Select(lot => new RestaurantBuilding(lot.Restaurant).StandingAt(lot.X, lot.Y))];
        AnimationMapObj[] distant = [.. Layout.DistantGliders.Select(glider => new AnimationMapObj(glider))];
        AnimationMapObj[] near = [.. Layout.Gliders.Select(glider => new AnimationMapObj(glider))];
        _movingObjects = [.. distant, .. near];

        // The right edge of the last panel serves as the width of the distant layer, so the panel
        // reaching furthest right has to come last.
        Picture[] panels = [.. Layout.Distance.Select(Scenery.Placed)];
        var clouds = Enumerable.Range(0, CloudCount).Select(i => new Cloud(i, CloudCount));
        var sky = new Node([Scenery.Placed(Layout.Sky), .. clouds]);
        Street = Add(new Node().Pinned(Align.TopLeft));
        // An overlay takes its building's position, so both share an origin, but it is a child of
        // the street so that its order counts against neighbours and walkers.
        Street.AddRange(
        [
            Receding(sky, Stage.Extent.X, scroll),
            Receding(new Node([.. panels, .. distant]), panels[^1].X + panels[^1].Width / 2, scroll),
            .. Layout.Street.Select(Scenery.Placed),
            .. Layout.Props.Select(prop => new Node(Scenery.Placed(prop.Picture)).Scaled(prop.Scale).StandingAt(prop.X, prop.Y)),
            .. near,
            .. _restaurants,
            .. _restaurants.Select(building => building.Overlay.At(building.Position).Ordered(OverlayOrder)),
        ]);
    }

    public CityLayout Layout { get; }

    /// <summary>Holds what stands and moves in the city, in the coordinates of its <see cref="Layout"/>.</summary>
    public Node Street { get; }

    public void Init()
    {
        foreach (var building in _restaurants)
            building.UpdateLock();
        CreateBablNewElementForRestaurant();
        GetRestaurant(GameManager.Instance.IndexWinKitchen).ShowAnimationGetRewards();
        foreach (var glider in _movingObjects)
            glider.FinishMoving();
    }

    public RestaurantBuilding GetRestaurant(int indexKitchen)
    {
        var type = RestaurantManager.GetRestaurantType(_indexCity, indexKitchen);
        return _restaurants.First(building => building.RestaurantType == type);
    }

    public void SetActiveButtonInRestaurants(bool active)
    {
        foreach (var building in _restaurants)
            building.SetActiveRestaurantButton(active);
    }

    /// <summary>
    /// Moves the bubble on to the restaurant after the newest open one, unless a restaurant is
    /// focused. With six restaurants and newest at 5, there is no next one and no bubble is shown.
    /// </summary>
    private void CreateBablNewElementForRestaurant()
    {
        var newest = Services.ProgressData.MaxOpenIndexKitchen(_indexCity);
        GetRestaurant(newest).SetActiveBablObj(false);
        if (newest + 1 < _restaurants.Length && RestaurantManager.ActiveRestaurantType == RestaurantType.None)
            GetRestaurant(newest + 1).SetActiveBablObj(true);
    }

    /// <summary>Makes a layer that is narrower than the street lag behind it, so that both run out together.</summary>
    private Node Receding(Node layer, float width, ScrollView scroll)
    {
        // A street of 4000, a layer of 3000 and a stage of 2000 give a lag of 0.5: at the full
        // scroll of 2000 the layer has shifted 1000 and also ends at 4000. A layer as wide as the
        // stage gets 1 and stays still on screen. The street has to be wider than the stage.
        var lag = (Layout.Width - width) / (Layout.Width - Stage.Extent.X);
        return layer.Flourishing(_ => Pose.Rest with { Offset = new Vector2(scroll.Offset * lag, 0) });
    }
}
