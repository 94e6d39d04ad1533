global using Layering = System.Collections.Generic.IReadOnlyList<Tarrow.City.IngredientSettings.IngredientEnum>;

namespace Tarrow.Playtest;

/// <summary>What a cook knows before the first customer comes: the open recipes, and what can be laid on what.</summary>
internal sealed class Menu(KitchenTemplate kitchen)
{
    private readonly List<Layering> _recipes =
    [
        .. kitchen.Recipes.Select(recipe => recipe.Ingredients.ToList())
            .Where(recipe => recipe.All(kind => kitchen.Ingredient(kind).IsOpen)),
    ];

    private readonly HashSet<(IngredientEnum Upper, IngredientEnum Lower)> _layings =
        [.. from upper in kitchen.Ingredients from lower in upper.GoesOn select (upper.Kind, lower)];

    public bool Takes(Layering dish, IngredientEnum kind) => !dish.Contains(kind) && _layings.Contains((kind, dish[^1]));

    /// <summary>The dish is the recipe, or can still be made into it.</summary>
    public bool LeadsTo(Layering dish, Layering recipe) =>
        dish.All(recipe.Contains) && (dish.Count == recipe.Count || NextLayers(dish, recipe).Any());

    /// <summary>The ingredients that would bring the dish a step nearer to the recipe.</summary>
    public IEnumerable<IngredientEnum> NextLayers(Layering dish, Layering recipe) =>
        recipe.Where(kind => Takes(dish, kind) && LeadsTo([.. dish, kind], recipe));

    /// <summary>The dish suits every recipe on its base, so it is safe to make before anybody asks.</summary>
    public bool IsStaple(Layering dish) =>
        _recipes.FindAll(recipe => recipe[0] == dish[0]) is { Count: > 0 } kin && kin.TrueForAll(recipe => LeadsTo(dish, recipe));
}
