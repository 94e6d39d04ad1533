/*
 * Holds the fixed catalogue of help pages as data: which illustration, title key and icon lines
 * belong to each kind of content. The settings window makes a button from each entry, and the help
 * popup lays out the one it is given.
 */
namespace Tarrow.City;

public enum HelpContent { LimitingCondition, Keys, LevelCondition, SpecialCondition, Boosts, Currency, Combos }

/// <summary>A page of help: an illustration, and lines that each explain an icon of the game.</summary>
public sealed record HelpTopic(HelpContent Content, string TitleKey, params (string Icon, string TextKey)[] Lines)
{
    /// <summary>
    /// The order here is the order of the buttons in the help tab. Boosts has no lines because its
    /// page is built from the booster enum instead.
    /// </summary>
    public static IReadOnlyList<HelpTopic> All { get; } =
    [
        new(HelpContent.LimitingCondition, "limiting_condition", ("Goals/Time", "helpTime"),
            ("Goals/Customers", "helpCustomers")),
        new(HelpContent.Keys, "keys",
            ("Icons/Key", "helpKeyStage"), ("Restaurant/KeyBox", "helpKeyBox"), ("LogoRestaurants/Pizza", "helpKeyRestaurant")),
        new(HelpContent.LevelCondition, "level_condition",
            ("Goals/Money", "helpMoney"), ("Goals/Dishes", "helpDishes"), ("Goals/Hearts", "helpHearts")),
        new(HelpContent.SpecialCondition, "special_condition",
            ("Goals/NoBurn", "helpNoBurn"), ("Goals/NoRecycle", "helpNoRecycle"),
            ("Goals/NoGoneCustomers", "helpNoGoneCustomers"), ("Goals/NoHearts", "helpNoHearts")),
        new(HelpContent.Boosts, "boosts"),
        new(HelpContent.Currency, "currency", ("Icons/Coins", "helpCoins"), ("Icons/Gems", "helpGems"),
            ("Icons/Energy", "helpLives")),
        new(HelpContent.Combos, "combos", ("Icons/Dish", "helpCombos")),
    ];

    /// <summary>
    /// Built from the enum member's name, as in "Help/Keys", so renaming a member also changes the
    /// picture asked for.
    /// </summary>
    public string Picture => $"Help/{Content}";
}
