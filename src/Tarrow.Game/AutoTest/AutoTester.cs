/*
 * Takes one step towards its recipe every half second, unless the game is paused or over. A step
 * renews the claim on a dish, serves it if complete, and otherwise finds the next ingredient and
 * either cooks or fetches it. Bots see each other's claims through manager.Bots, which leaves out
 * doomed ones, so the claims of a bot lapse when it is destroyed. Each step starts from the
 * kitchen's present state, and a step that can do nothing simply waits for the next.
 */
namespace Tarrow.AutoTest;

/// <summary>
/// A bot that cooks one ordered dish through the kitchen's own click handlers, serves it and goes.
/// Bots share the kitchen by claiming the dish and the station they work on.
/// </summary>
public sealed class AutoTester(AutoTesterManager manager, RestaurantManager.Recipes recipe) : Node
{
    private const double StepSeconds = 0.5;

    /// <summary>The station on which this bot's raw ingredient cooks.</summary>
    public FoodProcessor? BusyRawFoodProcessor { get; private set; }

    /// <summary>The dish that this bot builds on.</summary>
    public PriductNew? BusyCombination { get; private set; }

    /// <summary>
    /// Needs a loaded level, so nothing may use it while Level is null.
    /// </summary>
    private static Kitchen Kitchen => GameManager.Instance.Level!.Kitchen;

    private IEnumerable<AutoTester> Others => manager.Bots.Where(bot => bot != this);

    /// <summary>
    /// Includes the station that this bot has claimed itself, as only the claims of others count.
    /// </summary>
    private IEnumerable<FoodProcessor> FreeStations =>
        Kitchen.FoodProcessors.Where(station => Others.All(bot => bot.BusyRawFoodProcessor != station));

    protected override void OnStarted() => this.Every(StepSeconds, () =>
    {
        var hub = GameManager.Instance;
        if (!IsDoomed && !hub.UserPause && !hub.GameOver && !TutorialSettings.TutorialDialogPause)
            CookingProcess();
    });

    private void CookingProcess()
    {
        UpdateBusyCombination();
        if (BusyCombination is { } dish && dish.CheckIdenticalRecipe(recipe))
        {
            dish.Clicked();
            Destroy();
            return;
        }

        // Without a dish yet, the recipe's first component is the one to start with.
        var kind = BusyCombination?.NextComponentEnumInRecipe(recipe) ?? recipe.components[0].ingredientEnum;
        if (Kitchen.FindTargetSpawnIngredient(kind) is not { } source)
            return;

        if (BusyCombination is null)
            MakeRoom(kind);
        if (source.RawIngredient)
            Cook(source);
        else
            Fetch(source);
    }

    /// <summary>Claims the free dish that has come furthest towards the recipe.</summary>
    private void UpdateBusyCombination() => BusyCombination = Unclaimed(Kitchen.GetProductsInFoodProcessors())
        .Where(dish => dish.CountReadyComponentsInRecipe(recipe) > 0)
        .MaxBy(dish => dish.CountReadyComponentsInRecipe(recipe));

    /// <summary>With no place to start a dish, serves or bins one that is in the way.</summary>
    private void MakeRoom(IngredientEnum kind)
    {
        if (FreeStations.Any(station => station.CheckInteractiveReadyIngredient(kind) && station.ChildrenIngredient is null))
            return;

        // These stations deal in this ingredient but can't take it ready now, so a dish on one of
        // them may be what blocks the way.
        var full = Kitchen.FoodProcessors
            .Where(station => station.CheckInteractiveIngredient(kind) && !station.CheckInteractiveReadyIngredient(kind));
        if (Unclaimed(full.SelectMany(station => station.GetActiveProducts())).FirstOrDefault() is not { } blocker)
            return;

        blocker.Clicked();
        blocker.Clicked();
        UpdateBusyCombination();
    }

    /// <summary>
    /// Tries in order: take off food that is done, wait for food still raw, start new food on an
    /// empty station, and clear burnt food. Only one of these happens in a step.
    /// </summary>
    private void Cook(TargetSpawnIngredient source)
    {
        var kind = source.IngredientEnum;
        var ready = Holding(FreeStations, kind, food => food is { Raw: false, Spoiled: false });
        // Finished food on any free station comes before the bot's own. If its own is still raw,
        // the step ends here, so no second portion is started.
        if ((ready ?? BusyRawFoodProcessor)?.ChildrenIngredient is { } own)
        {
            if (!own.Raw)
                TakeOff(own);
        }
        else if (Holding(FreeStations, kind, food => food.Raw) is { } cooking)
        {
            // Food already cooking unclaimed is adopted, which saves starting another.
            BusyRawFoodProcessor = cooking;
        }
        else if (FreeStations.FirstOrDefault(station => station.CheckInteractiveRawIngredient(kind)) is { } empty)
        {
            BusyRawFoodProcessor = empty;
            source.OnClicked();
        }
        else if (Holding(Kitchen.FoodProcessors, kind, food => food.Spoiled)?.ChildrenIngredient is { } burnt)
        {
            TakeOff(burnt);
        }
    }

    /// <summary>Moves cooked food to a dish, and burnt food to the bin.</summary>
    private void TakeOff(Ingredient food)
    {
        food.OnClicked();
        // Burnt food takes a second click.
        if (food.Spoiled)
            food.OnClicked();
        // Frees the station for other bots; the claim on a dish is then renewed, since the click
        // may have changed which one is furthest.
        BusyRawFoodProcessor = null;
        UpdateBusyCombination();
    }

    private void Fetch(TargetSpawnIngredient source)
    {
        var kind = source.IngredientEnum;
        BusyRawFoodProcessor = null;
        // A click is worth making only if the food has somewhere to go: the bot's own dish, an
        // unclaimed dish that lacks it, or a free place to start one.
        var hasUse = BusyCombination is not null
            || Unclaimed(Kitchen.GetProductsInFoodProcessors()).Any(dish => !dish.CheckHaveIngredienEnumInComponents(kind))
            || Kitchen.FindFreeFoodProcessorForReadyIngredient(kind) is not null;
        if (!hasUse)
            return;

        source.OnClicked();
        UpdateBusyCombination();
    }

    private IEnumerable<PriductNew> Unclaimed(IEnumerable<PriductNew> dishes) =>
        dishes.Where(dish => Others.All(bot => bot.BusyCombination != dish));

    private static FoodProcessor? Holding(
        IEnumerable<FoodProcessor> stations, IngredientEnum kind, Func<Ingredient, bool> test) =>
        stations.FirstOrDefault(station => station.ChildrenIngredient is { } food && food.IngredientEnum == kind && test(food));
}
