/*
 * Keeps the loaded design tables and pairs each with the sheet that fills it. Tables builds one
 * entry for each sheet; running an entry reads the sheet on a worker thread and answers an action,
 * which later sets the property on the main thread. Until that hand-over a list is empty and a
 * single record is its default, so readers wait for OnDataLoaded. Entries marked isAbSheet read a
 * second file for players outside group A: General becomes GeneralB. A new table needs both a
 * property here and an entry in Tables.
 */
namespace Tarrow.GameData;

public sealed partial class ContainerGameDesignData
{
    /// <summary>
    /// Each container builds its own copies at the hand-over, so progress made on a quest in one
    /// run does not show in the next, which may get the same parsed rows from the cache.
    /// </summary>
    public IReadOnlyList<QuestData> AllQuests { get; private set; } = [];
    /// <summary>
    /// This is the parsed list itself, not a copy, as for the other tables except the quests. A
    /// change to a row object would reach later runs that read the same cache.
    /// </summary>
    public IReadOnlyList<LootBoxConfig> LootBoxConfig { get; private set; } = [];
    /// <summary>
    /// On a player's first session the start coins and gems are taken from here, just after
    /// OnDataLoaded is raised. Its listeners therefore run before the player has them.
    /// </summary>
    public General GeneralSettings { get; private set; }
    public TutorialCompletePrize TutorialCompletePrize { get; private set; }
    public Ads AdsSettings { get; private set; }
    /// <summary>
    /// A member in the sheet that matches no field does not stop the load. The field it meant keeps
    /// its default, and a warning names the row, counted from 1.
    /// </summary>
    public IReadOnlyList<ChefLevel> ChefLevelsSettings { get; private set; } = [];
    /// <summary>
    /// Looked up by the Day of a row and not by its place, so the rows may stand in any order. If
    /// two rows share a day, the first one wins.
    /// </summary>
    public IReadOnlyList<DailyBonus> DailyBonusSettings { get; private set; } = [];
    public IReadOnlyList<Cupcakes> CupcakesSettings { get; private set; } = [];
    public IReadOnlyList<ShopFiat> ShopFiatsSettings { get; private set; } = [];
    public IReadOnlyList<ShopBooster> ShopBoosters { get; private set; } = [];
    /// <summary>
    /// The default held before the load runs no constructor, so its PurchaseID is null until the
    /// sheet is stored.
    /// </summary>
    public PiggyBank PiggyBankSettings { get; private set; }
    /// <summary>
    /// The last of the twelve tables that differ by test group. Sheets are read in the order of
    /// Tables, so a fault in this one still stores the eleven before it, while the texts and all
    /// later tables are not stored and OnLoadFailed is raised.
    /// </summary>
    public IReadOnlyList<GoldCoupon> GoldCouponsSettings { get; private set; } = [];
    public IReadOnlyList<TCDuelBotData> TCDuelBotSettingsData { get; private set; } = [];
    public IReadOnlyList<TCDuelGeneralData> TCDuelGeneralSettingsData { get; private set; } = [];
    /// <summary>
    /// The sheet name becomes the file name unchanged, so the file is
    /// tables/Nicknames(develop).json, brackets included.
    /// </summary>
    public IReadOnlyList<NicknameData> NicknameData { get; private set; } = [];
    public IReadOnlyList<TCRaceBotData> TCRaceBotSettingsData { get; private set; } = [];
    public IReadOnlyList<TCRaceGeneralData> TCRaceGeneralData { get; private set; } = [];
    public IReadOnlyList<FactsData> FactsData { get; private set; } = [];
    /// <summary>
    /// Both test groups read the same sheet, as they do for the tables that follow.
    /// </summary>
    public IReadOnlyList<ShopNoAdsData> ShopNoAdsData { get; private set; } = [];
    public IReadOnlyList<PremiumContentData> PremiumContentData { get; private set; } = [];
    public IReadOnlyList<PremiumPaksData> PremiumPacksData { get; private set; } = [];
    public IReadOnlyList<PremiumSettingsData> PremiumSettingsData { get; private set; } = [];
    public IReadOnlyList<SpecialOfferContentData> SpecialOfferContentData { get; private set; } = [];
    public IReadOnlyList<CustomerTutorialData> CustomerTutorialData { get; private set; } = [];
    public IReadOnlyList<ChainOfferReward> ChainOfferRewards { get; private set; } = [];
    /// <summary>
    /// Only the first row of the sheet is used. An empty array fails the load here, whereas for a
    /// list it just gives an empty list.
    /// </summary>
    public ChainOfferSettings ChainOfferSettings { get; private set; }
    public IReadOnlyList<FreeBoxContentData> FreeBoxContentData { get; private set; } = [];
    public IReadOnlyList<FreeBoostContentData> FreeBoostContentData { get; private set; } = [];
    public IReadOnlyList<LocalNotificationData> LocalNotificationData { get; private set; } = [];
    public NotificationDelayData NotificationDelayData { get; private set; }
    /// <summary>
    /// Its sheet is GeneralChefLeaderbord, and the bots and rewards below have sheet names of their
    /// own. The spelling in Tables must match the file, or the load fails.
    /// </summary>
    public WorldChefGeneralSettings WorldChefGeneralSettings { get; private set; }
    public IReadOnlyList<WorldChefBotSetting> WorldChefBotSettings { get; private set; } = [];
    public IReadOnlyList<WorldChefRewardData> WorldChefLeaderboardRewards { get; private set; } = [];
    /// <summary>
    /// Shares its row type with the super cafe and wheel of fortune settings, though each has its
    /// own sheet. A field added to FeatureSetting is read from all three.
    /// </summary>
    public IReadOnlyList<FeatureSetting> WinstreakGeneralData { get; private set; } = [];
    public IReadOnlyList<WinstreakRewardData> WinstreakRewardData { get; private set; } = [];
    public IReadOnlyList<WinstreakGeneralRewardData> WinstreakGeneralRewardData { get; private set; } = [];
    public IReadOnlyList<FeatureSetting> SuperCafeGeneralData { get; private set; } = [];
    public IReadOnlyList<SuperCafeGeneralRewardData> SuperCafeGeneralRewardData { get; private set; } = [];
    public IReadOnlyList<SuperCafeRewardData> SuperCafeRewardData { get; private set; } = [];
    public IReadOnlyList<LotteryTicketRewardData> LotteryTicketRewardData { get; private set; } = [];
    public IReadOnlyList<FeatureSetting> WheelOfFortuneGeneralData { get; private set; } = [];
    public IReadOnlyList<WheelOfFortuneGeneralRewaredData> WheelOfFortuneGeneralRewaredData { get; private set; } = [];
    /// <summary>
    /// Has the same row type as the premium list below but a separate file, so a change to one
    /// wheel's rewards does not reach the other.
    /// </summary>
    public IReadOnlyList<WheelOfFortuneRewardData> WheelOfFortuneRewardDataDefault { get; private set; } = [];
    public IReadOnlyList<WheelOfFortuneRewardData> WheelOfFortuneRewardDataPremium { get; private set; } = [];
    public IReadOnlyList<LevelsRewardData> LevelsRewardData { get; private set; } = [];
    public IReadOnlyList<RestaurantUpgradeSettings> RestaurantUpgradeSettings { get; private set; } = [];
    public IReadOnlyList<RestorauntsUnlockSettings> RestorauntsUnlockSettings { get; private set; } = [];
    /// <summary>
    /// Read from CoinWalletSettings, without the s of the property. It is the last entry in Tables,
    /// so a fault in any earlier sheet leaves it at its default.
    /// </summary>
    public CoinsWalletSettings CoinsWalletSettings { get; private set; }

