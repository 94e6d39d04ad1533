/*
 * One row of the SpecialOfferContent table, with a number for each thing the offer holds. A member
 * that the row leaves out stays 0, and an offer type left out is None.
 */
namespace Tarrow.GameData;

public enum SpecialOfferType
{
    None,
    FreshFlowerMedium,
    FreshFlowerBig,
    SuperPackage,
    StarterPack,
}

public struct SpecialOfferContentData
{
    public SpecialOfferType SpecialOfferType;
    public int Sale;
    public int Gems;
    public int EnergyMinuts;
    public int FastCook;
    public int BurnProofer;
    public int DoubleCoins;
    public int Freezer;
    public int AutoServe;
    public int Restore;
    public int Retry;
    public int TimeLonger;
    public int Customers;
}
