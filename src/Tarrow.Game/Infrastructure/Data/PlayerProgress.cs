namespace Tarrow.Infrastructure;

/// <summary>
/// The saved player model. Its public fields are the keys of the "Progress" document, so their names and spelling are
/// fixed. A key missing from an older document keeps the value given here.
/// </summary>
public sealed class PlayerProgress
{
    public AdsData AdsData = new();
    public AnalyticData AnalyticData = new();
    public EnergyData EnergyData = new();
    public BoostData BoostData = new();
    public CoinsData CoinsData = new();
    public DailyGiftsData DailyGiftsData = new();
    public GemsData GemsData = new();
    public MusicData MusicData = new();
    public PrivacyPolicyData PrivacyPolicyData = new();
    public ProgressData ProgressData = new();
    public KitchenData KitchenData = new();
    public TutorialData TutorialData = new();
    public UpdatedVersionData UpdatedVersionData = new();
    public LevelProgress LevelProgress = new();
    public DateData DateData = new();
    public PurchasingData PurchasingData = new();
    public PiggyData PiggyData = new();
    public DailyQuestProgressData DailyQuestProgressData = new();
    public LootBoxData LootBoxData = new();
    public LanguageData LanguageData = new();
    public TCDuelData TCDuelData = new();
    public TCRaceData TCRaceData = new();
    public NoAdsData NoAdsData = new();
    public PremiumData PremiumData = new();
    public FactsGeneralDate FactsGeneralDate = new();
    public BakeryData BakeryData = new();
    public ChainOfferData ChainOfferData = new();
    public MapData MapData = new();
    public NotifyData NotifyData = new();
    public WorldChefData WorldChefData = new();
    public WinstreakData WinstreakData = new();
    public SuperCafeData SuperCafeData = new();
    public WheelOfFortuneData WheelOfFortuneData = new();
    public CoinsWalletData CoinsWalletData = new();
    public Ledger Ledger = new();
}
