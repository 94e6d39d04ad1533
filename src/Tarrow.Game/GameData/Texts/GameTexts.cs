/*
 * Pairs each shared text with its key, so that screens ask for a member and never spell a key
 * themselves. Nothing is stored here: a property runs its lookup again at each read, so a screen
 * has to read it again after the language changes. Texts chosen by a number go through Nth, which
 * the booster, restaurant number and tutorial texts use too, while package names go through
 * NthKey. Both helpers count from 1.
 */
namespace Tarrow.GameData;

/// <summary>The texts that several screens share, looked up in the current language at each call and upper-cased.</summary>
public static partial class GameTexts
{
    public static string Buy => Loc("buy");

    /// <summary>A button that buys a number of something, in the language's order: "BUY 3", "3 KAUFEN".</summary>
    public static string BuyCount(int count) => Loc("buyCount", count);
    public static string Music => Loc("music");
    public static string Sound => Loc("sound");
    public static string Combo => Loc("combo");
    public static string Day(int day) => Loc("day", day);
    public static string level => Loc("level");
    public static string Play => Loc("play");
    public static string Find => Loc("find");
    public static string Watch_ADS => Loc("watchAds");
    public static string Loading_ => Loc("load");
    public static string InfoRate => Loc("writeReview");
    public static string RatingReview => Loc("rate");
    public static string PurchaseComplete => Loc("purchaseComp");
    public static string youCollectedKey => Loc("youCollectedKey");
    public static string moveNextOpenRest => Loc("moveNextOpenRest");
    public static string selectAnotherCity => Loc("selectAnotherCity");
    public static string Success => Loc("success");

    // Upgrades
    public static string Cooking_timer => Loc("cookTimer");
    public static string Upgrade => Loc("upgrade");
    public static string Income => Loc("income");
    public static string Upgrade_complete => Loc("upgradeComplete");
    public static string Available_at_level => Loc("avaiableAtLvl");

    // Season pass
    public static string LogoCombatPass => Loc("roadChef");
    public static string HintLast => Loc("rewardBeenClaim");
    public static string HintNext => Loc("collectMeals");
    public static string HintBuy => Loc("buyCoupon");
    public static string HintGetRewards => Loc("getPrevious");
    public static string GoldCoupon => Loc("coupon");
    public static string GoldCouponInfo => Loc("buyCouponToClaim");
    public static string CombatPassBcLastInfo => Loc("restartCombatPass");
    public static string PassPointsS => Loc("pointS");
    public static string PassPointsM => Loc("pointM");
    public static string PassPointsPacks => Loc("passPointPack");
    public static string BuyPassPointsToAdvanceYourEventGrade => Loc("buyPassPoint");
    /// <summary>
    /// Two separate rows joined by a line break, so each half is translated on its own.
    /// </summary>
    public static string CombatPassGoldenInfo => $"{Loc("buyGoldCoupon")}\n{Loc("theExtraReward")}";

    // Wardrobe
    public static string Wardrobe => Loc("wardrope");
    public static string GetNow => Loc("getNow");

    public static string GetCountCupcakesEachTime(int countCakes) => Loc("getCupcakes", countCakes);

    public static string CupcakeLevel(int upgradeLevel) => Loc("cupcakeLevel", upgradeLevel);

    /// <summary>
    /// Range first writes both numbers with the language's grouping and its own row for a span, so
    /// the sentence receives one finished text in place of a single number.
    /// </summary>
    public static string Watch_ads_to_get_gems(int min, int max) => Loc("wathAds", UnitTexts.Range(min, max));

    /// <summary>
    /// A package numbered outside 1 to 7 has an empty key; the length pattern stops it before the
    /// lookup, so the name is empty too.
    /// </summary>
    public static string PackageName(PackageEnum package) => PackageNameKey(package) is { Length: > 0 } key ? Loc(key) : "";

    /// <summary>The key of a package's name, which the catalogue gives the product too; empty for none.</summary>
    public static string PackageNameKey(PackageEnum package) =>
        NthKey((int)package, "offerEnergy", "offerTime", "candy", "chocolate", "sweet", "dolce", "cookie");

    /// <summary>The text of the key at that place, counted from 1; empty outside the list.</summary>
    private static string Nth(int number, params ReadOnlySpan<string> keys) =>
        number >= 1 && number <= keys.Length ? Loc(keys[number - 1]) : "";

    /// <summary>
    /// Keeps the same bounds as Nth but returns the key itself without looking it up. With seven
    /// keys, 1 takes keys[0] and 7 takes keys[6], while 0 and 8 give an empty string.
    /// </summary>
    private static string NthKey(int number, params ReadOnlySpan<string> keys) =>
        number >= 1 && number <= keys.Length ? keys[number - 1] : "";
}
