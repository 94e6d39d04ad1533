using static Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Tutorials;

// The tutorials in which the chef cooks an order together with the player.
public sealed partial class CanvasGameCookTutorial
{
    private void ShowTutorialOneLevel()
    {
        if (!Flags.IsTutorialStarted)
        {
            Flags.IsTutorialStarted = true;
            Services.Analytics.SendEvent("tutorial_start");
        }

        Run(StateEnum.TutorialOneLevel,
            new("1_1", () => Say(GameTexts.TutorialOneLevel(1)), Cue.Click),
            new("1_2", BringScriptedCustomer, Cue.OrderShown),
            new("1_3", () => Explain(_order, GameTexts.TutorialOneLevel(2)), Cue.Click),
            new("1_4", StartTutorialProducts, Cue.OrderServed),
            new("1_5", BringScriptedCustomer, Cue.OrderShown),
            new("1_6", StartTutorialProducts, Cue.OrderServed),
            new("1_7", () => Say(GameTexts.TutorialOneLevel(3)), Cue.Click),
            new("1_8", () => HandBack(StateEnum.TutorialOneLevel)));
    }

    private void ShowTutorialCheeseSandwich() => ShowSandwich(StateEnum.TutorialCheeseSandwich, 3, "tutorialCheeseSandwich");

    private void ShowTutorialTomatoSandwich() => ShowSandwich(StateEnum.TutorialTomatoSandwich, 9, "tutorialTomatoSandwich");

    private void ShowSandwich(StateEnum tutorial, int series, string textKey) => Run(tutorial,
        new($"{series}_1", BringScriptedCustomer, Cue.OrderShown),
        new($"{series}_2", () => Explain(_order, Loc(textKey), [.. WhereToCook(_order)]), Cue.Click),
        new($"{series}_3", StartTutorialProducts, Cue.CustomerLeaving),
        new($"{series}_4", () => HandBack(tutorial)));

    private void ShowTutorialPotate() => Run(StateEnum.TutorialPotate,
        new("13_1", BringScriptedCustomer, Cue.OrderShown),
        new("13_2", () => Explain(_order, Loc("tutorialPotateOne"), [.. WhereToCook(_order)]), Cue.Click),
        new("13_3", StartTutorialProducts, Cue.DishReady),
        new("13_4", () => Say(Loc("tutorialPotateTwo")), Cue.OrderServed),
        new("13_5", Block, Cue.CustomerLeaving),
        new("13_6", () => HandBack(StateEnum.TutorialPotate)));

    /// <summary>The crates of the order's food that this level brings in, and the stations that cook it: what the words name.</summary>
    private IEnumerable<Node> WhereToCook(CustomerNeedFrame order)
    {
        var wanted = order.Products.SelectMany(dish => dish.Components).ToHashSet();
        var crates = Level.Kitchen.Sources.Where(source => wanted.Contains(source.IngredientEnum)
            && source.Template.NamberLevelOpen() == Services.ProgressData.CurrentLevelNumber).ToList();
        return crates.Concat<Node>(Level.Kitchen.FoodProcessors.Where(station =>
            crates.Exists(crate => crate.RawIngredient && station.CheckInteractiveIngredient(crate.IngredientEnum))));
    }

    /// <summary>
    /// Where the guide will lead through the order, as the kitchen stands: the crate of each of its foods, the first station
    /// free to cook each food that must cook, and the first station free to take each dish's first food ready, where the
    /// dish is put together.
    /// </summary>
    private static IEnumerable<Node> WhereTheGuideLeads(CustomerNeedFrame order)
    {
        var kitchen = Level.Kitchen;
        var foods = order.Products.SelectMany(dish => dish.Components).Distinct().ToList();
        var crates = foods.Select(kitchen.FindTargetSpawnIngredient).OfType<TargetSpawnIngredient>().ToList();
        var cooking = foods.Where(food => crates.Find(crate => crate.IngredientEnum == food) is not { RawIngredient: false })
            .Select(kitchen.FindFreeFoodProcessorForRawIngredient);
        var assembling = order.Products.Where(dish => dish.Components.Count > 0)
            .Select(dish => kitchen.FindFreeFoodProcessorForReadyIngredient(dish.Components[0]));
        return crates.Concat<Node>(cooking.Concat(assembling).OfType<FoodProcessor>().Distinct());
    }

    private void ShowTutorForCombo() => Run(StateEnum.TutorForCombo,
        new("12_1", () => TutorialComboCreateReadyProducts(BringScripted()), Cue.OrderShown),
        new("12_2", StartTutorialProducts, Cue.LastButOneDishReady),
        new("12_3", () => Say(GameTexts.TutorForCombo(1)), Cue.OrderServed),
        new("12_4", () => ExplainFrozen(Display.ComboСounter, GameTexts.TutorForCombo(2)), Cue.Click),
        new("12_4", () =>
        {
            Display.ComboСounter.ResetProgress();
            HandBack(StateEnum.TutorForCombo);
        }));

    private void ShowTutorialNewDish() => Run(StateEnum.TutorialNewDish,
        new("newDish_1", () =>
        {
            Level.Kitchen.PauseInFoodProcessors(true);
            AutoTesterManager.Instance.ClearAutoTesters();
            Explain(_order, Loc("tutorialNewDish"), [.. WhereTheGuideLeads(_order)]);
        }, Cue.Click),
        new("newDish_2", StartTutorialProducts, Cue.OrderServed),
        new("newDish_0", () =>
        {
            Thaw();
            AutoTesterManager.Instance.CreateAutoTesters();
        }));

    /// <summary>In the first levels, an order whose patience has run out is cooked under guidance.</summary>
    public void ShowCookingDish(CustomerNeedFrame order)
    {
        _order = order;
        Run(StateEnum.CookingDish, new(null, StartTutorialProducts, Cue.OrderServed), new(null, Thaw));
    }

    private void BringScriptedCustomer() => BringScripted();

    private OrderCustomer BringScripted()
    {
        Block();
        return Level.CreateCustomerForTutorial();
    }

    /// <summary>Stands the order's dishes ready. What finds no free place is cooked under guidance.</summary>
    private static void TutorialComboCreateReadyProducts(OrderCustomer order)
    {
        foreach (var recipe in order.recipes)
        {
            var foundation = recipe.Ingredients.First();
            var station = Level.Kitchen.FindFreeFoodProcessorForReadyIngredient(foundation);
            if (station?.CreateProduct(foundation) is not [var dish, ..])
                continue;

            foreach (var ingredient in recipe.Ingredients.Skip(1))
                dish.InteractiveWitchIngredient(ingredient);
        }

        AudioManager.Instance.StopSaund();
    }
}
