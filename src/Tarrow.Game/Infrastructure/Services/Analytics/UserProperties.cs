/*
 * Turns the saved progress into an ordered list of key and value pairs that describe the player.
 * Each read of Current builds the list anew, so it shows the state at that moment. Of first finds
 * the last open city, then the furthest open kitchen there, then the count of open levels in that
 * kitchen, and these three also feed the pairs that follow.
 */
namespace Tarrow.Infrastructure;

/// <summary>What analytics know of the player, rebuilt from the model before every event.</summary>
internal static class UserProperties
{
    /// <summary>Empty until the tables are in, because the player's position depends on them.</summary>
    public static EventParameter[] Current => Services.Tables.IsLoaded ? Of(Services.Progress) : [];

    private static EventParameter[] Of(PlayerProgress player)
    {
        // The count becomes a zero-based index: one open city gives 0. The next two lookups build
        // on it, so the order of these lines matters.
        int city = player.ProgressData.GetCountOpenCity() - 1;
        int kitchen = player.ProgressData.MaxOpenIndexKitchen(city);
        int level = player.KitchenData.GetCountOpenLevel(kitchen, city);
        var profile = player.PrivacyPolicyData;
        return
        [
            ("installDate", player.AnalyticData.FirstLaunchData.DayOfYear),
            ("installYear", player.AnalyticData.FirstLaunchData.Year),
            ("currentCity", city),
            ("currentRestaurant", kitchen),
            ("currentLevel", level),
            ("abTestGroup", RemoteConfigPrefsPath.GetStrategy),
            ("sessionNumber", player.AnalyticData.PlayerSession),
            ("lastPlayedRestaurant", AnalyticHelper.RestaurantIndex()),
            ("levelAndStar", $"{level}_{AnalyticHelper.LevelStarIndex()}"),
            ("keyword", RemoteConfigPrefsPath.GetKeyword + RemoteConfigPrefsPath.GetStrategy),
            ("gender", profile.Gender),
            ("age", profile.Age),
            ("campaign_id", profile.InstallSource),
            ("campaign_name", profile.InstallCompany),
            ("referrer", profile.Referrer),
            ("dayFromInstall", player.DateData.PlayingDay),
            ("purchaseAmount", profile.PurchaseAmount),
            ("moneySpent", profile.MoneySpent),
        ];
    }
}
