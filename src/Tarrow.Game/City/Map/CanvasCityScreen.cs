namespace Tarrow.City;

/// <summary>The city map: one street at a time, scrolled sideways under a camera that can close in on a building.</summary>
public sealed class CanvasCityScreen : View
{
    private readonly City[] _cities;

    public CanvasCityScreen() : base(ViewRole.CityMap)
    {
        ScrollView = new ScrollView(Axis.Horizontal, new Node()) { Name = "Map", Size = Stage.Extent, ShowsBar = false };
        _cities = [.. Enumerable.Range(0, GetCountMaxCity).Select(index => new City(index, ScrollView).Hidden())];
    }

    public static int GetCountMaxCity => KitchenBalance.CityCount;

    public Camera Camera { get; } = new();

    public ScrollView ScrollView { get; }

    public Walkers Walkers { get; } = new();

    /// <summary>Builds the map of the current city.</summary>
    public void Init()
    {
        AudioManager.Instance.PlayCity();
        OpenCity(Services.City);
        Walkers.Enable(_cities[Services.City]);
    }

    /// <summary>Sets a city up and scrolls to the current restaurant.</summary>
    public void OpenCity(int indexCity)
    {
        ShowOnly(indexCity);
        _cities[indexCity].Init();
    }

    public RestaurantBuilding GetRestaurant(int indexCity, int indexKitchen) => _cities[indexCity].GetRestaurant(indexKitchen);

    public RestaurantBuilding GetRestaurant(RestaurantType type)
    {
        var (city, kitchen) = RestaurantManager.GetRestaurantSettings(type);
        return GetRestaurant(city, kitchen);
    }

    /// <summary>Turns the buildings' click targets, their bubbles and the scrolling on or off.</summary>
    public void SetActiveButtonInRestaurants(bool activeMap)
    {
        foreach (var city in _cities)
            city.SetActiveButtonInRestaurants(activeMap);
        ScrollView.IsLocked = !activeMap;
    }

    protected override Node Build()
    {
        ScrollView.Content.AddRange(_cities);
        // Shown from the start, so that its pictures are made while the loading screen still covers it.
        ShowOnly(Services.City);
        return Camera.Holding(ScrollView, Walkers);
    }

    private void ShowOnly(int indexCity)
    {
        foreach (var city in _cities)
            city.Visible = city == _cities[indexCity];
        ScrollView.Content.Size = _cities[indexCity].Size;
        ScrollView.Offset = RenovationManager.FramingOf(RestaurantManager.GetRestaurantType(indexCity, Services.Kitchen)).Scroll;
    }
}
