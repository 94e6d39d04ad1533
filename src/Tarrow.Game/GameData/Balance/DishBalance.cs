namespace Tarrow.GameData;

/// <summary>An ingredient and its upgrade levels.</summary>
public sealed class DishesBalance
{
    public string dishName = "";
    public List<DishBalance> dishBalance = [];
}

public sealed class DishBalance
{
    public int lvl;
    public int unlocklvl;
    public int showTutorNewDish;

    /// <summary>What the ingredient adds to the price of a served dish.</summary>
    public int coins;

    public int xp;
    public int price;
}
