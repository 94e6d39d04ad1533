/*
 * Sets where the coin wallet starts, its minutes until ready and its two rewards.
 */
namespace Tarrow.GameData;

public struct CoinsWalletSettings
{
    public int StartRestaurant;
    public int StartLevel;
    public int ReadyDurationMinutes;
    public int NormalCoinsReward;
    public int BonusCoinsReward;
}
