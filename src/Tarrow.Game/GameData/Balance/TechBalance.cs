namespace Tarrow.GameData;

/// <summary>A station and its upgrade levels.</summary>
public sealed class TechesBalance
{
    public string techName = "";
    public List<TechBalance> techBalance = [];
}

public sealed class TechBalance
{
    public int lvl;
    public int unlocklvl;

    /// <summary>Products made at once.</summary>
    public int count;

    /// <summary>Seconds of cooking.</summary>
    public int time;

    public int xp;
    public int price;
}
