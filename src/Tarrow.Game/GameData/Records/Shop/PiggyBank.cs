namespace Tarrow.GameData;

public struct PiggyBank()
{
    /// <summary>The gems that it holds when full.</summary>
    public int Goal1;

    public int Goal2;
    public int PrizeForLevel;
    public string PurchaseID = "";
}
