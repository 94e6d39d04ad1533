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

    /// <summary>
    /// The crates of the order's food that this level brings in, and the stations that cook it: what the words name. Without
    /// <paramref name="onlyNew"/>, every crate of its food and every station that takes any of it, where the guide leads next.
    /// </summary>
    private IEnumerable<Node> WhereToCook(CustomerNeedFrame order, bool onlyNew = true)
    {
        var wanted = order.Products.SelectMany(dish => dish.Components).ToHashSet();
        var crates = Level.Kitchen.Sources.Where(source => wanted.Contains(source.IngredientEnum)
            && (!onlyNew || source.Template.NamberLevelOpen() == Services.ProgressData.CurrentLevelNumber)).ToList();
        return crates.Concat<Node>(Level.Kitchen.FoodProcessors.Where(station =>
            crates.Exists(crate => (crate.RawIngredient || !onlyNew) && station.CheckInteractiveIngredient(crate.IngredientEnum))));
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
            Explain(_order, Loc("tutorialNewDish"), [.. WhereToCook(_order, onlyNew: false)]);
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
