/*
 * Decides which tutorials are due, by rules that read the player's progress, the balance tables
 * and the current level. The rules change nothing themselves: a lesson stops being due when its
 * steps clear a flag in Flags or add its StateEnum to UsedStateEnum, or when progress moves past
 * the numbers in its rule. Many rules also require that no tutorial is running, so they turn false
 * once their own lesson is under way. Several can hold at once, and then the order in the caller's
 * list decides, as in ShowDueLevelTutorial.
 */
namespace Tarrow.Tutorials;

public static partial class TutorialSettings
{
    /// <summary>
    /// These three pair with the tech names below, in the same order: the station tells whether an
    /// upgrade has been made, the name finds its price. Change both sides together, or a lesson
    /// would check one station and pay for another.
    /// </summary>
    public const FoodProcessor.FoodProcessors FoodProcessorTutorShopOne = FoodProcessor.FoodProcessors.Plate;
    public const FoodProcessor.FoodProcessors FoodProcessorTutorShopTwo = FoodProcessor.FoodProcessors.BurgerGrill;
    public const FoodProcessor.FoodProcessors FoodProcessorTutorShopThree = FoodProcessor.FoodProcessors.DrinkMaker;

    public const string PlateTech = "plate";
    public const string PanTech = "pan";
    public const string CoffeeMakerTech = "coffee_maker";

    public static bool CloseLevelForNextStars =>
        Services.ProgressData.IsInFirstRestaurant && ReachedLevel < NumberLevelForOpenLevelNextStats;

    /// <summary>The first five levels, which cannot be lost and whose customers never leave hungry.</summary>
    public static bool ShowTutorialForCustomer => Services.City == 0 && Services.Kitchen == 0 && LevelNumber < 6;

    public static bool ShowTutorialFirstDishOneLevel => IsFresh(StateEnum.TutorialOneLevel) && OpenLevels == 1;

    public static bool ShowTutorialCheeseSandwich => IsFresh(StateEnum.TutorialCheeseSandwich) && IsFirstStageOf(2);

    /// <summary>
    /// The level and star numbers come from the player's progress, so they can match with no level
    /// loaded, which the check of Stage rules out.
    /// </summary>
    public static bool ShowTutorialTomatoSandwich =>
        IsFresh(StateEnum.TutorialTomatoSandwich) && IsFirstStageOf(5) && Stage is not null;

    /// <summary>The level of the first restaurant that teaches combos. Before it, a first star asks for no combo coins.</summary>
    public const int ComboLessonLevel = 9;

    public static bool ShowTutorialCombo => IsFresh(StateEnum.TutorForCombo) && IsFirstStageOf(ComboLessonLevel);

    public static bool ShowTutorialPotate => IsFresh(StateEnum.TutorialPotate) && IsFirstStageOf(10);

    /// <summary>
    /// IsFresh is not used here because it would limit the lesson to the first restaurant. The
    /// ingredients are searched last, only when the cheaper checks have passed.
    /// </summary>
    public static bool ShowTutorNewIngredient =>
        !IsRunning && !UsedStateEnum.Contains(StateEnum.TutorNewIngredient) && NewIngredient is not null;

    /// <summary>The ingredient that the current stage introduces.</summary>
    public static IngredientTemplate? NewIngredient =>
        RestaurantManager.GetIngredients(Services.City, Services.Kitchen)
            .FirstOrDefault(ingredient => ingredient.CheckShowTutorNewDish());

    public static bool ShowTutorialLollipop => Flags.ShowTutorialLollipop && CanTry(BoostsEnum.Restore);

    public static bool ShowTutorialCake => Flags.ShowTutorialCake && CanTry(BoostsEnum.Cake);

    /// <summary>This lesson ends with a throw-away, so it waits for a level that allows one.</summary>
    public static bool ShowTutorialSpoil => Flags.ShowTutorialSpoil && IsIdleInFirstRestaurant && OpenLevels > 2
        && Stage is { conditions: not (Conditions.NoBurn or Conditions.NoRecycle) };

    /// <summary>
    /// Holds in any restaurant, since only the stage's rule counts. Without a level the comparison
    /// with null gives false.
    /// </summary>
    public static bool ShowTutorialSpoilNoBurn =>
        Flags.ShowTutorialSpoilNoBun && !IsRunning && Stage?.conditions == Conditions.NoBurn;

    /// <summary>
    /// A missing level and a time of 0 both give false, since null &gt; 0 is false.
    /// </summary>
    public static bool ShowTutorialTime => Flags.ShowTutorialTimer && IsIdleInFirstRestaurant && Stage?.time > 0;

    public static bool ShowTutorialDishes => Flags.ShowTutorialDishes && StageToExplain?.Goal == GoalUsers.Dishes;

    public static bool ShowTutorialHearts => Flags.ShowTutorialHearts && StageToExplain?.Goal == GoalUsers.Hearts;

    public static bool ShowTutorialNoBurn => Flags.ShowTutorialNoBurn && StageToExplain?.conditions == Conditions.NoBurn;

    public static bool ShowTutorialNoRecycle => Flags.ShowTutorialNoRecycle && StageToExplain?.conditions == Conditions.NoRecycle;

    public static bool ShowTutorialNoHearts => Flags.ShowTutorialNoHearts && StageToExplain?.conditions == Conditions.NoHearts;

    public static bool ShowTutorialNoGoneCustomers =>
        Flags.ShowTutorialNoGoneCustomers && StageToExplain?.conditions == Conditions.NoGoneCustomers;

