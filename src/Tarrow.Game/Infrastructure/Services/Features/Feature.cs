/*
 * Gathers the unlock rules from fixed numbers, the design tables and the remote configuration.
 * FeaturesHelper turns the array from Rules into a dictionary keyed by CurrentFeature and compares
 * the rules with the player's progress. A feature may therefore appear only once in the array, and
 * the tables must be loaded before Rules is called.
 */
namespace Tarrow.Infrastructure;

/// <summary>
/// Where a feature opens and where it is first announced: a restaurant index of the first city and a level that has a star
/// there. Level 0 means on reaching the restaurant.
/// </summary>
public sealed record Feature(
    Features CurrentFeature,
    string AnnouncementName,
    int RestaurantLevelToOpen,
    int LevelToOpen,
    int AnnouncementRestaurant = 0,
    int AnnouncementLevel = 0)
{
    /// <summary>Every feature's rule. The race has none, so it stays closed.</summary>
    internal static Feature[] Rules(ContainerGameDesignData tables)
    {
        // The offer is announced and opened at this same level, and GetState tests the opening
        // first, so it goes from closed straight to opened.
        int offerLevel = AnalyticHelper.IsTestGroupA ? 11 : 8;
        int sharingLevel = tables.GeneralSettings.SharingEnableLevel;
        var duel = tables.TCDuelGeneralSettingsData;
        var chain = tables.ChainOfferSettings;
        var chefs = tables.WorldChefGeneralSettings;
        var wallet = tables.CoinsWalletSettings;
        // Restaurants count from 0 here but from 1 in the tables and the configuration, hence each
        // "- 1". A rule without an announcement place keeps 0 and 0, which is met from the start,
        // so GetState reports it as announced until it opens. The daily quests, by contrast, are
        // announced at level 5 and open at level 10.
        return
        [
            new(Features.GoldCoupon, "coupon", 1, 0, 0, 11),
            new(Features.Bakery, "cupcake", 1, 15, 1, 10),
            new(Features.LootBox, "chest", 2, 0, 1, 15),
            new(Features.DailyQuest, "dailyQuests", 0, 10, 0, 5),
            new(Features.GemsAds, "advertisement", 0, 0),
            new(Features.PiggyBank, "piggyBank", 0, 15, 0, 10),
            new(Features.Wardrobe, "wardrope", 3, 0, 2, 5),
            new(Features.Achievements, "achievement", 1, 5, 1, 5),
            new(Features.SpecialOffer, "specialOffer", 0, offerLevel, 0, offerLevel),
            new(Features.TopChefsDuel, "topChefsDuel",
                duel.Param(TCDuelKeyType.StartRestournat) - 1, duel.Param(TCDuelKeyType.StartLevel)),
            new(Features.ChainOffer, "chainOffer", chain.UnlockRestaurant - 1, chain.UnlockLevel),
            new(Features.Ads, "ads", 0, sharingLevel),
            new(Features.Sharing, "sharing", 0, sharingLevel),
            new(Features.Interstitial, "interstitial",
                RemoteConfigPrefsPath.GetInterstitialRestaurant - 1, RemoteConfigPrefsPath.GetInterstitialLevel),
            new(Features.WorldChefLeaderboard, "worldChef", chefs.StartRestaurant - 1, chefs.StartLevel),
            FromTable(Features.Winstreak, "Winstreak", tables.WinstreakGeneralData),
            FromTable(Features.SuperCafe, "SuperCafe", tables.SuperCafeGeneralData),
            FromTable(Features.WheelOfFortune, "wheelOfFortune", tables.WheelOfFortuneGeneralData),
            new(Features.BoosterAds, "boosterAds", 0, RemoteConfigPrefsPath.GetBoosterAdsLevel),
            new(Features.CoinsWallet, "boosterAds", wallet.StartRestaurant - 1, wallet.StartLevel),
        ];
    }

    /// <summary>
    /// A StartRestaurant of 2 becomes index 1, while the level is taken as it is.
    /// </summary>
    private static Feature FromTable(Features feature, string name, IReadOnlyList<FeatureSetting> rows) =>
        new(feature, name, rows.Param(SettingsType.StartRestaurant) - 1, rows.Param(SettingsType.StartLevel));
}
