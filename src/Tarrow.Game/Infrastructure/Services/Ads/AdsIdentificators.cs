/*
 * Names the offers whose videos are counted; the ads service puts a placement into its events
 * unchanged, so editing a value here splits that offer's records.
 */
namespace Tarrow.Infrastructure;

/// <summary>The placement names under which videos are reported.</summary>
public static class AdsIdentificators
{
    public const string RandomCoins = "randomCoins";
    public const string Gems = "gems";
    public const string RefreshQuest = "refreshQuest";
    public const string LootBox = "lootBox";
    public const string EnergyInPopup = "energyInPopup";
    public const string RetryBoost = "retryBoost";
    /// <summary>
    /// The capital U is part of the reported name, as in "adsStarted_UpgradeForAds_A".
    /// </summary>
    public const string UpgradeForAds = "UpgradeForAds";
    public const string RandomBoost = "randomBoost";
    public const string WheelOfFortune = "wheelOfFortune";
    public const string X2 = "x2";
    public const string LotteryTicket = "lotteryTicket";
    public const string MysteryGift = "mysteryGift";
    public const string CoinsWallet = "coinsWallet";
}
