/*
 * Compares the rules from Feature with the player's progress to give a feature its state, which is
 * worked out on each call and not saved. What is saved are two marks per feature, one for the
 * opening screen and one for the announcement. The opening mark goes from 0 to 1 when the screen
 * falls due and to 2 once it is shown; GetShowFirstOpen makes the first of these steps itself,
 * although it reads like a plain query.
 */
namespace Tarrow.Infrastructure;

/// <summary>Which features are open or announced, and whether their one-time screens are still to be shown.</summary>
public static class FeaturesHelper
{
    private const int FirstScreenDue = 1;
    private const int FirstScreenShown = 2;

    /// <summary>
    /// The second key is spelled out again here and must stay equal to what AnnouncedKey gives.
    /// </summary>
    private static IEnumerable<SavedKey> SavedKeys => Enum.GetValues<Features>().SelectMany(feature => (IEnumerable<SavedKey>)
    [
        new(FirstOpenKey(feature), 0, FirstScreenShown),
        SavedKey.Flag($"{feature}AutoOpenOpenAnons"),
    ]);

    private static readonly RunLocal<Dictionary<Features, Feature>> Rules =
        new(() => Feature.Rules(Services.Tables).ToDictionary(rule => rule.CurrentFeature));

    /// <summary>
    /// The order is the priority: with level 11 of the first restaurant just starred, both the
    /// coupon and the piggy bank can be pending, and the coupon comes first. Each entry needs a
    /// rule, or the lookup throws.
    /// </summary>
    private static readonly Features[] AnnouncedInOrder =
        [Features.GoldCoupon, Features.LootBox, Features.DailyQuest, Features.PiggyBank, Features.Wardrobe, Features.Bakery];

    private static int PassedRestaurants => Services.ProgressData.CountPassedKitchen(0);

    public static Feature? FindFeatureEnums(Features feature) => Rules.Value.GetValueOrDefault(feature);

    public static bool IsOpened(Features feature) => CurrentFeatureState(feature) == FeatureState.Opened;

    public static FeatureState CurrentFeatureState(Features feature) =>
        FindFeatureEnums(feature) is { } rule ? GetState(rule) : FeatureState.Closed;

    public static FeatureState GetState(Feature rule)
    {
        // A second open city opens any feature that has a rule. Opening is tested before
        // announcement, because progress that meets the first can meet the second too.
        if (Services.ProgressData.GetCountOpenCity() > 1
            || CheckAnnounceOrOpenedFeature(rule.RestaurantLevelToOpen, rule.LevelToOpen))
            return FeatureState.Opened;

        return CheckAnnounceOrOpenedFeature(rule.AnnouncementRestaurant, rule.AnnouncementLevel)
            ? FeatureState.Announcement
            : FeatureState.Closed;
    }

    public static bool CheckAnnounceOrOpenedFeature(int restaurant, int level)
    {
        int passed = PassedRestaurants;
        // For the bakery's restaurant 1 and level 15, 0 passed restaurants give false, 2 give
        // true, and 1 needs a star value of at least 2 on that level.
        return passed == restaurant
            ? level == 0 || Services.KitchenData.GetStarsLevel(restaurant, Services.City, level) > 1
            : passed > restaurant;
    }

    /// <summary>Whether the opening screen is due. It falls due on reaching the feature's restaurant.</summary>
    public static bool GetShowFirstOpen(Features feature)
    {
        // Without a rule the comparison is with null and gives false, so the screen does not fall
        // due here.
        if (Prefs.GetInt(FirstOpenKey(feature)) == 0 && PassedRestaurants >= FindFeatureEnums(feature)?.RestaurantLevelToOpen)
            SetShowFirstOpen(feature, FirstScreenDue);
        return Prefs.GetInt(FirstOpenKey(feature)) == FirstScreenDue;
    }

    public static void SetShowFirstOpen(Features feature, int index) => Prefs.SaveInt(FirstOpenKey(feature), index);

    /// <summary>True once for an open feature: the caller shows its opening screen.</summary>
    public static bool CheckOpenFirstScreen(Features feature)
    {
        if (!IsOpened(feature) || !GetShowFirstOpen(feature))
            return false;

        SetShowFirstOpen(feature, FirstScreenShown);
        AllView.Container.Existing<CityInterfaceView>()?.UpdateIcons();
        return true;
    }

    public static bool GetAutoOpenOpenAnons(Feature rule) => Prefs.GetInt(AnnouncedKey(rule)) == 0;

    /// <summary>
    /// CheckAutoOpenAnonsScreen only reads, so it can return the same rule again until this is
    /// called or the feature opens.
    /// </summary>
    public static void SetAutoOpenOpenAnons(Feature rule) => Prefs.SaveInt(AnnouncedKey(rule), 1);

    public static bool CheckAutoOpenAnons(Feature rule, FeatureState state) =>
        state == FeatureState.Announcement && GetAutoOpenOpenAnons(rule);

    /// <summary>The first feature whose announcement is still to be shown by itself.</summary>
    public static Feature? CheckAutoOpenAnonsScreen() =>
        AnnouncedInOrder.Select(feature => Rules.Value[feature]).FirstOrDefault(rule => CheckAutoOpenAnons(rule, GetState(rule)));

    private static string FirstOpenKey(Features feature) => $"{feature}ShowFirstOpen";

    private static string AnnouncedKey(Feature rule) => $"{rule.CurrentFeature}AutoOpenOpenAnons";
}
