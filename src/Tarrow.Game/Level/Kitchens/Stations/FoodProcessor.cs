namespace Tarrow.Levels;

/// <summary>One station on the worktop: a plate, a grill, a fryer, a drink maker or the bin.</summary>
public sealed partial class FoodProcessor : Node
{
    private const float BinSeconds = 0.2f;

    private readonly AudioSourseFoodProcessor _sound;
    private readonly StationLook _look;
    private readonly PriductNew?[] _products;

    /// <param name="copy">Which of its template's copies this is, from 0.</param>
    internal FoodProcessor(Kitchen kitchen, FoodProcessorTemplate template, AudioSourseFoodProcessor sound, int copy)
    {
        (Kitchen, Template, _sound) = (kitchen, template, sound);
        Name = $"{template.Kind}{copy + 1}";
        _products = new PriductNew?[template.Places.Count];
        _look = new StationLook(this, showsIdle: copy == 0 || !template.SharesPicture);
        _timer = Add(new CookingSimulator(this).At(template.Ring).Ordered(StationLook.Overlay));
    }

    /// <summary>The names are part of the saved keys.</summary>
    public enum FoodProcessors { NONE, Bin, DrinkMaker, Plate, Fryer, BurgerGrill, BurgerGrill_2, BurgerGrill_3, Fryer2, Plate2 }

    public Kitchen Kitchen { get; }

    public FoodProcessorTemplate Template { get; }

    public FoodProcessors Kind => Template.Kind;

    /// <summary>Where a click counts for the food on it: the whole station, unless several dishes share that.</summary>
    internal Rect? Reach => Template.LendsReach ? _look.Area : null;

    /// <summary>Where the station's body is painted on the stage.</summary>
    public Rect WorldArea => new(ToWorld(_look.Area.Min), ToWorld(_look.Area.Max));

    public bool CheckInteractiveIngredient(IngredientEnum ingredient) => Template.Accepts(ingredient);

    public bool CheckInteractiveRawIngredient(IngredientEnum ingredient) =>
        Template.Cooks?.Kind == ingredient && ChildrenIngredient is null && (_products.Length == 0 || CheckFreeProductTargets());

    public bool CheckInteractiveReadyIngredient(IngredientEnum ingredient) =>
        Template.Accepts(ingredient) && CheckFreeProductTargets();

    public bool CheckFreeProductTargets() => !Array.TrueForAll(_products, IsStanding);

    public List<PriductNew> GetActiveProducts() => [.. _products.Where(IsStanding).OfType<PriductNew>()];

    /// <summary>Starts dishes on the free places: one, and one more for each upgrade.</summary>
    /// <param name="from">Where on the stage the ingredient is seen to come from.</param>
    /// <returns>The new dishes.</returns>
    public List<PriductNew> CreateProduct(IngredientEnum ingredient, Vector2? from = null)
    {
        List<PriductNew> dishes = [];
        foreach (var place in PlacesToFill())
        {
            var dish = _products[place] = Add(new PriductNew(Kitchen.Template).At(Template.Places[place]));
            dish.OpenInFoodProcessor(this, ingredient, from);
            dishes.Add(dish);
        }

        if (Kind is FoodProcessors.Plate or FoodProcessors.Plate2)
            AudioManager.Instance.PlaySoundFoodInteractivePlate();
        return dishes;
    }

    /// <summary>One of its dishes has reached a customer. A drink maker that has run dry makes more.</summary>
    public void RemoveProduct()
    {
        if (Kind == FoodProcessors.DrinkMaker && ChildrenIngredient is null && !Array.Exists(_products, IsStanding))
            StartCooking();
    }

    /// <summary>The bin's answer to something thrown at it.</summary>
    public void TurnOnProcessorBin()
    {
        Kitchen.Level.BreakRule(Conditions.NoRecycle);
        _sound.PlayFoodObjAudioSoourse(BinSeconds);
        _look.OpenBriefly();
    }

    public void PlayAutoServeImage() => _look.Flash(BoostsEnum.AutoServe);

    /// <summary>Shows or hides a booster's badge, on the stations that the booster concerns.</summary>
    public void ShowBoost(BoostsEnum boost, bool on) => _look.ShowBadge(boost, on);

    internal void Init()
    {
        if (Kind == FoodProcessors.DrinkMaker)
            StartCooking();
    }

    private static bool IsStanding(PriductNew? dish) => dish is { ActiveProduct: true };

    private int[] PlacesToFill() =>
    [
        .. Enumerable.Range(0, _products.Length).Where(place => !IsStanding(_products[place]))
            .Take(Template.DishesAtOnce(Template.IndexUpgrade())),
    ];
}
