/*
 * Checks the customers' pictures, their animation clips and the orders written for them in
 * advance. CheckOrder holds the rules for a single order and needs only a place, a level and the
 * dishes, so it can serve callers outside this class too.
 */
namespace Tarrow.Playtest;

/// <summary>Every figure has its outfits and clips, and every scripted customer orders what its kitchen can make.</summary>
public sealed class CustomerCheck : IContentCheck
{
    public static void CheckOrder(CheckReport report, string place, (int City, int Kitchen, int Level) at,
        IReadOnlyList<DishOptions> dishes)
    {
        var menu = new GenerationOrder(at.City, at.Kitchen);
        var open = menu.OpenRecipes(at.Level);
        // The counts are added up, not the entries: two entries of 2 make four dishes, which is
        // too many.
        report.Require(dishes.Sum(dish => dish.count) is >= 1 and <= OrderCustomer.MaxDishes, place,
            "an order holds one to three dishes");
        // A dish fails if no recipe matches it, and also if its recipe exists but is not open at
        // this level.
        foreach (var dish in dishes.Where(dish => menu.FindRecipe(dish) is not { } recipe || !open.Contains(recipe)))
            report.Problem(place, $"'{string.Join('+', dish.ingredients)}' is not on this level's menu");
    }

    public void Check(CheckReport report)
    {
        foreach (var figure in CustomerManager.Figures)
        {
            for (var outfit = 0; outfit < CustomerManager.OutfitCount; outfit++)
                report.RequirePicture(CustomerManager.Picture(figure, outfit), $"{figure}");
        }

        const string Clips = "art/Figures/Customer.json";
        // The clip names come from the public fields of CustomerAnimationManager by reflection, so
        // each such field must be static and hold a string.
        var played = typeof(CustomerAnimationManager).GetFields().Select(field => (string)field.GetValue(null)!);
        foreach (var clip in played.Except(Content.Load(Clips, RigClip.ParseAll).Keys))
            report.Problem(Clips, $"there is no clip '{clip}'");

        for (var kitchen = 0; kitchen < CustomerBalanceParser.ScriptedKitchens; kitchen++)
        {
            foreach (var customer in CustomerBalanceParser.Instance.GetCustomerOptionsList(kitchen))
                CheckOrder(report, $"{CustomerBalanceParser.Path}, {customer}", (0, kitchen, customer.level), customer.Dishes);
        }
    }
}
