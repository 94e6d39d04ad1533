/*
 * Scans a table from its first row, with one overload for each row type because the key fields
 * differ in type. The rows must stay structs: without a match FirstOrDefault gives a zeroed row,
 * whose Param is 0, where a class would give null and throw. A caller can't tell a missing key
 * from a stored 0.
 */
namespace Tarrow.GameData;

/// <summary>Reads the key-and-value tables. The first matching row counts, and a missing key gives 0.</summary>
public static class KeyedRows
{
    public static int Param(this IReadOnlyList<FeatureSetting> rows, SettingsType key) =>
        rows.FirstOrDefault(row => row.SettingsType == key).Param;

    public static int Param(this IReadOnlyList<TCDuelGeneralData> rows, TCDuelKeyType key) =>
        rows.FirstOrDefault(row => row.KeyType == key).Param;

    public static int Param(this IReadOnlyList<TCRaceGeneralData> rows, TCRaceKeyType key) =>
        rows.FirstOrDefault(row => row.KeyType == key).Param;

    public static int Param(this IReadOnlyList<WheelOfFortuneGeneralRewaredData> rows, WheelOfFortuneGeneralRewaredType key) =>
        rows.FirstOrDefault(row => row.WheelOfFortuneGeneralRewaredType == key).Param;
}
