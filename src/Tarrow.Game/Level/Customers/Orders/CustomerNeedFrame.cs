/*
 * Runs one customer's order from the moment its bubble appears until the customer is served or
 * gives up. The constructor lays out the bubble, the patience and one hidden product per recipe;
 * OnCreated then reveals the dishes in turn and only afterwards starts the patience loop. Each
 * served dish must come through PositiveResultStart and later PositiveResultFinish, because the
 * first raises the count of dishes in the air and Settle, half a second after the second, lowers
 * it. While that count is above zero, patience stands still. Settle either pays out a finished
 * order or refills patience for the rest, and RunOut ends an order whose patience is gone.
 */
namespace Tarrow.Levels;

/// <summary>A seated customer's order: takes the served dishes, adds up what they pay and runs the patience down.</summary>
public sealed class CustomerNeedFrame : Node, IOrderBubble
{
    private const double RevealSeconds = 0.12;
    private const double SettleSeconds = 0.5;
    private const double BoostFreezeSeconds = 3;

    private readonly ICustomerLevel _level;
    private readonly Customer _customer;

    /// <summary>Who ordered.</summary>
    public Customer Customer => _customer;
    private readonly OrderBubble _bubble;
    private readonly Patience _patience;
    private readonly bool _dealsInHearts;
    private Payment _payment;
    /// <summary>
    /// Counts dishes from their departure until Settle, not until they land, so patience also holds
    /// through the half second after landing.
    /// </summary>
    private int _dishesOnTheirWay;
    private bool _isFrozen;
    /// <summary>
    /// Goes false once and stays so, which ends the patience loop and makes later boosters do
    /// nothing here.
    /// </summary>
    private bool _isWaiting = true;

    public CustomerNeedFrame(ICustomerLevel level, Customer customer, IReadOnlyList<RestaurantManager.Recipes> recipes)
    {
        (_level, _customer, CountProductsFull) = (level, customer, recipes.Count);
        var cookingSeconds = recipes.Sum(recipe => RestaurantManager.TimeCooking(recipe, Services.City, Services.Kitchen));
        // Four seconds of cooking give (4 + 3) * 2 plus at least 2, so 16 or more; above 15,
        // customers outside test group A get 14 instead.
        _patience = Patience.For(cookingSeconds, AnalyticHelper.IsTestGroupA);
        // Hearts matter either as the stage's goal or as the thing that its rule forbids losing;
        // on other stages the heart stays hidden.
        _dealsInHearts = level.LevelBalance is { Goal: GoalUsers.Hearts } or { conditions: Conditions.NoHearts };
        _bubble = Add(new OrderBubble(recipes.Count));
        Size = _bubble.Size;
        // CreateProduct reads CountProductsFull to place the slots, so that has to be set before
        // this.
        Products = [.. recipes.Select(CreateProduct)];
        ShowFullPatience();
    }

    /// <summary>The dishes still wanted, in order.</summary>
    public List<PriductNew> Products { get; }

    public int CountProductsServed { get; private set; }

    public int CountProductsFull { get; }

    public float WaitingProcent => _patience.Share * 100;

    /// <summary>
    /// Patience can end a fraction below zero on its last tick, so it is held at zero before
    /// rounding to tenths.
    /// </summary>
    public float TimeLife => MathF.Round(MathF.Max(0, _patience.Left), 1);

    public bool OpenHearts => _bubble.Heart.Visible;

    public Node LikeObjForTutor => _bubble.Heart;

    public Node PatienceBar => _bubble.Bar;

    private bool IsTicking => !_isFrozen && _dishesOnTheirWay == 0 && !Level.IsHeld;

    /// <summary>A served dish has set off for this bubble.</summary>
    public void PositiveResultStart() => _dishesOnTheirWay++;

    /// <summary>The dish for this order picture has arrived.</summary>
    public void PositiveResultFinish(PriductNew product)
    {
        CountProductsServed++;
        // The tick mark takes its place from the product's parent, the slot that Settle moves when
        // the remaining dishes close up.
        _bubble.TickOff(product.Parent!.Position);
        var combo = _level.AdvanceCombo();
        var bonus = Payment.ForCombo(combo);
        if (bonus.Coins > 0)
            _level.Kitchen.FrontLayer.Add(new ComboObj(combo, bonus.Coins).At(_customer.X, -335));
        // Combo coins go into both totals: a fourth dish in a combo priced at 30 adds 40 to Coins,
        // of which 10 are also in ComboCoins.
        _payment += bonus + Payment.ForDish(product.RecipeInNeedFrame!);
        _level.SetDishes();
        _level.UserServeDish++;
        Products.Remove(product);
        Services.GlobalEvents.OnUserCompleteQuestEvent.Raise(new(QuestType.Serve, 1));
        this.After(SettleSeconds, Settle);
    }

    public void UpdateForBoosterRestore() => Soothe(BoostsEnum.Restore);

    public void UpdateForBoosterCupcake() => Soothe(BoostsEnum.Cake);

