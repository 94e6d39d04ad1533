namespace Tarrow.City;

/// <summary>The saved outfits of the customers.</summary>
public static class ClotheSaveManager
{
    /// <summary>The index of the outfit that the customer wears.</summary>
    public static int GetClotheOpen(CustomerEnum customer) => Prefs.GetInt($"{customer}");
}
