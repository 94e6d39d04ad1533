namespace Tarrow.Tutorials;

/// <summary>Which tutorial is running. One runs at a time; the other half of this class tells which are due.</summary>
public static partial class TutorialSettings
{
    /// <summary>Until this many levels are open, won levels stay closed and losing costs no life.</summary>
    public const int NumberLevelForOpenLevelNextStats = 5;

    private static readonly RunLocal<StateEnum> Running = new();
    private static readonly RunLocal<HashSet<StateEnum>> Used = new(() => []);
    private static readonly RunLocal<bool> DialogPause = new();
    private static readonly RunLocal<bool> NewRestaurantOwed = new();

    public enum StateEnum
    {
        None,
        TutorialOneLevel,
        TutorialCheeseSandwich,
        TutorialTomatoSandwich,
        TutorialPotate,
        TutorialLollipop,
        TutorialCake,
        TutorNewIngredient,
        TutorialNewDish,
        CookingDish,
        TutorialSpoil,
        TutorForCombo,
        TutorTimer,
        TutorForDishes,
        TutorForNoBurn,
        TutorForNoRecycle,
        TutorForNoGoneCustomers,
        TutorForNoHearts,
        TutorForHearts,
        TutorialConditionNoBun,
        TutorialForCity,
        TutorialForEnergy,
        TutorForUpgrade,
        TutorForUpgradeСoffeeMachine,
        TutorOpenBox,
        TutorReplayLevel,
        TutorialForBoost,
        TutorFotOpenNewRestaurant,
        TutorForLotteryTicket,
    }

    public static StateEnum _StateEnum { get => Running.Value; set => Running.Value = value; }

    public static bool IsRunning => _StateEnum != StateEnum.None;

    /// <summary>Finished tutorials that must not run again until a level or the city is opened.</summary>
    public static HashSet<StateEnum> UsedStateEnum => Used.Value;

    /// <summary>A tutorial's dialog holds the level: nobody walks, and no clock runs.</summary>
    public static bool TutorialDialogPause { get => DialogPause.Value; set => DialogPause.Value = value; }

    /// <summary>A restaurant has just opened and the player is yet to be shown where.</summary>
    public static bool ShowTutorialOpenNewRestaurant { get => NewRestaurantOwed.Value; set => NewRestaurantOwed.Value = value; }
}
