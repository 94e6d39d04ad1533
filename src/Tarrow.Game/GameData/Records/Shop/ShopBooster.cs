/*
 * One row of the ShopBoosters table: an amount of one booster and its price in gems.
 */
namespace Tarrow.GameData;

public struct ShopBooster
{
    public BoostsEnum Boost;
    public int Amount;
    public int PriceGems;
}
