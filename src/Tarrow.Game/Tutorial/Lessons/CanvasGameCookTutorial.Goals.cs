/*
 * Defines the short lessons on a level's goal, rule, boosters, new ingredient and burnt food. Each
 * is a list of steps given to Run: a step acts, then waits for its cue, and the last step has
 * none. ShowDueLevelTutorial starts most of them before play, and they end in HandBack, which
 * starts the level. The two on burnt food start from OnBurnt in the middle of play, so they freeze
 * the level and end with Thaw instead. Steps about a customer read _order, which OnOrderShown sets
 * while OrderShown is awaited.
 */
using static Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Tutorials;

// The tutorials that explain a level's goal, its rule, its boosters and burnt food.
public sealed partial class CanvasGameCookTutorial
{
    /// <summary>Starts the tutorial about burnt food that is due, if any.</summary>
    public void OnBurnt(Ingredient burnt)
    {
        // The pattern also fails to match when there is no manager or no level, so burnt food
        // starts nothing then either.
        if (GameManager.Instance is not { GameOver: false, Level.IsClosed: false })
            return;

        // At most one of the two can be due, since the first needs the rule NoBurn and the second
        // refuses it. Both also need that no tutorial is running.
        if (TutorialSettings.ShowTutorialSpoilNoBurn)
            ShowTutorialSpoilNoBurn(burnt);
        else if (TutorialSettings.ShowTutorialSpoil)
            ShowTutorialSpoil(burnt);
    }

    /// <summary>
    /// Waits for the throw-away itself and not for a click, so the level stays frozen until then.
    /// The flag falls only in the last step, so a lesson cut short stays due.
    /// </summary>
    private void ShowTutorialSpoil(Ingredient burnt) => Run(StateEnum.TutorialSpoil,
        new("5_1", () => ExplainFrozen(burnt, GameTexts.TutorialSpoil), Cue.FoodThrownAway),
        new("5_2", () =>
        {
            Flags.ShowTutorialSpoil = false;
            Thaw();
        }));

    private void ShowTutorialSpoilNoBurn(Ingredient burnt) => Run(StateEnum.TutorialConditionNoBun,
        new("TutorialSpoilNoBurn_1", () => ExplainFrozen(burnt, Loc("tutorialSpoilNoBurn")), Cue.Click),
        new("TutorialSpoilNoBurn_2", () =>
        {
            Flags.ShowTutorialSpoilNoBun = false;
            Thaw();
            // Under the rule NoBurn the burnt food has already decided the level, so it is closed
            // here and not played on.
            Level.ConditionFailCloseLevel();
        }));

    private void ShowTutorTimer() => Run(StateEnum.TutorTimer,
        new("11_1", () => Explain(Display.Timer, GameTexts.TutorTimer), Cue.Click),
        Learnt("11_2", () => Flags.ShowTutorialTimer = false));

    private void ShowTutorForDishes() => Run(StateEnum.TutorForDishes,
        Condition("4_1", TutorialConditions._Dishes),
        Learnt("4_2", () => Flags.ShowTutorialDishes = false));

    private void ShowTutorForNoBurn() => Run(StateEnum.TutorForNoBurn,
        Condition(null, TutorialConditions._NoBurn),
        Learnt(null, () => Flags.ShowTutorialNoBurn = false));

    private void ShowTutorForNoRecycle() => Run(StateEnum.TutorForNoRecycle,
        Condition(null, TutorialConditions._NoRecycle),
        Learnt(null, () => Flags.ShowTutorialNoRecycle = false));

    private void ShowTutorForNoGoneCustomers() => Run(StateEnum.TutorForNoGoneCustomers,
        Condition(null, TutorialConditions._NoGoneCustomers),
        Learnt(null, () => Flags.ShowTutorialNoGoneCustomers = false));

    private void ShowTutorForNoHearts() => Run(StateEnum.TutorForNoHearts,
        Condition(null, TutorialConditions._NoHearts),
        Learnt(null, () => Flags.ShowTutorialNoHearts = false));

