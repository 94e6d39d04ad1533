/*
 * Numbers the boosters so that each one's RewardsEnum value is 5 higher and its timed form 17
 * higher.
 */
namespace Tarrow.GameData;

public enum BoostsEnum
{
    NONE,
    BurnProofer,
    FastCook,
    AutoServe,
    Freezer,
    DoubleCoins,
    Restore,
    TimeLonger,
    Customers,
    Retry,
    Cake,
}
