/*
 * Reads, raises and sells the upgrade levels of stations without state of its own: levels live in
 * UpgradeRecord, prices come from KitchenBalance. A purchase goes through UpgradeWithCoins to
 * UpgradePurchase, which takes the coins and then calls back into SetUpgradeIndex.
 */
namespace Tarrow.City;

/// <summary>The upgrades of stations. The kitchen index comes before the city index.</summary>
public static class FoodProcessorManager
{
    public static int GetUpgradeIndex(int kitchenIndex, int cityIndex, FoodProcessor.FoodProcessors kind) =>
        new UpgradeRecord(kitchenIndex, cityIndex, kind).Index;

    /// <summary>One level up, free of charge.</summary>
    public static void SetUpgradeIndex(int kitchenIndex, int cityIndex, FoodProcessor.FoodProcessors kind)
    {
        new UpgradeRecord(kitchenIndex, cityIndex, kind).Raise();
        // Runs after the raise so that the check sees the new level. This lookup takes the city
        // first, the reverse of the parameters here.
        RestaurantManager.GetKitchenTemplate(cityIndex, kitchenIndex).CheckKitchenFullUpgraded();
    }

    /// <summary>
    /// Without a balance entry for the next level the price is null, and comparing null gives
    /// false, so the upgrade counts as unaffordable.
    /// </summary>
    public static bool CheckUpgradeWithCoins(
        int kitchenIndex, int cityIndex, FoodProcessor.FoodProcessors kind, string techName) =>
        GetTechBalance(kitchenIndex, cityIndex, techName, GetUpgradeIndex(kitchenIndex, cityIndex, kind) + 1)?.price
            <= Services.Coins;

    /// <summary>The caller asks <see cref="CheckUpgradeWithCoins"/> first.</summary>
    public static void UpgradeWithCoins(int kitchenIndex, int cityIndex, FoodProcessor.FoodProcessors kind, string techName)
    {
        var next = GetUpgradeIndex(kitchenIndex, cityIndex, kind) + 1;
        var price = GetTechBalance(kitchenIndex, cityIndex, techName, next)!.price;
        UpgradePurchase.Station.Buy(techName, next, price, () => SetUpgradeIndex(kitchenIndex, cityIndex, kind));
    }

    public static TechBalance? GetTechBalance(int kitchenIndex, int cityIndex, string techName, int level) =>
        KitchenBalance.GetTechBalance(kitchenIndex, cityIndex, techName, level);
}
