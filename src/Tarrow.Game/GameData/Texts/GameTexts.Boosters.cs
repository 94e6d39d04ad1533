/*
 * Finds a booster's name and description by using the enum's number as a place, counted from 1, in
 * two parallel lists of keys. Both lookups go through OfBooster, which checks the range before Nth
 * fetches the text.
 */
namespace Tarrow.GameData;

public static partial class GameTexts
{
    /// <summary>
    /// Must stay in the enum's order, since value 3 takes the third key, "autoserve".
    /// </summary>
    private static readonly string[] BoosterNames =
        ["noBurn", "fastChef", "autoserve", "freezer", "x2", "restore", "timeLonger", "visitors", "retry", "cake"];

    private static readonly string[] BoosterDescriptions =
    [
        "keepFood", "instantlyCook", "automaticalyServe", "giveYou", "doubleTheCoins",
        "restoreAll", "add30", "addCustomers", "addARetry", "useToKeep",
    ];

    public static string BoosterName(BoostsEnum booster) => OfBooster(booster, BoosterNames);

    /// <summary>The name as a title, where there is room to spell it out.</summary>
    public static string BoosterNameInfo(BoostsEnum booster) =>
        booster == BoostsEnum.DoubleCoins ? Loc("coinsDoubling") : BoosterName(booster);

    public static string Booster_Info(BoostsEnum booster) => OfBooster(booster, BoosterDescriptions);

    public static string BoostInfoCloseInfoScreen(int unlockLevel) => Loc("toUnlockItem", unlockLevel);

    /// <summary>
    /// Outside the range the result is the untranslated word "NONE", not an empty text.
    /// </summary>
    private static string OfBooster(BoostsEnum booster, string[] keys) =>
        booster is >= BoostsEnum.BurnProofer and <= BoostsEnum.Cake ? Nth((int)booster, keys) : nameof(BoostsEnum.NONE);
}
