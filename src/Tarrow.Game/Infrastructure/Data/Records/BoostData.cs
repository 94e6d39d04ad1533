/*
 * Keeps one saved counter per booster and reaches it by its enum value. Reading and adding both go
 * through Stock, which picks the field. The field names are keys in the save, so renaming one
 * would lose its stock.
 */
namespace Tarrow.Infrastructure;

/// <summary>The stock of each booster.</summary>
public sealed class BoostData
{
    [Count] public int BurnProoferBoostCount;
    [Count] public int FastCookBoostCount;
    [Count] public int AutoServeBoostCount;
    [Count] public int FreezerBoostCount;
    [Count] public int DoubleCoinsBoostCount;
    [Count] public int RestoreBoostCount;
    [Count] public int TimeLongerBoostCount;
    [Count] public int CustomersBoostCount;
    [Count] public int RetryBoostCount;
    [Count] public int CakeBoostCount;

    /// <summary>
    /// NONE and values outside the range give 0 here, whereas SetCountBoost lets Stock throw on
    /// them.
    /// </summary>
    public int GetCountBoost(BoostsEnum boost) => boost is > BoostsEnum.NONE and <= BoostsEnum.Cake ? Stock(boost) : 0;

    /// <summary>Adds a signed amount.</summary>
    public void SetCountBoost(BoostsEnum boost, int count) => Stock(boost) = Stock(boost).Plus(count);

    /// <summary>
    /// Returns the field itself by reference, so one switch serves both reading and writing. A new
    /// booster needs a case here and, if it comes after Cake, a wider range in GetCountBoost.
    /// </summary>
    private ref int Stock(BoostsEnum boost)
    {
        switch (boost)
        {
            case BoostsEnum.BurnProofer:
                return ref BurnProoferBoostCount;
            case BoostsEnum.FastCook:
                return ref FastCookBoostCount;
            case BoostsEnum.AutoServe:
                return ref AutoServeBoostCount;
            case BoostsEnum.Freezer:
                return ref FreezerBoostCount;
            case BoostsEnum.DoubleCoins:
                return ref DoubleCoinsBoostCount;
            case BoostsEnum.Restore:
                return ref RestoreBoostCount;
            case BoostsEnum.TimeLonger:
                return ref TimeLongerBoostCount;
            case BoostsEnum.Customers:
                return ref CustomersBoostCount;
            case BoostsEnum.Retry:
                return ref RetryBoostCount;
            case BoostsEnum.Cake:
                return ref CakeBoostCount;
            default:
                throw new ArgumentOutOfRangeException(nameof(boost), boost, null);
        }
    }
}
