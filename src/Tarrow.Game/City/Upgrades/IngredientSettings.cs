namespace Tarrow.City;

/// <summary>
/// The upgrades and unlock levels of ingredients. Upgrades take the kitchen index first, as the balance does;
/// questions about a whole restaurant take the city index first, as the registry does.
/// </summary>
public static class IngredientSettings
{
    /// <summary>An ingredient's slot in its restaurant. The names are part of the saved keys.</summary>
    public enum IngredientEnum
    {
        None,
        Bread,
        Meat1,
        Meat2,
        Frenchfries,
        Sauce1,
        Sauce2,
        AdditionIngrid1,
        AdditionIngrid2,
        AdditionIngrid3,
        AdditionIngrid4,
        Drink,
    }

    public static int GetUpgradeIndex(int kitchenIndex, int cityIndex, IngredientEnum ingredient) =>
        new UpgradeRecord(kitchenIndex, cityIndex, ingredient).Index;

    /// <summary>One level up, free of charge.</summary>
    public static void SetUpgradeIndex(int kitchenIndex, int cityIndex, IngredientEnum ingredient) =>
        new UpgradeRecord(kitchenIndex, cityIndex, ingredient).Raise();

    public static bool CheckUpgradeWithCoins(int kitchenIndex, int cityIndex, IngredientEnum ingredient, string techName) =>
        GetDishBalance(kitchenIndex, cityIndex, techName, GetUpgradeIndex(kitchenIndex, cityIndex, ingredient) + 1)?.price
            <= Services.Coins;

    /// <summary>The caller asks <see cref="CheckUpgradeWithCoins"/> first.</summary>
    public static void UpgradeWithCoins(int kitchenIndex, int cityIndex, IngredientEnum ingredient, string techName)
    {
        var next = GetUpgradeIndex(kitchenIndex, cityIndex, ingredient) + 1;
        var price = GetDishBalance(kitchenIndex, cityIndex, techName, next)!.price;
        UpgradePurchase.Ingredient.Buy(techName, next, price, () => SetUpgradeIndex(kitchenIndex, cityIndex, ingredient));
    }

    public static DishBalance? GetDishBalance(int kitchenIndex, int cityIndex, string techName, int level) =>
        KitchenBalance.GetDishBalance(kitchenIndex, cityIndex, techName, level);

    /// <summary>Whether the selected stage is the one that introduces the ingredient with a tutorial.</summary>
    public static bool CheckShowTutorNewDish(int kitchenIndex, int cityIndex, IngredientEnum ingredient, string techName)
    {
        var level = Services.ProgressData.CurrentLevelNumber;
        return GetDishBalance(kitchenIndex, cityIndex, techName, 0)?.showTutorNewDish > 0
            && NumberLevelOpenIngredient(ingredient, cityIndex, kitchenIndex) == level
            && Services.KitchenData.GetStarsLevel(kitchenIndex, cityIndex, level) == 1;
    }

    /// <summary>The level that brings the ingredient; 0 when the restaurant has none such.</summary>
    public static int NumberLevelOpenIngredient(IngredientEnum ingredient, int cityIndex, int kitchenIndex) =>
        Of(cityIndex, kitchenIndex).FirstOrDefault(template => template.Kind == ingredient)?.NamberLevelOpen() ?? 0;

    /// <summary>Whether a level after the first brings a new ingredient.</summary>
    public static bool CheckOpenIngredient(int cityIndex, int kitchenIndex, int numberLevel) =>
        numberLevel >= 2 && Of(cityIndex, kitchenIndex).Any(template => template.NamberLevelOpen() == numberLevel);

    /// <summary>Whether some unlocked ingredient can still be upgraded.</summary>
    public static bool AvailabilityIngredientsInShop(int maxOpenLevel, int cityIndex, int kitchenIndex) =>
        Of(cityIndex, kitchenIndex).Any(template => template.NamberLevelOpen() <= maxOpenLevel && !template.MaxUpgrade());

    /// <summary>Marks as new the ingredients of the level that has just opened.</summary>
    public static void CheckAndShowAnimationCloseStatusBoxIngredients(int cityIndex, int kitchenIndex)
    {
        foreach (var template in Of(cityIndex, kitchenIndex))
            template.Record.AnnounceIfUnlocked(template.NamberLevelOpen());
    }

    /// <summary>Marks the new ingredients as seen.</summary>
    public static void CheckAndShowAnimationStateIngredients(int cityIndex, int kitchenIndex)
    {
        foreach (var template in Of(cityIndex, kitchenIndex))
            template.Record.MarkSeen();
    }

    public static int CountNewAvailableIngridients(int cityIndex, int kitchenIndex) =>
        Of(cityIndex, kitchenIndex).Count(template => template.Record.Marker == NewMarker.New);

    private static IReadOnlyList<IngredientTemplate> Of(int cityIndex, int kitchenIndex) =>
        RestaurantManager.GetIngredients(cityIndex, kitchenIndex);
}
