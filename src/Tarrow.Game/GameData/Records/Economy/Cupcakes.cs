namespace Tarrow.GameData;

/// <summary>One level of the bakery.</summary>
public struct Cupcakes
{
    public int Level;
    public int PriceGems;
    public int AmountCupCakes;
    public int HoursCooking;
}
