/*
 * Answers questions about the balance that BalanceImport has read. A dictionary finds the kitchen
 * by city and kitchen name, then First searches its lists twice: for the group of a level, dish or
 * station, and for the row within it. Anything not found comes back as null. The difficulty and
 * reward queries build on this, turning null into a warning and a default answer.
 */
using System.Runtime.InteropServices;

namespace Tarrow.GameData;

/// <summary>The numbers of every stage, ingredient and station, by the names of city and kitchen.</summary>
public sealed class BalanceManager
{
    private static readonly RunLocal<BalanceManager> Current = new(LoadShipped);

    private readonly Dictionary<(string City, string Kitchen), KitchenSettings> _kitchens = [];

    public BalanceManager(IReadOnlyList<CityBalance> cities)
    {
        CityBalances = cities;
        foreach (var city in cities)
        {
            // If a pair of city and kitchen names comes twice, the first kitchen keeps the key,
            // and the later one is reachable through CityBalances alone.
            foreach (var kitchen in city.kitchens)
                _kitchens.TryAdd((city.cityname, kitchen.kitchenName), kitchen);
        }
    }

    public static BalanceManager Instance => Current.Value;

    public IReadOnlyList<CityBalance> CityBalances { get; }

    public KitchenSettings? GetKitchenSettingsByNames(string cityName, string kitchenName) =>
        _kitchens.GetValueOrDefault((cityName, kitchenName));

    /// <summary>
    /// The entry "3b" of a kitchen is imported as level 3 with 2 stars, so it is found here with
    /// level 3 and stars 2. An unknown kitchen, level or star count gives null.
    /// </summary>
    public LevelBalance? GetLevelBalanceByNames(string cityName, string kitchenName, int level, int stars)
    {
        // Just the first group with this level is searched. The import opens a new group whenever
        // the level changes from one stage to the next, so the stages of a level must stand
        // together in the document.
        var group = First(GetKitchenSettingsByNames(cityName, kitchenName)?.levelsBalance, group => group.lvl, level);
        return First(group?.levelBalance, row => row.stars, stars);
    }

    /// <summary>
    /// The import splits "bun2" into name and level, so that row is found with dishName "bun" and
    /// level 2.
    /// </summary>
    public DishBalance? GetDishBalanceByNames(string cityName, string kitchenName, string dishName, int level)
    {
        var group = First(GetKitchenSettingsByNames(cityName, kitchenName)?.dishesBalance, group => group.dishName, dishName);
        return First(group?.dishBalance, row => row.lvl, level);
    }

    /// <summary>
    /// Works as for dishes, with the station's name and level taken from the entry's "tech" text.
    /// </summary>
    public TechBalance? GetTechBalanceByNames(string cityName, string kitchenName, string techName, int level)
    {
        var group = First(GetKitchenSettingsByNames(cityName, kitchenName)?.techesBalance, group => group.techName, techName);
        return First(group?.techBalance, row => row.lvl, level);
    }

    /// <summary>
    /// A missing stage is logged and counts as Easy, so callers need no null check.
    /// </summary>
    public Difficulty GetCurrentDifficulty(string cityName, string kitchenName, int level, int stars) =>
        StageOrWarn(nameof(GetCurrentDifficulty), cityName, kitchenName, level, stars)?.difficulty ?? Difficulty.Easy;

    /// <summary>Whether winning the player's current stage offers this reward.</summary>
    public bool IsAdsFeatureAvailable(AdsFeature feature) =>
        IsAdsFeatureAvailable(feature, Services.ProgressData.CurrentLevelNumber, Services.ProgressData.CurrentStar);

    /// <summary>Whether winning that stage of the player's current restaurant offers this reward.</summary>
    public bool IsAdsFeatureAvailable(AdsFeature feature, int numberLevel, int star)
    {
        var cityName = KitchenBalance.GetCityName(Services.City);
        var kitchenName = KitchenBalance.GetKitchenName(Services.City, Services.Kitchen);
        // A missing stage offers no reward.
        return StageOrWarn(nameof(IsAdsFeatureAvailable), cityName, kitchenName, numberLevel, star)?.Offers(feature) ?? false;
    }

    /// <summary>
    /// The asker is the public method's name, which tells in the log which query met the gap.
    /// </summary>
    private LevelBalance? StageOrWarn(string asker, string cityName, string kitchenName, int level, int stars)
    {
        var stage = GetLevelBalanceByNames(cityName, kitchenName, level, stars);
        if (stage is null)
            Log.Warning($"{asker} has problem. reason - {cityName} {kitchenName} has no stage {stars} of level {level}");
        return stage;
    }

    // Takes the key apart from the selector so that a lookup allocates nothing.
    private static TRow? First<TRow, TKey>(List<TRow>? rows, Func<TRow, TKey> keyOf, TKey key) where TRow : class
    {
        // A null list gives an empty span, so an unknown kitchen or group passes through to the
        // null below. The list must not change size while its span is being read.
        foreach (var row in CollectionsMarshal.AsSpan(rows))
        {
            if (EqualityComparer<TKey>.Default.Equals(keyOf(row), key))
                return row;
        }

        return null;
    }

    private static BalanceManager LoadShipped()
    {
        try
        {
            // The import collects its findings without logging them. They are logged here by
            // weight: remarks on keys as information, passed-over members as warnings and format
            // errors as errors.
            var import = BalanceImport.Of(Content.Library);
            import.Notes.ForEach(Log.Info);
            import.Slips.ForEach(Log.Warning);
            import.Errors.ForEach(Log.Error);
            return new BalanceManager(import.Cities);
        }
        catch (ContentException fault)
        {
            // The design-data load meets the same fault and stops the start.
            Log.Warning(fault.Message);
            // With no cities every lookup returns null, so the queries fall back to Easy and to no
            // reward.
            return new BalanceManager([]);
        }
    }
}
