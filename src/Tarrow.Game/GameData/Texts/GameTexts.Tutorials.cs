/*
 * Holds the texts that tutorials show, some fixed and others picked by a step or a condition. Nth
 * counts these from 1, so step 0 or a step past the last key gives an empty text instead of
 * failing. A key's place in its argument list is its step, so inserting one shifts all that
 * follow.
 */
namespace Tarrow.GameData;

public static partial class GameTexts
{
    public static string TutorialSpoil => Loc("somethungBurn");
    public static string TutorialForEnergy => Loc("theseAttemps");
    public static string TutorTimer => Loc("your_goals_must_completed_within_countdown");

    public static string TutorialOneLevel(int step) => Nth(step, "doYouWantTo", "letsStart", "necessary_serve_customers");

    public static string TutorForCombo(int step) => Nth(step, "touchSecond", "moreComboSets");

    public static string TutorForUpgrade(int step) => Nth(step,
        "improvedCokking", "choose_plates", "choose_pans", "improve_plates", "improve_pans",
        "choose_coffeeMaker", "improve_coffeeMaker");

    public static string TutorForBoost(int step) => Nth(step, "outFreeBoost", "tapFreeBooster", "applyBoosters");

    /// <summary>
    /// The enum's number is the place, so 1 gives "foodBurn" and the keys must keep the enum's
    /// order.
    /// </summary>
    public static string TutorForConditions(TutorialConditions condition) => Nth((int)condition,
        "foodBurn", "foodRecycling", "moveBelowTheLike", "visitorsHungry", "serveCustomers", "tutorialDishes");

    public static string TutorForConditionsHearts(int step) => Nth(step, "tutorialHeartOne", "tutorialHeartTwo");

    public static string TutorForReplayLevel(int step) => Nth(step, "replay_levels_move_forward", "win_nd_Tier_get_key");
}
