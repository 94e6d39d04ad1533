namespace Tarrow.Tutorials;

/// <summary>Works out the next move towards an ordered dish, from whatever state the kitchen is in.</summary>
public static class DishGuide
{
    public enum Move { Click, Serve, ThrowAway, Wait }

    public static Advice Advise(Kitchen kitchen, RestaurantManager.Recipes recipe)
    {
        if (kitchen.FindReadyProduct(recipe) is { } ready)
            return new Advice(Move.Serve, ready);

        var begun = kitchen.GetProductsInFoodProcessors()
            .Where(dish => dish.CountReadyComponentsInRecipe(recipe) > 0)
            .MaxBy(dish => dish.CountReadyComponentsInRecipe(recipe));
        var missing = begun?.NextComponentEnumInRecipe(recipe) ?? recipe.components[0].ingredientEnum;
        var source = kitchen.FindTargetSpawnIngredient(missing);
        if (source is { RawIngredient: false } && source.FindFreeProductOrFoodProcessorForTutor())
            return new Advice(Move.Click, source);

        if (kitchen.FindFoodProcessorForCookingTutor(missing) is { ChildrenIngredient: { } cooking } station)
            return cooking.Raw ? new Advice(Move.Wait, station) : new Advice(Move.Click, cooking);

        // A drink has no source: its maker starts by itself once the last cup has been delivered.
        if (kitchen.FindFreeFoodProcessorForRawIngredient(missing) is { } free)
            return source is null ? new Advice(Move.Wait, free) : new Advice(Move.Click, source);

        var inTheWay = (Node?)kitchen.FindFoodProcessorForSpoiledTutor(missing)?.ChildrenIngredient
            ?? kitchen.FindBusyFoodProcessorForTutorial(missing)?.GetActiveProducts().LastOrDefault();
        return new Advice(Move.ThrowAway, inTheWay ?? throw new InvalidOperationException($"This kitchen cannot make {recipe}."));
    }

    /// <param name="Subject">What to click, or the station to wait for.</param>
    public readonly record struct Advice(Move Move, Node Subject);
}
