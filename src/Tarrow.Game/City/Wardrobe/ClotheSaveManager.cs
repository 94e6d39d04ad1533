/*
 * Keeps each customer's outfits in the preferences, under keys built from the enum name: the bare
 * name holds the index of the worn outfit, and the Buy and Reward prefixes hold one flag per
 * outfit.
 */
namespace Tarrow.City;

/// <summary>The saved outfits of the customers.</summary>
public static class ClotheSaveManager
{
    /// <summary>
    /// The flags are patterns because the outfit's index ends the key: outfit 2 of Customer4 is
    /// saved as BuyCustomer42, which BuyCustomer4[0-9]+ matches. Renaming an enum member would
    /// orphan its saved keys.
    /// </summary>
    private static IEnumerable<SavedKey> SavedKeysByTables =>
        Enum.GetValues<CustomerEnum>().SelectMany(customer => (IEnumerable<SavedKey>)
        [
            new($"{customer}", 0, CustomerManager.OutfitCount - 1),
            SavedKey.Flag($"Buy{customer}[0-9]+") with { IsPattern = true },
            SavedKey.Flag($"Reward{customer}[0-9]+") with { IsPattern = true },
        ]);

    /// <summary>The index of the outfit that the customer wears.</summary>
    public static int GetClotheOpen(CustomerEnum customer) => Prefs.GetInt($"{customer}");

    public static void SetClotheOpen(CustomerEnum customer, int outfit) => Prefs.SaveInt($"{customer}", outfit);

    public static bool GetClotheBuy(CustomerEnum customer, int outfit) => Prefs.GetInt($"Buy{customer}{outfit}") != 0;

    public static void SetClotheBuy(CustomerEnum customer, int outfit) => Prefs.SaveInt($"Buy{customer}{outfit}", 1);

    /// <summary>The season pass has granted the outfit.</summary>
    public static bool GetClotheReward(CustomerEnum customer, int outfit) => Prefs.GetInt($"Reward{customer}{outfit}") != 0;

    public static void SetClotheReward(CustomerEnum customer, int outfit) => Prefs.SaveInt($"Reward{customer}{outfit}", 1);
}
