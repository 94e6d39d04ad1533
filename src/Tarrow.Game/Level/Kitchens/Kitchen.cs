namespace Tarrow.Levels;

/// <summary>The playing field of a level, and the directory through which sources, stations and dishes find each other.</summary>
public sealed partial class Kitchen : Node
{
    private readonly List<TargetSpawnIngredient> _sources = [];
    private readonly List<FoodProcessor> _stations = [];
    private readonly Node _worktop = new() { IsDrawnWhole = true };

    public Kitchen(KitchenTemplate template, IKitchenLevel level)
    {
        (Template, Level) = (template, level);
        var (view, counter) = (new Picture(template.Picture("View")), new Picture(template.Picture("Counter")));
        var halfStage = Stage.Extent.Y / 2;
        AddRange(
            view.At(0, view.Height / 2 - halfStage), CarsLayer, CustomersLayer, OrdersLayer,
            counter.At(0, halfStage - counter.Height / 2), _worktop, FrontLayer);
    }

    public KitchenTemplate Template { get; }

    /// <summary>
    /// The stations, pans and crates come in together, in the first frame that has them all; later pictures, such as the
    /// food, appear when they are ready.
    /// </summary>
    protected override void Draw(Canvas canvas)
    {
        if (_worktop.IsDrawnWhole && _worktop.WasShownWhole)
            _worktop.IsDrawnWhole = false;
    }

    public IKitchenLevel Level { get; }

    /// <summary>In front of the view.</summary>
    public Node CarsLayer { get; } = new();

    /// <summary>In front of the cars and behind the counter.</summary>
    public Node CustomersLayer { get; } = new();

    /// <summary>The order bubbles, in front of every customer, so that none who walks past hides one.</summary>
    public Node OrdersLayer { get; } = new();

    /// <summary>In front of the whole kitchen, for coins and whatever flies.</summary>
    public Node FrontLayer { get; } = new();

    /// <summary>There from <see cref="Init"/> on.</summary>
    public FoodProcessor Bin { get; private set; } = null!;

    /// <summary>Every station but the bin, in placing order. Finders answer with the first that fits.</summary>
    public IReadOnlyList<FoodProcessor> FoodProcessors => _stations;

    public IReadOnlyList<TargetSpawnIngredient> Sources => _sources;

    /// <summary>
    /// Lays out what the selected level has unlocked, with as many copies of each station as its upgrades allow.
    /// </summary>
    public void Init()
    {
        AudioManager.Instance.PlayKitchen();
        foreach (var ingredient in Template.Ingredients)
        {
            if (ingredient is { Source: { } position, IsOpen: true })
                _sources.Add(Place(new TargetSpawnIngredient(this, ingredient), position));
        }

        foreach (var station in Template.FoodProcessorTemplates.Where(station => station.IsOpen))
            PlaceCopies(station);
        Services.Boosts.OnBoostEnded.Listen(this, TurnOffBoosterinFoodProcessor);
    }

    public void PauseInFoodProcessors(bool on) => _stations.ForEach(station => station.Pause(on));

    public void ResetUpgradeForAds() => Template.ResetUpgradeForAds();

    public TargetSpawnIngredient? FindTargetSpawnIngredient(IngredientEnum ingredient) =>
        _sources.Find(source => source.IngredientEnum == ingredient);

    public FoodProcessor? FindFreeFoodProcessorForRawIngredient(IngredientEnum ingredient) =>
        _stations.Find(station => station.CheckInteractiveRawIngredient(ingredient));

    public FoodProcessor? FindFreeFoodProcessorForReadyIngredient(IngredientEnum ingredient) =>
        _stations.Find(station => station.CheckInteractiveReadyIngredient(ingredient));

    public FoodProcessor? FindBusyFoodProcessorForTutorial(IngredientEnum ingredient) =>
        _stations.Find(station => station.CheckInteractiveIngredient(ingredient));

    public FoodProcessor? FindFoodProcessorForCookingTutor(IngredientEnum ingredient) => FindHolding(ingredient, spoiled: false);

    public FoodProcessor? FindFoodProcessorForSpoiledTutor(IngredientEnum ingredient) => FindHolding(ingredient, spoiled: true);

    public List<PriductNew> GetProductsInFoodProcessors() => [.. _stations.SelectMany(station => station.GetActiveProducts())];

    public PriductNew? FindReadyProduct(RestaurantManager.Recipes recipe) =>
        GetProductsInFoodProcessors().Find(dish => dish.CheckIdenticalRecipe(recipe));

    /// <summary>The first dish that the ingredient may be laid on.</summary>
    public PriductNew? FindProductFor(IngredientTemplate ingredient) =>
        GetProductsInFoodProcessors().Find(dish =>
            ingredient.GoesOn.Any(top => dish.CheckInteractiveWitchIngredient(top, ingredient.Kind)));

    /// <summary>
    /// Lays a ready ingredient on a dish, or else starts a dish with it, or else flashes the source of what it lacks.
    /// </summary>
    /// <param name="from">Where on the stage it is seen to come from.</param>
    /// <returns>Whether the ingredient found a use.</returns>
    internal bool TryLay(IngredientTemplate ingredient, Vector2 from)
    {
        if (FindProductFor(ingredient) is { } dish)
        {
            dish.InteractiveWitchIngredient(ingredient.Kind, from);
            return true;
        }

        if (FindFreeFoodProcessorForReadyIngredient(ingredient.Kind) is { } station)
        {
            station.CreateProduct(ingredient.Kind, from);
            return true;
        }

        FindTargetSpawnIngredient(ingredient.Hint)?.PlayAnimation();
        return false;
    }

    private FoodProcessor? FindHolding(IngredientEnum ingredient, bool spoiled) =>
        _stations.Find(station =>
            station.ChildrenIngredient is { } food && (food.IngredientEnum, food.Spoiled) == (ingredient, spoiled));

    private void PlaceCopies(FoodProcessorTemplate template)
    {
        var isBin = template.Kind == FoodProcessor.FoodProcessors.Bin;
        var sound = Add(new AudioSourseFoodProcessor(template.Sound, playInBin: isBin));
        for (var copy = 0; copy < template.Copies(template.IndexUpgrade()); copy++)
        {
            var station = Place(new FoodProcessor(this, template, sound, copy), template.Positions[copy]);
            if (isBin)
                Bin = station;
            else
                _stations.Add(station);
            station.Init();
        }
    }

    /// <summary>What stands nearer the player, and in one row further right, is in front.</summary>
    private T Place<T>(T node, Vector2 position) where T : Node =>
        _worktop.Add(node.At(position).Ordered((int)(position.Y * Stage.Extent.X + position.X)));
}
