namespace Tarrow.GameData;

/// <summary>The rules and goals that a tutorial can explain.</summary>
public enum TutorialConditions
{
    NONE,
    _NoBurn,
    _NoRecycle,
    _NoHearts,
    _NoGoneCustomers,
    _Hearts,
    _Dishes,
}