    /// <summary>
    /// Covers fewer than 3 open levels; the next rule takes over at exactly 3, unless the key box
    /// can be opened. Neither looks at IsRunning, so both can hold while a tutorial runs.
    /// </summary>
    public static bool ShowTutorialForCity => InFirstRestaurant && OpenLevels < 3;

    public static bool ShowTutorialForPlayLevelInCity =>
        InFirstRestaurant && !ShowTutorialOpenBoxInFirstRestaurant && OpenLevels == 3;

    public static bool ShowTutorialEnergy => Flags.ShowTutorialEnergy && IsIdleInFirstRestaurant && OpenLevels == 5;

    /// <summary>
    /// Due at exactly 4 open levels whatever the coins, as ShowUpgrades tops them up, or at any
    /// count once the coins cover both upgrades. With prices of 100 and 150, that takes 250 coins.
    /// Upgrading either station ends it.
    /// </summary>
    public static bool ShowTutorialUpgrade =>
        IsIdleInFirstRestaurant && IsPlain(FoodProcessorTutorShopOne) && IsPlain(FoodProcessorTutorShopTwo)
        && (OpenLevels == 4 || Services.Coins >= FirstUpgradePrice(PlateTech) + FirstUpgradePrice(PanTech));

    public static bool ShowTutorialUpgradeCoffeeMaker =>
        InFirstRestaurant && IsPlain(FoodProcessorTutorShopThree) && OpenLevels == 10;

    /// <summary>The levels before the next box are won, and one key is still missing.</summary>
    public static bool ShowTutorialReplayLevel =>
        Flags.ShowTutorialReplayLevel && IsIdleInFirstRestaurant && ReachedLevel == KeysForNextBox + 1
            && KeysForNextBox == Keys + 1;

    public static bool ShowTutorialOpenBoxInFirstRestaurant => IsFresh(StateEnum.TutorOpenBox) && KeysForNextBox == Keys;

    public static bool ShowTutorialReward => Flags.RewardTutorial && InFirstRestaurant && OpenLevels == 11;

    public static bool ShowWorldChefTutorial =>
        Services.Progress.WorldChefData is { IsFeatureOpened: true, WorldChefState: WorldChefState.Tutorial };

    public static bool ShowTutorForLotteryTicket => Flags.ShowTutorForLotteryTicket && !IsRunning;

    /// <summary>
    /// Repeats the conditions that OnLevelPageShown goes through, except the one for a new booster,
    /// so a lesson added there may belong here too.
    /// </summary>
    public static bool CheckShowTutorialInUpgradeScreen =>
        ShowTutorialForCity || ShowTutorialForPlayLevelInCity || ShowTutorialUpgrade || ShowTutorialUpgradeCoffeeMaker
        || ShowTutorialReplayLevel || ShowTutorialOpenBoxInFirstRestaurant;

    private static TutorialData Flags => Services.Progress.TutorialData;

    private static bool InFirstRestaurant => Services.ProgressData.IsInFirstRestaurant;

    private static bool IsIdleInFirstRestaurant => !IsRunning && InFirstRestaurant;

    private static int LevelNumber => Services.ProgressData.CurrentLevelNumber;

    private static int OpenLevels => Services.KitchenData.GetCountOpenLevel(Services.Kitchen, Services.City);

    private static int ReachedLevel => Services.ProgressData.CountOpenLevelsUser(Services.Kitchen, Services.City);

    private static int Keys => Services.KitchenData.GetUserCollectedKeys(Services.Kitchen, Services.City);

    /// <summary>
    /// The number serves both as the count of keys that opens the box and, in
    /// ShowTutorialReplayLevel, as a level number. It is null when there is no reward level.
    /// </summary>
    private static int? KeysForNextBox => LevelsManager.GetRewardLevel(Services.City, Services.Kitchen)?.numberLevel;

    /// <summary>
    /// Null when no level is loaded, so rules built on it must allow for that. The manager itself
    /// must exist.
    /// </summary>
    private static LevelBalance? Stage => GameManager.Instance.Level?.LevelBalance;

    /// <summary>Goals and rules are explained in the first city only.</summary>
    private static LevelBalance? StageToExplain => !IsRunning && Services.ProgressData.GetCountOpenCity() == 1 ? Stage : null;

    /// <summary>
    /// The tech must have a balance entry for step 1 in the current restaurant, or this throws.
    /// ShowTutorialUpgrade therefore checks for the first restaurant before it asks for prices.
    /// </summary>
    public static int FirstUpgradePrice(string techName) =>
        KitchenBalance.GetTechBalance(Services.Kitchen, Services.City, techName, 1)!.price;

    private static bool IsFresh(StateEnum tutorial) => !UsedStateEnum.Contains(tutorial) && IsIdleInFirstRestaurant;

    /// <summary>
    /// The level must be the one now selected and at star stage 1, so replaying it for a later star
    /// brings no lesson.
    /// </summary>
    private static bool IsFirstStageOf(int level) =>
        LevelNumber == level && Services.KitchenData.GetStarsLevel(Services.Kitchen, Services.City, level) == 1;

    /// <summary>
    /// Index 0 means that no upgrade has been made, which is why FirstUpgradePrice asks for step 1.
    /// </summary>
    private static bool IsPlain(FoodProcessor.FoodProcessors station) =>
        FoodProcessorManager.GetUpgradeIndex(Services.Kitchen, Services.City, station) == 0;

    /// <summary>Both of the display's boosters arrive with the unlocking of Restore.</summary>
    private static bool CanTry(BoostsEnum boost) =>
        StaticBoostData.GetOpenBoost(BoostsEnum.Restore) && Services.Boosts.GetCountUserBoost(boost) > 0;
}