    /// <summary>Gives a booster's tutorial something to mend.</summary>
    public void WearPatienceThin()
    {
        // Multiplies what is left: a full 14 seconds drops to 2.8, which is below half but still
        // above the red line of 2.
        _patience.CutTo(0.2f);
        _bubble.Show(_patience);
        _customer.CustomerAnimation.TurnOnStateYellow();
    }

    /// <summary>The customer is leaving, so its patience no longer matters.</summary>
    public void StopWaiting() => _isWaiting = false;

    protected override void OnCreated()
    {
        this.PopIn();
        this.StartRoutine(Reveal());
    }

    private PriductNew CreateProduct(RestaurantManager.Recipes recipe, int index)
    {
        var product = PriductNew.CreateInNeedFrame(recipe, this).Hidden();
        // Three dishes get slots at -120, 0 and 120, centred on the bubble.
        product.UpdateTargetNeedFrame(
            Add(new Node { Size = OrderBubble.SlotSize }.At(OrderBubble.SlotPlace(index, CountProductsFull))));
        return product;
    }

    /// <summary>Fills the patience, which then stands still for a moment.</summary>
    private void Soothe(BoostsEnum boost)
    {
        if (!_isWaiting)
            return;

        _isFrozen = true;
        // Settle may lift the freeze sooner, when a dish lands and others are still wanted.
        this.After(BoostFreezeSeconds, () => _isFrozen = false);
        _patience.Restore();
        ShowFullPatience();
        _customer.CustomerAnimation.TurnOnStateGreen();
        Add(new FlyObj().At(-214, 130)).InitBoost(boost);
    }

    private void ShowFullPatience()
    {
        _bubble.Show(_patience);
        // Full patience is above the half-way mark, so a heart lost earlier comes back.
        _bubble.Heart.Visible = _dealsInHearts;
    }

    private IEnumerable<Wait> Reveal()
    {
        yield return Wait.Seconds(RevealSeconds);
        // Products must keep its contents while this loop waits between dishes, since changing a
        // list breaks its enumeration. Three dishes take 0.48 seconds with the first pause.
        foreach (var product in Products)
        {
            product.OpenInNeedFrame();
            yield return Wait.Seconds(RevealSeconds);
        }

        Products.ForEach(product => product.ActiveInNeedFrame());
        this.StartRoutine(RunPatienceDown());
        if (_isWaiting)
            ViewOf<CanvasGameCookTutorial>().OnOrderShown(this, _customer.TutorialEnum);
        _level.Kitchen.CheckAndTurnOnAutoBoost();
        AutoTesterManager.Instance.TakeOrders(Products);
    }

    private IEnumerable<Wait> RunPatienceDown()
    {
        // Waits go on while ticking is held, so patience resumes from where it stood rather than
        // catching up.
        while (_isWaiting)
        {
            if (IsTicking)
                Tick();
            yield return Wait.Seconds(Patience.TickSeconds);
        }
    }

    private void Tick()
    {
        var change = _patience.Tick();
        _bubble.Show(_patience);
        switch (change)
        {
            case PatienceChange.Green:
                _customer.CustomerAnimation.TurnOnStateGreen();
                // Green comes on every tick above half, so a heart hidden at yellow returns once a
                // refill lifts patience back over the mark.
                _bubble.Heart.Visible = _dealsInHearts;
                break;
            case PatienceChange.Yellow:
                _customer.CustomerAnimation.TurnOnStateYellow();
                _level.BreakRule(Conditions.NoHearts);
                _bubble.Heart.Hide();
                break;
            case PatienceChange.RanOut:
                RunOut();
                break;
        }
    }

    private void RunOut()
    {
        // Ends the loop first, since an empty patience would report RanOut again on the next tick.
        StopWaiting();
        if (TutorialSettings.ShowTutorialForCustomer)
        {
            ViewOf<CanvasGameCookTutorial>().ShowCookingDish(this);
            return;
        }

        Products.Clear();
        _customer.NegativeResult();
    }

    /// <summary>
    /// Runs a moment after each dish lands. Of several dishes in the air, only the last one moves the order on.
    /// </summary>
    private void Settle()
    {
        Services.GlobalEvents.OnUserCompleteQuestEvent.Raise(new(QuestType.Dishes, 1));
        if (--_dishesOnTheirWay > 0)
            return;

        if (Products.Count == 0)
        {
            // Exactly half the patience still earns the heart.
            if (_dealsInHearts && _patience.EarnsHeart)
                _level.SetHearts();
            _customer.PositiveResult(_payment);
            return;
        }

        _isFrozen = false;
        // The setting is a percentage: 50 on a total of 14 gives back 7 seconds, half a second per
        // tick over 14 ticks, stopping early once full.
        _patience.Refill(Services.Tables.GeneralSettings.ScaleRestoreTime / 100f);
        // Spreads the remaining slots by the new count: two dishes left of three move to -60 and
        // 60.
        foreach (var (index, product) in Products.Index())
            product.Parent!.MoveTo(OrderBubble.SlotPlace(index, Products.Count), 0.2);
    }
}
