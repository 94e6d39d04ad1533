namespace Tarrow.Levels;

/// <summary>The cast. A member's name is part of its pictures' keys and of the wardrobe's saved keys.</summary>
public enum CustomerEnum
{
    Customer1,
    Customer2,
    Customer3,
    Customer4,
    Customer5,
    Customer6,
    Customer7,
    Customer8,
}
