namespace Tarrow.GameData;

/// <summary>What a stage asks the player to collect.</summary>
public enum GoalUsers
{
    NONE,
    Money,
    Dishes,
    Hearts,
}
