namespace Tarrow.Playtest;

/// <summary>Saves for which every offer of the shop is open.</summary>
public static class PreparedOffers
{
    public static Driver OnTheMap(Action? setUp = null, DriverOptions? options = null) =>
        Prepared.Arriving(() =>
        {
            Prepared.Reach(city: 0, kitchen: 2, level: 10);
            setUp?.Invoke();
        }, options).ToTheMap();

    /// <summary>After a start: past the popups and the restaurant's screen, to where the icons can be clicked.</summary>
    public static Driver ToTheMap(this Driver game) => game.WaitForCity().DismissPopups().LeaveRestaurant();
}
