namespace Tarrow.GameData;

/// <summary>A booster pack for money. No page of the shop sells these.</summary>
public struct ShopFiat()
{
    public string PackID = "";
    public string PurchaseID = "";
    public int BurnProofer;
    public int FastCook;
    public int Retry;
    public int AutoServe;
    public int Freezer;
    public int DoubleCoins;
    public int TimeLonger;
    public int Customers;
}
