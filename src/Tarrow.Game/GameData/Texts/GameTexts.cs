namespace Tarrow.GameData;

/// <summary>The texts that several screens share, looked up in the current language at each call and upper-cased.</summary>
public static partial class GameTexts
{
    public static string Buy => Text("buy");
    public static string Music => Text("music");
    public static string Sound => Text("sound");
    public static string Combo => Text("combo");
    public static string Day => Text("day");
    public static string level => Text("level");
    public static string Play => Text("play");
    public static string Find => Text("find");
    public static string Watch_ADS => Text("watchAds");
    public static string Loading_ => Text("load");
    public static string InfoRate => Text("writeReview");
    public static string RatingReview => Text("rate");
    public static string PurchaseComplete => Text("purchaseComp");
    public static string youCollectedKey => Text("youCollectedKey");
    public static string moveNextOpenRest => Text("moveNextOpenRest");
    public static string selectAnotherCity => Text("selectAnotherCity");
    public static string Success => Text("success") + "!";

    // Upgrades
    public static string Quality_level => Text("quatilyLevel");
    public static string Cooking_timer => Text("cookTimer");
    public static string Upgrade => Text("upgrade");
    public static string Income => Text("income");
    public static string Upgrade_complete => Text("upgradeComplete");
    public static string Available_at_level => Text("avaiableAtLvl");
    public static string has_the => Text("hasThe");
    public static string maximum => Text("maximum");
    public static string upgrade_level => Text("upgradeLevel");
    public static string You_are_well_done => Text("youWellDone");
    public static string Beat_level => Text("beatLevel");
    public static string to_open_this_object => Text("toOpenThis");

    // Season pass
    public static string LogoCombatPass => Text("roadChef");
    public static string HintLast => Text("rewardBeenClaim");
    public static string HintNext => Text("collectMeals");
    public static string HintBuy => Text("buyCoupon");
    public static string HintGetRewards => Text("getPrevious");
    public static string CombatPassInfoLogo => Text("howPlay");
    public static string CombatPassInfoHint1 => Text("joinEvent");
    public static string CombatPassInfoHint2 => Text("collectMedals");
    public static string CombatPassInfoHint3 => Text("multypleReward");
    public static string CombatPassInfoHint4 => Text("gainExtra");
    public static string GoldCoupon => Text("coupon");
    public static string GoldCouponInfo => Text("buyCouponToClaim");
    public static string CombatPassBcLastInfo => Text("restartCombatPass");
    public static string PassPointsS => Text("pointS");
    public static string PassPointsM => Text("pointM");
    public static string PassPointsPacks => Text("passPointPack");
    public static string BuyPassPointsToAdvanceYourEventGrade => Text("buyPassPoint");
    public static string CombatPassGoldenInfo => $"{Text("buyGoldCoupon")}\n{Text("theExtraReward")}";

    // Wardrobe
    public static string Event_limited => Text("eventLimit");
    public static string To_tray_on => Text("toTry");
    public static string Wardrobe => Text("wardrope");
    public static string ChooseCharacter => Text("chooseCharacter");
    public static string ChooseOutfit => Text("chooseOutfit");
    public static string GetNow => Text("getNow");
    public static string Instructions => Text("instruction");
    public static string GetANewOutfit => Text("newOutfit");
    public static string TryTheNewOutfitOn => Text("tryNewOutfit");

    public static string CountGemsGetNow(int countGems) => $"{countGems} {GetNow}";

    public static string GetCountCupcakesEachTime(int countCakes) => Text("getCupcakes", $"{countCakes}");

    public static string CupcakeLevel(int upgradeLevel) => Text("cupcakeLevel", $"{upgradeLevel}");

    public static string Watch_ads_to_get_gems(int min, int max) => Text("wathAds", $"{min}-{max}");

    public static string PackageName(PackageEnum package) =>
        Nth((int)package, "offerEnergy", "offerTime", "candy", "chocolate", "sweet", "dolce", "cookie");

    private static string Text(string key) => AllServices.Container.Single<ILocalizationService>().Localized(key, TextStyle.AllUpper);

    private static string Text(string key, string x) => Text(key).Replace("{X}", x);

    /// <summary>The text of the key at that place, counted from 1; empty outside the list.</summary>
    private static string Nth(int number, params ReadOnlySpan<string> keys) =>
        number >= 1 && number <= keys.Length ? Text(keys[number - 1]) : "";
}
