/*
 * Draws one city on the world map. The constructor lays out the parts that stay the same, and
 * OnShown reads the saved progress to set clicking, lock, tint, bar and stars, so progress made
 * elsewhere appears once the island is shown again.
 */
namespace Tarrow.City;

/// <summary>One city on the world map, with how far the player has come in it. Only an open one can be clicked.</summary>
public sealed class Island : ButtonView
{
    private const int PercentPerStar = 30;

    private static readonly Color ClosedTint = Color.Hex(0xc4cfe4);

    private readonly int _indexCity;
    private readonly bool _isComingSoon;
    private readonly Picture _logo;
    private readonly Picture _lock = Icon("Icons/Lock", 84).At(0, 10);
    private readonly Picture[] _stars = [Icon(null, 44), Icon(null, 44), Icon(null, 44)];
    private readonly ProgressBar _slider = ProgressBar(170, height: 40);

    /// <param name="cityName">Empty for the island of what is still to come.</param>
    public Island(int indexCity, string cityName) : base(Stack(350, 340))
    {
        (_indexCity, _isComingSoon) = (indexCity, cityName == "");
        _logo = Picture($"LogoCity/City_{(_isComingSoon ? "close" : indexCity + 1)}").Scaled(0.95f).At(0, -42);
        Face.AddRange(
            _logo.Bobbing(4, 3.4f, indexCity * 0.37f),
            _lock,
            Heading(_isComingSoon ? Loc("comingSoon") : cityName).Within(330).At(0, 98),
            _isComingSoon ? null : Row([.. _stars, _slider]).Spaced(2).At(0, 150));
    }

    private bool IsOpen => _indexCity < Math.Min(Services.ProgressData.GetCountOpenCity(), CanvasCityScreen.GetCountMaxCity);

    /// <summary>
    /// The newest open kitchen's index counts the kitchens before it: index 2 in a city of 5 gives
    /// 2 * 100 / 5 = 40. A closed city returns 0 before the division, whose divisor is 0 for a city
    /// without kitchens.
    /// </summary>
    private int Percent =>
        !IsOpen ? 0
        : Services.ProgressData.CheckPassedCity(_indexCity) ? 100
        : Services.ProgressData.MaxOpenIndexKitchen(_indexCity) * 100 / RestaurantManager.CountRestaurantsInCity(_indexCity);

    protected override void OnShown()
    {
        CatchesPointer = IsOpen;
        // The coming-soon island shows no lock, and so its logo stays untinted too.
        _lock.Visible = !IsOpen && !_isComingSoon;
        _logo.Tint = _lock.Visible ? ClosedTint : Color.White;
        _slider.Set(Percent, 100);
        // Stars light at 30, 60 and 90 percent, so 40 lights one.
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].Key = Percent >= PercentPerStar * (i + 1) ? "Icons/Star" : "Icons/StarEmpty";
    }
}
