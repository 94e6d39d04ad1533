namespace Tarrow.Levels;

/// <summary>
/// A dish: one that is being put together on a station, or the picture of an ordered one in a customer's bubble.
/// </summary>
public sealed partial class PriductNew : KitchenObject
{
    private const float FlightSeconds = 0.2f;
    private const float ArrivalScale = 0.3f;

    private readonly List<IngredientEnum> _components = [];
    private readonly DishPicture _picture;

    public PriductNew(KitchenTemplate kitchen) => _picture = Body.Add(new DishPicture(kitchen));

    /// <summary>A kitchen dish still stands on its place; an order picture still waits for its dish.</summary>
    public bool ActiveProduct { get; private set; }

    /// <summary>In the order in which they were laid, or ordered.</summary>
    public IReadOnlyList<IngredientEnum> Components => _components;

    /// <summary>The station of a kitchen dish.</summary>
    public FoodProcessor? Station { get; private set; }

    /// <summary>In a tutorial, the only order picture that this dish goes to.</summary>
    public PriductNew? TutorCustomerProduct { get; set; }

    private Kitchen Kitchen => Station!.Kitchen;

    public bool CheckHaveIngredienEnumInComponents(IngredientEnum ingredient) => _components.Contains(ingredient);

    public bool CheckIdenticalComponents(IEnumerable<IngredientEnum> ingredients) =>
        ingredients.Count() == _components.Count && ingredients.All(_components.Contains);

    public bool CheckIdenticalRecipe(RestaurantManager.Recipes recipe) => CheckIdenticalComponents(recipe.Ingredients);

    /// <summary>The first ingredient of the recipe that the dish lacks, or none.</summary>
    public IngredientEnum NextComponentEnumInRecipe(RestaurantManager.Recipes recipe) =>
        recipe.Ingredients.Except(_components).FirstOrDefault();

    /// <summary>How far the dish has come towards the recipe; 0 when it holds something that does not belong.</summary>
    public int CountReadyComponentsInRecipe(RestaurantManager.Recipes recipe) =>
        _components.TrueForAll(recipe.Ingredients.Contains) ? _components.Count : 0;

    /// <summary>Whether <paramref name="top"/> is its top layer and it still lacks the ingredient.</summary>
    public bool CheckInteractiveWitchIngredient(IngredientEnum top, IngredientEnum ingredient) =>
        _components.LastOrDefault() == top && !_components.Contains(ingredient);

    /// <param name="from">Where on the stage the ingredient is seen to come from.</param>
    public void InteractiveWitchIngredient(IngredientEnum ingredient, Vector2? from = null)
    {
        AudioManager.Instance.PlaySoundFoodInteractivePlate();
        UpdateCurrentRecipe(ingredient, from);
    }

    public override void OnPointerDown() => Clicked();

    /// <summary>One click serves the dish. When nobody wants it, a double click bins it, unless it is a drink.</summary>
    public void Clicked()
    {
        if (!ActiveProduct || Station is null)
            return;

        var isSecond = IsSecondClick();
        if (!isSecond)
        {
            AudioManager.Instance.PlaySoundFoodInteractivePlate();
            Body.Squash();
        }

        if (FindExpectedProductCustomersNeedframe() || !isSecond || Station.Kind == FoodProcessor.FoodProcessors.DrinkMaker)
            return;

        ActiveProduct = false;
        ThrowAway(Kitchen);
    }

    /// <summary>Sends the dish to the first order that it matches.</summary>
    /// <returns>Whether there was one.</returns>
    public bool FindExpectedProductCustomersNeedframe()
    {
        var order = TutorialSettings.IsRunning
            ? TutorCustomerProduct
            : Kitchen.Level.GetCustomersProducts().FirstOrDefault(picture => CheckIdenticalComponents(picture._components));
        if (!ActiveProduct || order is not { ActiveProduct: true })
            return false;

        StartMoving(order);
        return true;
    }

    internal void OpenInFoodProcessor(FoodProcessor station, IngredientEnum ingredient, Vector2? from)
    {
        (Station, ActiveProduct, Name) = (station, true, $"DishOn{station.Name}");
        UpdateCurrentRecipe(ingredient, from);
    }

    private void UpdateCurrentRecipe(IngredientEnum ingredient, Vector2? from)
    {
        _components.Add(ingredient);
        _picture.ShowLayers(_components, from);
        ReachOver(_picture.Area, Station);
        Body.Squash();
        Kitchen.CheckAndTurnOnAutoBoost();
    }

    private void StartMoving(PriductNew order)
    {
        ActiveProduct = order.ActiveProduct = false;
        TakeOff(Kitchen);
        order._bubble?.PositiveResultStart();
        if (Kitchen.IsActive(BoostsEnum.AutoServe))
            Station!.PlayAutoServeImage();

        order.ScaleTo(ArrivalScale, FlightSeconds, Ease.InQuad);
        this.ScaleTo(ArrivalScale, FlightSeconds, Ease.InQuad);
        this.FlyTo(order.WorldPosition, FlightSeconds, lift: 40).OnComplete(() =>
        {
            Destroy();
            if (!order.IsDoomed)
                order.RemoveInNeedFrame();
            Station!.RemoveProduct();
        });
    }
}
