namespace Tarrow.Playtest;

/// <summary>A click that the cook has decided on. A double one throws its target away.</summary>
internal sealed record Move(KitchenObject Target, bool IsDouble = false, bool IsServe = false);

/// <summary>One look at the kitchen, and the most useful click in it. It knows no restaurant, only the kitchen's data.</summary>
internal sealed class CookingPlan
{
    private readonly Kitchen _kitchen;
    private readonly Menu _menu;
    private readonly Conditions _rule;
    private readonly List<PriductNew> _orders;
    private readonly List<PriductNew> _dishes;
    private readonly List<Ingredient> _cooked;
    private readonly Worktop _worktop;
    private readonly bool _mayServe;

    /// <param name="isNoticed">Whether the cook has had the time to react to an order or to cooked food.</param>
    /// <param name="mayServe">Whether a finished dish may go to its guest now; if not, the cook does all else meanwhile.</param>
    public CookingPlan(Level level, Menu menu, Func<Node, bool> isNoticed, bool mayServe = true)
    {
        _mayServe = mayServe;
        (_kitchen, _menu, _rule) = (level.Kitchen, menu, level.LevelBalanceConditions);
        _orders = [.. level.GetCustomersProducts().Where(order => isNoticed(order))];
        _dishes = _kitchen.GetProductsInFoodProcessors();
        _cooked = [.. Food.Where(food => !food.Raw && isNoticed(food)).OrderByDescending(IsAboutToBurn)];
        _worktop = new Worktop(
            menu, [.. _dishes.Select(dish => dish.Components)], [.. _orders.Select(order => order.Components)]);
    }

    private IEnumerable<Ingredient> Food =>
        _kitchen.FoodProcessors.Select(station => station.ChildrenIngredient).OfType<Ingredient>();

    private bool MayBin => _rule != Conditions.NoRecycle;

    /// <summary>Whatever a click would lay on a dish or start one with.</summary>
    private IEnumerable<Offer> Usable => Enumerable.Concat(
            _cooked.Where(food => !food.Spoiled).Select(food => new Offer(food, food.IngredientEnum)),
            _kitchen.Sources.Where(source => !source.RawIngredient).Select(source => new Offer(source, source.IngredientEnum)))
        .Where(offer => HasPlaceFor(offer.Kind));

    public Move? Best() =>
        Serve() ?? PreventBurning() ?? StartCooking(Ordered) ?? Assemble() ?? BinBurnt() ?? GetPastSpareDish() ?? MakeRoom()
        ?? StartCooking(WorthKeepingReady) ?? AssembleAhead();

    private Move? Serve() => !_mayServe ? null :
        _orders.Select(order => _dishes.Find(dish => dish.CheckIdenticalComponents(order.Components))).OfType<PriductNew>()
            .Select(dish => new Move(dish, IsServe: true)).FirstOrDefault();

    /// <summary>Where burning loses the level, food in danger goes wherever it can, or else in the bin.</summary>
    private Move? PreventBurning() =>
        _rule == Conditions.NoBurn && _cooked.Find(IsAboutToBurn) is { } food && !IsWanted(food.IngredientEnum)
            ? new Move(food, IsDouble: !HasPlaceFor(food.IngredientEnum))
            : null;

    private Move? StartCooking(Func<IngredientEnum, int> demand) => _kitchen.Sources
        .Where(source => _kitchen.FindFreeFoodProcessorForRawIngredient(source.IngredientEnum) is not null)
        .Where(source => OnTheHob(source.IngredientEnum) < demand(source.IngredientEnum))
        .Select(source => new Move(source)).FirstOrDefault();

    private Move? Assemble() => Usable.Where(offer => IsWanted(offer.Kind))
        .OrderByDescending(offer => _worktop.After(offer.Kind).Progress).Select(offer => new Move(offer.Target)).FirstOrDefault();

    private Move? BinBurnt() =>
        MayBin && _cooked.Find(food => food.Spoiled) is { } burnt ? new Move(burnt, IsDouble: true) : null;

    /// <summary>An ingredient goes to the first dish that takes it, so a spare one in front has to be given its share.</summary>
    private Move? GetPastSpareDish() => Usable
        .Where(offer => _worktop.Landing(offer.Kind) is >= 0 and var dish && _worktop.IsSpare(dish))
        .Where(offer => IsNextLayer(offer.Kind))
        .Select(offer => new Move(offer.Target)).FirstOrDefault();

    /// <summary>Bins a dish that nobody wants, when it takes the place that an order needs.</summary>
    private Move? MakeRoom()
    {
        var blocked = _worktop.Jobs.Where(job => job.Dish.Count == 0).Select(job => job.Order[0])
            .Where(kind => MayBin && _kitchen.FindFreeFoodProcessorForReadyIngredient(kind) is null).ToList();
        return _dishes.Where((dish, index) => _worktop.IsSpare(index) && blocked.Exists(dish.Station!.CheckInteractiveIngredient))
            .Select(dish => new Move(dish, IsDouble: true)).FirstOrDefault();
    }

    private Move? AssembleAhead() => Usable
        .Where(offer => _menu.IsStaple(_worktop.Outcome(offer.Kind)))
        .Where(offer => _worktop.Landing(offer.Kind) >= 0 || CanSparePlaceFor(offer.Kind))
        .Select(offer => new Move(offer.Target)).FirstOrDefault();

    private int OnTheHob(IngredientEnum kind) => Food.Count(food => food.IngredientEnum == kind && !food.Spoiled);

    /// <summary>Portions that the orders still lack.</summary>
    private int Ordered(IngredientEnum kind) => _worktop.Jobs.Count(job => job.Order.Contains(kind) && !job.Dish.Contains(kind));

    /// <summary>Portions for the orders, for the staples, and one in reserve where a burnt one would do no harm.</summary>
    private int WorthKeepingReady(IngredientEnum kind)
    {
        var staples = _worktop.Dishes.Where((dish, index) => _worktop.IsSpare(index) && _menu.Takes(dish, kind))
            .Count(dish => _menu.IsStaple([.. dish, kind]));
        var startsDish = _menu.IsStaple([kind]) && CanSparePlaceFor(kind);
        var mayRisk = _rule is not (Conditions.NoBurn or Conditions.NoRecycle);
        return Ordered(kind) + staples + (startsDish || mayRisk ? 1 : 0);
    }

    private bool IsWanted(IngredientEnum kind) =>
        Ordered(kind) > 0 && HasPlaceFor(kind) && _worktop.After(kind).Progress > _worktop.Progress;

    private bool IsNextLayer(IngredientEnum kind) =>
        _worktop.Jobs.Any(job => job.Dish.Count > 0 && _menu.NextLayers(job.Dish, job.Order).Contains(kind));

    private bool HasPlaceFor(IngredientEnum kind) =>
        _worktop.Landing(kind) >= 0 || _kitchen.FindFreeFoodProcessorForReadyIngredient(kind) is not null;

    /// <summary>The last free place is kept when another base could need it.</summary>
    private bool CanSparePlaceFor(IngredientEnum kind)
    {
        var free = _kitchen.FoodProcessors.Where(station => station.CheckInteractiveReadyIngredient(kind)).ToList();
        return free.Count > 1
            || (free is [var last]
            && _kitchen.Sources.Count(source => last.CheckInteractiveIngredient(source.IngredientEnum)) == 1);
    }

    private bool IsAboutToBurn(Ingredient food) => _kitchen.FoodProcessors
        .Any(station => station.ChildrenIngredient == food && station.State == FoodProcessor.StateCooking.Spoil);

    private readonly record struct Offer(KitchenObject Target, IngredientEnum Kind);
}