    private void ShowTutorForHearts() => Run(StateEnum.TutorForHearts,
        new("9_1", () => BringCustomers(1), Cue.OrderShown),
        new("9_2", () => ExplainFrozen(
            Display.ImageForTutorialConditions(TutorialConditions._Hearts), GameTexts.TutorForConditionsHearts(1)), Cue.Click),
        new("9_3", () => Explain(_order.LikeObjForTutor, GameTexts.TutorForConditionsHearts(2)), Cue.Click),
        Learnt("9_4", () => Flags.ShowTutorialHearts = false));

    /// <summary>
    /// Three customers give three OrderShown cues, one for each of the first three steps, and
    /// _order ends up as the last order shown. ShowDueLevelTutorial has made sure of three free
    /// seats.
    /// </summary>
    private void ShowTutorialLollipop() => Run(StateEnum.TutorialLollipop,
        new("ShowTutorialLollipopSetup_0", () => BringCustomers(3), Cue.OrderShown),
        new("ShowTutorialLollipopSetup_1", Block, Cue.OrderShown),
        new("ShowTutorialLollipopSetup_2", Block, Cue.OrderShown),
        new("ShowTutorialLollipopSetup_3", () => ExplainImpatience("tutorialLollipopSetupOne"), Cue.Click),
        new("ShowTutorialLollipopSetup_4", () => OfferBooster(Display.RestoreButton), Cue.BoosterUsed),
        new("ShowTutorialLollipopSetup_5", () => Say(Loc("tutorialLollipopSetupTwo")), Cue.Click),
        BoosterLearnt("ShowTutorialLollipopSetup_6", () => Flags.ShowTutorialLollipop = false));

    private void ShowTutorialCake() => Run(StateEnum.TutorialCake,
        new("ShowTutorialCakeSetup_1", () => BringCustomers(1), Cue.OrderShown),
        new("ShowTutorialCakeSetup_2", () => ExplainImpatience("tutorialCakeSetupOne"), Cue.Click),
        new("ShowTutorialCakeSetup_3", () => OfferBooster(Display.CupcakeButton), Cue.BoosterUsed),
        new("ShowTutorialCakeSetup_4", () => Say(Loc("tutorialLollipopSetupTwo")), Cue.Click),
        BoosterLearnt("ShowTutorialCakeSetup_5", () => Flags.ShowTutorialCake = false));

    /// <summary>
    /// NewIngredient is looked up afresh when the step runs. It may be taken as present because
    /// ShowTutorNewIngredient has just checked it.
    /// </summary>
    private void ShowTutorNewIngredient() => Run(StateEnum.TutorNewIngredient,
        new("_setupTutorNewIngredient_1",
            () => Explain(Level.Kitchen.FindTargetSpawnIngredient(NewIngredient!.Kind), Loc("tutorialNewIngredient")), Cue.Click),
        new("_setupTutorNewIngredient_2", () => HandBack(StateEnum.TutorNewIngredient)));

    private Step Condition(string? id, TutorialConditions condition) =>
        new(id, () => Explain(Display.ImageForTutorialConditions(condition), GameTexts.TutorForConditions(condition)), Cue.Click);

    /// <summary>
    /// The parts run in the order they are added: the flag is cleared, the display's boosters are
    /// updated, and then Learnt's HandBack starts the level.
    /// </summary>
    private static Step BoosterLearnt(string id, Action clearFlag) => Learnt(id, clearFlag + Display.UpdateRestoreCupcakesBoosts);

    private void BringCustomers(int count)
    {
        Block();
        for (var i = 0; i < count; i++)
            Level.CreateCustomer();
    }

    private void ExplainImpatience(string textKey)
    {
        // The customers stay paused through the later steps too, until HandBack releases them, so
        // the player can take time over the booster.
        Level.PauseCustomer(true);
        Explain(_order.PatienceBar, Loc(textKey));
    }

    /// <summary>The button has been out of use while its tutorial was due.</summary>
    private void OfferBooster(ButtonView button)
    {
        button.Interactable(true);
        PointAt(button);
    }
}
