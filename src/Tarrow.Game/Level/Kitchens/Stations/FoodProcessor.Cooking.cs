namespace Tarrow.Levels;

// A station cooks one ingredient at a time. On a grill it goes raw, ready, warning, burnt; elsewhere it turns into dishes.
public sealed partial class FoodProcessor
{
    /// <summary>The length of the ready phase, and again of the warning.</summary>
    public const float TimeBeforeSpoil = 9;

    private const float TutorialCookingTime = 2;
    private const int OpenLevelsBeforeBurning = 4;

    private readonly CookingSimulator _timer;

    public enum StateCooking { NONE, Raw, Ready, Spoil, AfterSpoil }

    public StateCooking State { get; private set; }

    public Ingredient? ChildrenIngredient { get; private set; }

    private static bool IsBeginner =>
        Services.ProgressData.IsInFirstRestaurant
        && Services.KitchenData.GetCountOpenLevel(Services.Kitchen, Services.City) < OpenLevelsBeforeBurning;

    /// <summary>Starts on the one ingredient that this station cooks; see <see cref="CheckInteractiveRawIngredient"/>.</summary>
    /// <param name="from">Where on the stage the ingredient is seen to come from.</param>
    public void StartCooking(Vector2? from = null)
    {
        var seconds = Template.TimeCooking(Template.IndexUpgrade());
        // Drinks are poured where they will stand.
        Vector2[] portions = Kind == FoodProcessors.DrinkMaker
            ? [.. PlacesToFill().Select(place => Template.Places[place] - Template.Hob)]
            : [Vector2.Zero];
        ChildrenIngredient = Add(new Ingredient(this, Template.Cooks!, portions).At(Template.Hob));
        ChildrenIngredient.Arrive(from);
        _sound.PlayFoodObjAudioSoourse(seconds / 1.5f);
        Enter(StateCooking.Raw);
        _timer.Run(TutorialSettings.IsRunning ? TutorialCookingTime : seconds, FinishCooking);
        if (Kitchen.IsActive(BoostsEnum.FastCook))
            TurnOnFastCookingBoost();
    }

    /// <summary>The ingredient has left the station.</summary>
    public void RemoveChildrenIngredient()
    {
        ChildrenIngredient = null;
        Enter(StateCooking.NONE);
    }

    /// <summary>Freezes what is under way. Anything started later runs.</summary>
    public void Pause(bool on)
    {
        _sound.Pause(on);
        _timer.PauseInSimulator(on);
        _look.Pause(on);
    }

    public void TurnOnFastCookingBoost()
    {
        if (State != StateCooking.Raw || TutorialSettings.IsRunning)
            return;

        FinishCooking();
        _look.Flash(BoostsEnum.FastCook);
    }

    public void TurnOnNoBurnBoost()
    {
        if (State is StateCooking.Ready or StateCooking.Spoil)
            Enter(StateCooking.Ready);
    }

    /// <summary>What lies ready starts on its way to burning, and stays frozen if the station is paused.</summary>
    public void TurnOffNoBurnBoost()
    {
        if (State is not (StateCooking.Ready or StateCooking.Spoil))
            return;

        var isPaused = _timer.IsPaused;
        StartReadyTimer();
        _timer.PauseInSimulator(isPaused);
    }

    private void FinishCooking()
    {
        var ingredient = ChildrenIngredient!;
        _sound.ReadyProductPlay();
        if (Template.Burns)
        {
            ingredient.TurnOnSpriteReady();
            StartSpoiled();
            return;
        }

        RemoveChildrenIngredient();
        ingredient.Destroy();
        CreateProduct(ingredient.IngredientEnum, Kind == FoodProcessors.DrinkMaker ? null : ingredient.WorldPosition);
    }

    private void StartSpoiled()
    {
        if (TutorialSettings.IsRunning || IsBeginner || Kitchen.IsActive(BoostsEnum.BurnProofer))
            Enter(StateCooking.Ready);
        else
            StartReadyTimer();
    }

    private void StartReadyTimer()
    {
        Enter(StateCooking.Ready);
        _timer.Run(TimeBeforeSpoil, SetIndicatorInSpoiled);
    }

    private void SetIndicatorInSpoiled()
    {
        Enter(StateCooking.Spoil);
        _timer.Run(TimeBeforeSpoil, FinishSpoiled);
    }

    private void FinishSpoiled()
    {
        Enter(StateCooking.AfterSpoil);
        ChildrenIngredient!.TurnOnSpriteSpoiled();
        ViewOf<CanvasGameCookTutorial>().OnBurnt(ChildrenIngredient);
        if (!TutorialSettings.IsRunning)
            Kitchen.Level.BreakRule(Conditions.NoBurn);
    }

    /// <summary>Shows a phase, with no timer running.</summary>
    private void Enter(StateCooking state)
    {
        State = state;
        _timer.ShowPhase(state);
        _look.ShowPhase(state);
    }
}
