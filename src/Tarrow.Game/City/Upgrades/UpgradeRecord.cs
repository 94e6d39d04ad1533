namespace Tarrow.City;

/// <summary>What is saved about one station or ingredient of one restaurant.</summary>
public readonly struct UpgradeRecord(int kitchenIndex, int cityIndex, Enum element)
{
    public const int MaxIndex = 2;

    // The keys of every station and ingredient, which end as the restaurant keys do and are not those keys.
    private const string Element = "(?!ActiveLevel|UserKeys|kitchenGetRewardFreeBoost)[A-Za-z]+[0-9]*(cityIndex [0-9]+)?Restaurant[0-9]+"
        + KitchenData.KeySuffix;

    private static IEnumerable<SavedKey> SavedKeys =>
    [
        new("(Shop|Ads)" + Element, 0, MaxIndex) { IsPattern = true },
        new("(?!Shop|Ads)" + Element, 0, Enum.GetValues<NewMarker>().Length - 1) { IsPattern = true },
    ];

    private readonly string _key = element + PrefsKey(kitchenIndex, cityIndex);

    /// <summary>The levels bought, and the one lent for a video.</summary>
    public int Index => Math.Clamp(Prefs.GetInt("Shop" + _key) + Lent, 0, MaxIndex);

    public int Lent => Prefs.GetInt("Ads" + _key);

    public NewMarker Marker => (NewMarker)Prefs.GetInt(_key);

    /// <summary>Not the suffix of the level records: the two number the second city differently.</summary>
    public static string PrefsKey(int kitchenIndex, int cityIndex) =>
        $"Restaurant{(cityIndex == 0 ? kitchenIndex + 1 : kitchenIndex + 10 * cityIndex)}{KitchenData.KeySuffix}";

    public void Raise() => Write("Shop", Math.Min(Index + 1, MaxIndex));

    public void Lend(bool isLent) => Write("Ads", isLent ? 1 : 0);

    public void Mark(NewMarker marker) => Write("", (int)marker);

    /// <summary>
    /// Marks the element as new if it comes with the level that has just opened. First-level elements never are.
    /// </summary>
    public void AnnounceIfUnlocked(int unlockLevel)
    {
        if (unlockLevel >= 2 && unlockLevel == Services.KitchenData.GetCountOpenLevel(kitchenIndex, cityIndex)
            && Marker == NewMarker.None)
            Mark(NewMarker.New);
    }

    public void MarkSeen()
    {
        if (Marker == NewMarker.New)
            Mark(NewMarker.Seen);
    }

    private void Write(string prefix, int value)
    {
        Prefs.SetInt(prefix + _key, value);
        Prefs.Flush();
    }
}

/// <summary>Drives the badges on the upgrade tabs.</summary>
public enum NewMarker { None, New, Seen }
