namespace Tarrow.GameData;

/// <summary>The extra rule of a stage.</summary>
public enum Conditions
{
    No,
    NoBurn,
    NoRecycle,
    NoHearts,
    NoGoneCustomers,
    NoHungry,
    OnlyWhatServed,
}
