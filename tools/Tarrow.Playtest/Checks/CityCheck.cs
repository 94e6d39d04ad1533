/*
 * Compares the city layouts with the restaurants' settings, the renovation table and the pictures.
 * CheckLayout runs once for each city and looks at its lots, its width and its scenery;
 * CheckBuilding runs once for each restaurant and looks at its building and renovation details.
 * Both report to the same CheckReport and go on after a problem.
 */
namespace Tarrow.Playtest;

/// <summary>Every restaurant has a lot and a picture, and every renovation detail a picture and a row for each level.</summary>
public sealed class CityCheck : IContentCheck
{
    private const float WidestPicture = 2000;

    public void Check(CheckReport report)
    {
        for (var city = 0; city < CanvasCityScreen.GetCountMaxCity; city++)
            CheckLayout(report, city);
        foreach (var type in RestaurantManager.All)
            CheckBuilding(report, type);

        report.Require(CityLayout.DetailsOf(RestaurantType.Burger).Any(spot => spot.Detail == RestaurantDetailType.Logo),
            "cities/details.json, Burger", "the tutorial needs a Logo to renovate");
    }

    private static void CheckLayout(CheckReport report, int city)
    {
        var (layout, place) = (CityLayout.Of(city), $"cities/{city}.json");
        var restaurants = RestaurantManager.All.Where(type => RestaurantManager.GetRestaurantSettings(type).IndexCity == city);
        // Both sides are sorted, so the order of the lots is free, but a lot that is missing,
        // doubled or belongs to another city's restaurant fails.
        report.Require(layout.Lots.Select(lot => lot.Restaurant).Order().SequenceEqual(restaurants.Order()),
            place, "each of the city's restaurants needs one lot");
        report.Require(layout.Width > Stage.Extent.X, place, "the street must be wider than the stage");

        string[] panels = [layout.Sky, .. layout.Distance, .. layout.Street];
        var moving = layout.Gliders.Concat(layout.DistantGliders).Select(glider => glider.Picture);
        foreach (var key in panels.Concat(moving).Concat(layout.Props.Select(prop => prop.Picture)))
            report.RequirePicture(key, place);
        // Missing pictures were reported just above and have no size to measure, so they are
        // skipped here.
        foreach (var key in panels.Where(Drawing.Exists))
            report.Require(Drawing.Get(key)!.Size.X <= WidestPicture, place, $"'{key}' is too wide: cut it into panels");
    }

    private static void CheckBuilding(CheckReport report, RestaurantType type)
    {
        var (picture, place) = ($"City/Buildings/{type}", $"cities/details.json, {type}");
        var details = CityLayout.DetailsOf(type).Select(spot => spot.Detail);
        // Level 0, the state before any upgrade, counts as well, hence the added 1: with a
        // MaxLevel of 3, two details make eight steps.
        var steps = details.SelectMany(detail =>
            Enumerable.Range(0, RestaurantUpgradeCell.MaxLevel + 1).Select(level => (detail, level)));
        var rows = Services.Tables.RestaurantUpgradeSettings.Where(row => row.RestaurantType == type)
            .Select(row => (row.RestaurantDetailType, row.LvlUpgrade));

        report.RequirePicture(picture, $"restaurant {type}");
        // This holds both ways: a renovated restaurant without details fails, and so do details on
        // a restaurant that is not renovated.
        report.Require(details.Any() == RestaurantManager.CheckRenovationGetXP(type),
            place, "details belong to renovated restaurants");
        report.Require(rows.Order().SequenceEqual(steps.Order()),
            $"tables/RestaurantUpgradeSettings.json, {type}", "it needs rows 0 to 3 for each detail, and no others");
        // Each step is a part of the building's own picture, with a key such as
        // 'City/Buildings/Burger#Logo0'.
        foreach (var (detail, level) in steps)
            report.RequirePicture($"{picture}#{detail}{level}", place);
    }
}
