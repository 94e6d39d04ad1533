namespace Tarrow.GameData;

/// <summary>The rewards for a video that winning a stage can offer.</summary>
public enum AdsFeature
{
    Mystery,
    Ticket,
    Coins,
}

/// <summary>A level and its star stages.</summary>
public sealed class LevelsBalance
{
    public int lvl;
    public List<LevelBalance> levelBalance = [];
}

/// <summary>One star stage of a level.</summary>
public sealed class LevelBalance
{
    public int stars;
    public int money;
    public int clients;
    public int dishes;
    public int hearts;
    public int time;
    public int keys;
    public Conditions conditions;
    public Difficulty difficulty;
    public bool ticket;
    public bool mistery;
    public bool coins;

    public GoalUsers Goal => dishes > 0 ? GoalUsers.Dishes : hearts > 0 ? GoalUsers.Hearts : GoalUsers.Money;

    public int GoalAmount => dishes > 0 ? dishes : hearts > 0 ? hearts : money;

    public LevelConditions End => time > 0 ? LevelConditions.Time : LevelConditions.Customers;

    public bool Offers(AdsFeature feature) => feature switch
    {
        AdsFeature.Mystery => mistery,
        AdsFeature.Ticket => ticket,
        AdsFeature.Coins => coins,
        _ => false,
    };
}
