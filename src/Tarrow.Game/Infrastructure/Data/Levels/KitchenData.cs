namespace Tarrow.Infrastructure;

/// <summary>A restaurant's open levels, stars and keys. They live in single preference keys, not in the document.</summary>
public sealed class KitchenData
{
    public const int StagesPerLevel = 3;

    /// <summary>Ends every per-restaurant key. Changing it would lose all existing progress.</summary>
    public const string KeySuffix = "version_001";

    private const string FullUpgradeKey = "FirstKitchenFullUpgraded";

    /// <summary>Every restaurant's open levels, stars and keys, as far as its levels go in the balance.</summary>
    private static IEnumerable<SavedKey> SavedKeysByTables =>
    [
        SavedKey.Flag(FullUpgradeKey),
        .. from city in Enumerable.Range(0, KitchenBalance.CityCount)
            from kitchen in Enumerable.Range(0, KitchenBalance.KitchensPerCity)
            let levels = LevelCount(kitchen, city)
            from key in Enumerable.Range(1, levels).Reverse()
                .Select(level => new SavedKey(StarsKey(kitchen, city, level), 1, StagesPerLevel + 1, fallback: 1)
                {
                    // A level opens only once the one before it has its first star, so a star after it says that it won one.
                    // The later levels are judged first.
                    LeastFollows = () => Enumerable.Range(level + 1, levels - level)
                        .Any(later => Services.KitchenData.GetStarsLevel(kitchen, city, later) > 1) ? 2 : 1,
                })
                .Append(new SavedKey(OpenLevelsKey(kitchen, city), 1, levels, fallback: 1)
                {
                    // A level opens as the one before it wins its first star, and only then, so the stars give what is open.
                    Follows = () => Services.ProgressData.CountOpenLevelsUser(kitchen, city),
                })
                .Append(SavedKey.Count(KeysKey(kitchen, city)))
            select key,
    ];

    // The number alone repeats between cities; the prefix keeps the keys apart.
    public static string PrefsKey(int kitchen, int city) =>
        $"{(city > 0 ? $"cityIndex {city}" : "")}Restaurant{kitchen + city + 1}{KeySuffix}";

    public int GetCountOpenLevel(int kitchen, int city) => Prefs.GetInt(OpenLevelsKey(kitchen, city), 1);

    /// <summary>Opens the next level, if there is one.</summary>
    public void SetCountOpenLevel(int kitchen, int city)
    {
        int open = GetCountOpenLevel(kitchen, city);
        Prefs.SaveInt(OpenLevelsKey(kitchen, city), open < LevelCount(kitchen, city) ? open + 1 : open);
    }

    /// <summary>The stage being played, 1 to 3, or 4 once all three stars are won.</summary>
    public int GetStarsLevel(int kitchen, int city, int level) => Prefs.GetInt(StarsKey(kitchen, city, level), 1);

    /// <summary>Adds a star, up to three.</summary>
    public void SetStarsLevel(int kitchen, int city, int level)
    {
        int stage = GetStarsLevel(kitchen, city, level);
        if (stage <= StagesPerLevel)
            Prefs.SaveInt(StarsKey(kitchen, city, level), stage + 1);
    }

    public int GetUserCollectedKeys(int kitchen, int city) => Prefs.GetInt(KeysKey(kitchen, city));

    public void SetUserCollectedKeys(int kitchen, int city, int count) => Prefs.SaveInt(KeysKey(kitchen, city), count);

    public int GetFirstKitchenFullUpgraded() => Prefs.GetInt(FullUpgradeKey);

    public void SetFirstKitchenFullUpgraded() => Prefs.SetInt(FullUpgradeKey, 1);

    /// <summary>Keys collected in the city's restaurants before this one.</summary>
    public int UserKeys(int city, int kitchen) => Enumerable.Range(0, kitchen).Sum(k => GetUserCollectedKeys(k, city));

    /// <summary>Keys to be won in the city's restaurants up to and including this one.</summary>
    public int BalanceKeys(int city, int kitchen) =>
        Enumerable.Range(0, kitchen + 1).Sum(k => CountKeys(k, city, _ => StagesPerLevel));

    /// <summary>Keys that the stages won so far have given.</summary>
    public int KeysWon(int kitchen, int city) => CountKeys(kitchen, city, level => GetStarsLevel(kitchen, city, level) - 1);

    public static int LevelCount(int kitchen, int city) => KitchenBalance.CountLevelsInBalance(kitchen, city);

    private static int CountKeys(int kitchen, int city, Func<int, int> stagesOfLevel)
    {
        int keys = 0;
        for (int level = LevelCount(kitchen, city); level >= 1; level--)
        {
            for (int stage = stagesOfLevel(level); stage >= 1; stage--)
            {
                if (KitchenBalance.GetLevelBalance(kitchen, city, level, stage) is { keys: not 0 })
                    keys++;
            }
        }

        return keys;
    }

    private static string OpenLevelsKey(int kitchen, int city) => "ActiveLevel" + PrefsKey(kitchen, city);

    private static string StarsKey(int kitchen, int city, int level) => $"ActiveLevelStatus{PrefsKey(kitchen, city)}{level}";

    private static string KeysKey(int kitchen, int city) => "UserKeys" + PrefsKey(kitchen, city);
}
