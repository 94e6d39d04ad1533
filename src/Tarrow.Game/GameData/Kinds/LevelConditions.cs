namespace Tarrow.GameData;

/// <summary>What brings a stage to its end.</summary>
public enum LevelConditions
{
    NONE,
    Time,
    Customers,
}
