namespace Tarrow.GameData;

/// <summary>The remote values as the first start stored them. They hold for the life of the install.</summary>
public static class RemoteConfigPrefsPath
{
    public const string StrategyPath = "StrategyRemoteConfigPrefsPath";
    public const string KeywordPath = "KeywordRemoteConfigPrefsPath";
    public const string InterstitialLevelPath = "InterstitialLevelPrefsPath";
    public const string InterstitialRestaurantPath = "InterstitialRestaurantPrefsPath";
    public const string BoosterAdsLevelPath = "BoosterAdsLevel";
    public const string AgeSurveyActivePath = "AgeSurveyActivePath";

    private static IEnumerable<SavedKey> SavedKeys =>
    [
        SavedKey.Text(StrategyPath), SavedKey.Text(KeywordPath), SavedKey.Count(InterstitialLevelPath),
        SavedKey.Count(InterstitialRestaurantPath), SavedKey.Count(BoosterAdsLevelPath), SavedKey.Flag(AgeSurveyActivePath),
    ];

    internal const int DefaultAdsLevel = 10;

    /// <summary>The test group: a text that contains an "A" means group A.</summary>
    public static string GetStrategy => Prefs.GetString(StrategyPath);

    public static string GetKeyword => Prefs.GetString(KeywordPath);

    public static int GetInterstitialLevel => Prefs.GetInt(InterstitialLevelPath, DefaultAdsLevel);

    public static int GetInterstitialRestaurant => Prefs.GetInt(InterstitialRestaurantPath);

    public static int GetBoosterAdsLevel => Prefs.GetInt(BoosterAdsLevelPath, DefaultAdsLevel);

    public static bool IsAgeSurveyActive => Prefs.GetInt(AgeSurveyActivePath) != 0;
}
