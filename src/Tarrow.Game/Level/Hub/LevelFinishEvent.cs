/*
 * Sends one analytics event when a level ends, asking the boost service at that moment about each
 * booster in a fixed table.
 */
namespace Tarrow.Levels;

/// <summary>The report of a finished level, with the boosters that were at work in it.</summary>
internal static class LevelFinishEvent
{
    /// <summary>
    /// Keys are the parameter names sent and can differ from the enum's: Customers goes out as
    /// "visitors".
    /// </summary>
    private static readonly (string Key, BoostsEnum Booster)[] Boosters =
    [
        ("notBurn", BoostsEnum.BurnProofer),
        ("freezer", BoostsEnum.Freezer),
        ("autoServe", BoostsEnum.AutoServe),
        ("doubleCoins", BoostsEnum.DoubleCoins),
        ("retry", BoostsEnum.Retry),
        ("restore", BoostsEnum.Restore),
        ("visitors", BoostsEnum.Customers),
        ("timeLonger", BoostsEnum.TimeLonger),
        ("cake", BoostsEnum.Cake),
        ("instantCook", BoostsEnum.FastCook),
    ];

    /// <summary>
    /// The result is spelled "true" or "false", but boosters "1" or "0"; idle ones are sent too.
    /// </summary>
    public static void Send(bool success) => Services.Analytics.SendLevelEvent("level_finish",
    [
        ("success", success ? "true" : "false"),
        .. Boosters.Select(entry => (entry.Key, Services.Boosts.CheckActiveBoostsInLevel(entry.Booster) ? "1" : "0")),
        ("randomBoost", Services.Boosts.LastADSRandomBoost),
    ]);
}
