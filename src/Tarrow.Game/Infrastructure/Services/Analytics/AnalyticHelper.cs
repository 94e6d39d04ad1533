namespace Tarrow.Infrastructure;

/// <summary>The player's test group and position, as events report them. Cities and restaurants count from 1.</summary>
public static class AnalyticHelper
{
    public static bool IsTestGroupA => RemoteConfigPrefsPath.GetStrategy.Contains('A');

    public static string GetCurrentStrategy => IsTestGroupA ? "A" : "B";

    /// <summary>"city", "cafe", "lvl" and "stars".</summary>
    public static EventParameter[] Position =>
        [("city", CityIndex()), ("cafe", RestaurantIndex()), ("lvl", LevelIndex()), ("stars", LevelStarIndex())];

    /// <summary>The <see cref="Position"/> and "lvlStar", which every event about a level carries.</summary>
    public static EventParameter[] CommonBlock => [.. Position, ("lvlStar", LevelStartIndex())];

    public static int CityIndex() => Services.City + 1;

    public static int RestaurantIndex() => Services.Kitchen + 1;

    public static int LevelIndex() => Services.ProgressData.CurrentLevelNumber;

    public static int LevelStarIndex() => Services.KitchenData.GetStarsLevel(Services.Kitchen, Services.City, LevelIndex());

    public static string LevelStartIndex() => $"{LevelIndex()}_{LevelStarIndex()}";
}
