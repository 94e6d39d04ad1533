namespace Tarrow.GameData;

/// <summary>
/// The data files beside the tables, the engine's own among them, parsed with them at the start, so that a broken one stops
/// the start on a screen that names it instead of failing wherever it is first used. Those that the game can do without may
/// be missing.
/// </summary>
public static class DataFiles
{
    /// <summary>Safe on any thread and before any run: none of these logs or keeps a run's state.</summary>
    public static void Read(ContentLibrary content)
    {
        EngineFiles.Read(content);
        foreach (var restaurant in RestaurantManager.All)
            KitchenTemplate.Load(content, restaurant);
        for (var city = 0; city < KitchenBalance.CityCount; city++)
            CityLayout.Of(content, city);
        CityLayout.Details(content);
        OutsidePage.Addresses(content);
        RemoteConfigSource.Values(content);
        AchievementsManager.Read(content);
        QuestManager.Read(content);
    }

    /// <summary>Those whose reading reports to the run's log, so read on its thread.</summary>
    public static void ReadInRun() => _ = CustomerBalanceParser.Instance;
}
