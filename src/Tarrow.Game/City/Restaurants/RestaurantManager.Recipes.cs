namespace Tarrow.City;

public static partial class RestaurantManager
{
    /// <summary>What the dish pays before any upgrade.</summary>
    public static int CoinsRewardMinRecipe(Recipes recipe, int indexCity, int indexKitchen) =>
        recipe.components.Sum(part =>
            IngredientSettings.GetDishBalance(indexKitchen, indexCity, part.techNemeIngredient, 0)!.coins);

    public static int CoinsRewardCurrentRecipe(Recipes recipe, int indexCity, int indexKitchen) =>
        CurrentRows(recipe, indexCity, indexKitchen).Sum(row => row.coins);

    public static int XpRewardCurrentRecipe(Recipes recipe, int indexCity, int indexKitchen) =>
        CheckRenovationGetXP(GetRestaurantType(indexCity, indexKitchen))
            ? 0
            : CurrentRows(recipe, indexCity, indexKitchen).Sum(row => row.xp);

    /// <summary>The seconds that patience allows for a dish: base cooking times, and 1 for whatever needs no cooking.</summary>
    public static int TimeCooking(Recipes recipe, int indexCity, int indexKitchen)
    {
        var stations = GetKitchenTemplate(indexCity, indexKitchen).UpgradableStations.Where(station => station.IsOpen);
        return recipe.components.Sum(part =>
            Math.Max(1, stations.FirstOrDefault(station => station.Accepts(part.ingredientEnum))?.TimeCooking(0) ?? 0));
    }

    private static IEnumerable<DishBalance> CurrentRows(Recipes recipe, int city, int kitchen) =>
        recipe.components.Select(part => IngredientSettings.GetDishBalance(
            kitchen, city, part.techNemeIngredient, IngredientSettings.GetUpgradeIndex(kitchen, city, part.ingredientEnum))!);

    /// <summary>One dish that can be ordered. Its components are in an order in which they can be laid, base first.</summary>
    public sealed record Recipes(IReadOnlyList<Component> components)
    {
        public IEnumerable<IngredientEnum> Ingredients => components.Select(part => part.ingredientEnum);

        /// <summary>As the content files write it: "bun+patty".</summary>
        public override string ToString() => string.Join('+', components.Select(part => part.techNemeIngredient));
    }

    public sealed record Component(string techNemeIngredient, IngredientEnum ingredientEnum);
}
