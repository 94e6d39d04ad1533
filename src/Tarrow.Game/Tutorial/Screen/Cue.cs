namespace Tarrow.Tutorials;

/// <summary>What a step of a tutorial can wait for. The game reports these at any time; a step hears only its own.</summary>
public enum Cue
{
    None,

    /// <summary>A click anywhere.</summary>
    Click,

    OrderShown,
    DishReady,

    /// <summary>A guided dish is ready, and at most one more follows it.</summary>
    LastButOneDishReady,
    OrderServed,
    CustomerLeaving,
    FoodThrownAway,
    BoosterUsed,

    BuildingClicked,
    RestaurantFocused,
    BuildClicked,
    DetailBought,
    RenovationRewarded,
    RenovationClosed,

    LevelPageShown,
    UpgradePageShown,
    UpgradeCellClicked,
    UpgradeBought,
    BoxClicked,
    BoosterCellClicked,
    GiftClaimed,
    PlayClicked,

    TicketScratched,
    TicketTaken,
}

/// <summary>One step of a tutorial.</summary>
/// <param name="Id">What analytics know it by, if they hear of it.</param>
/// <param name="Until">What moves the tutorial on. The last step waits for nothing.</param>
public sealed record Step(string? Id, Action Show, Cue Until = Cue.None);