    /// <summary>The gift of a day counted from 1; all zero when the calendar has no such day.</summary>
    public DailyBonus GetCurrentDailyBonus(int day) => DailyBonusSettings.FirstOrDefault(bonus => bonus.Day == day);

    /// <summary>Every table, in load order. Runs share parsed rows, so the quests, which change, are copied.</summary>
    private TableLoad[] Tables(Action<IReadOnlyList<LocalizationData>> onTexts) =>
    [
        Table<QuestData>("DailyQuest", rows => AllQuests = [.. rows.Select(quest => quest.Fresh())], isAbSheet: true),
        Table<LootBoxConfig>("LootBox", rows => LootBoxConfig = rows, isAbSheet: true),
        Record<General>("General", row => GeneralSettings = row, isAbSheet: true),
        Record<TutorialCompletePrize>("TutorialCompletePrize", row => TutorialCompletePrize = row, isAbSheet: true),
        Record<Ads>("Ads", row => AdsSettings = row, isAbSheet: true),
        Table<ChefLevel>("ChefLevels", rows => ChefLevelsSettings = rows, isAbSheet: true),
        Table<DailyBonus>("DailyBonus", rows => DailyBonusSettings = rows, isAbSheet: true),
        Table<Cupcakes>("Cupcakes", rows => CupcakesSettings = rows, isAbSheet: true),
        Table<ShopFiat>("ShopFiat", rows => ShopFiatsSettings = rows, isAbSheet: true),
        Table<ShopBooster>("ShopBoosters", rows => ShopBoosters = rows, isAbSheet: true),
        Record<PiggyBank>("PiggyBank", row => PiggyBankSettings = row, isAbSheet: true),
        Table<GoldCoupon>("GoldCoupon", rows => GoldCouponsSettings = rows, isAbSheet: true),
        Table<LocalizationData>(TableParseService.Texts, onTexts),
        Table<TCDuelBotData>("TCDBotsParams", rows => TCDuelBotSettingsData = rows),
        Table<TCDuelGeneralData>("TCDGeneral", rows => TCDuelGeneralSettingsData = rows),
        Table<NicknameData>("Nicknames(develop)", rows => NicknameData = rows),
        Table<TCRaceBotData>("TCRaceBotsParams", rows => TCRaceBotSettingsData = rows),
        Table<TCRaceGeneralData>("TCRaceGeneral", rows => TCRaceGeneralData = rows),
        Table<FactsData>("Facts", rows => FactsData = rows),
        Table<ShopNoAdsData>("ShopNoAds", rows => ShopNoAdsData = rows),
        Table<PremiumContentData>("PremiumContent", rows => PremiumContentData = rows),
        Table<PremiumPaksData>("PremiumPacks", rows => PremiumPacksData = rows),
        Table<PremiumSettingsData>("PremiumSettings", rows => PremiumSettingsData = rows),
        Table<SpecialOfferContentData>("SpecialOfferContent", rows => SpecialOfferContentData = rows),
        Table<CustomerTutorialData>("CustomerTutorialData", rows => CustomerTutorialData = rows),
        Table<ChainOfferReward>("ChainOfferRewards", rows => ChainOfferRewards = rows),
        Record<ChainOfferSettings>("ChainOfferSettings", row => ChainOfferSettings = row),
        Table<FreeBoxContentData>("FreeBoxContentData", rows => FreeBoxContentData = rows),
        Table<FreeBoostContentData>("FreeBoostContentData", rows => FreeBoostContentData = rows),
        Table<LocalNotificationData>("NotificationList", rows => LocalNotificationData = rows),
        Record<NotificationDelayData>("NotificationDelay", row => NotificationDelayData = row),
        Record<WorldChefGeneralSettings>("GeneralChefLeaderbord", row => WorldChefGeneralSettings = row),
        Table<WorldChefBotSetting>("BotsChefLeaderBoard", rows => WorldChefBotSettings = rows),
        Table<WorldChefRewardData>("ChefLeaderboardReward", rows => WorldChefLeaderboardRewards = rows),
        Table<FeatureSetting>("WinstreakGeneral", rows => WinstreakGeneralData = rows),
        Table<WinstreakRewardData>("WinstreakReward", rows => WinstreakRewardData = rows),
        Table<WinstreakGeneralRewardData>("WinstreakGeneralReward", rows => WinstreakGeneralRewardData = rows),
        Table<FeatureSetting>("SuperCafeGeneral", rows => SuperCafeGeneralData = rows),
        Table<SuperCafeGeneralRewardData>("SuperCafeGeneralReward", rows => SuperCafeGeneralRewardData = rows),
        Table<SuperCafeRewardData>("SuperCafeReward", rows => SuperCafeRewardData = rows),
        Table<LotteryTicketRewardData>("LotteryTicketPrizes", rows => LotteryTicketRewardData = rows),
        Table<FeatureSetting>("WheelOfFortuneGeneralData", rows => WheelOfFortuneGeneralData = rows),
        Table<WheelOfFortuneGeneralRewaredData>("WheelOfFortuneGeneralRewaredData",
            rows => WheelOfFortuneGeneralRewaredData = rows),
        Table<WheelOfFortuneRewardData>("WheelOfFortuneRewardDefaul", rows => WheelOfFortuneRewardDataDefault = rows),
        Table<WheelOfFortuneRewardData>("WheelOfFortuneRewardPremium", rows => WheelOfFortuneRewardDataPremium = rows),
        Table<LevelsRewardData>("LevelsRewardData", rows => LevelsRewardData = rows),
        Table<RestaurantUpgradeSettings>("RestaurantUpgradeSettings", rows => RestaurantUpgradeSettings = rows),
        Table<RestorauntsUnlockSettings>("RestorauntsUnlockSettings", rows => RestorauntsUnlockSettings = rows),
        Record<CoinsWalletSettings>("CoinWalletSettings", row => CoinsWalletSettings = row),
    ];
}
