namespace Tarrow.LiveOps;

/// <summary>A chest that is offered once, in the first restaurant, and opened by winning five levels that give keys.</summary>
public static class FreeChestManager
{
    public const int MaxKey = 5;

    private const int OfferLevel = 13;
    private const string NotStartedKey = "OpenFreeChest";
    private const string KeysKey = "FreeChestUserKey";
    private const string OwedKey = "GetFreeChestReward";

    private static IEnumerable<SavedKey> SavedKeys =>
        [SavedKey.Flag(NotStartedKey, 1), SavedKey.Count(KeysKey), SavedKey.Flag(OwedKey, 1)];

    public static int UserKey => Prefs.GetInt(KeysKey);

    public static IEnumerable<Rewards> Prizes =>
        Services.Tables.FreeBoxContentData.Select(row => new Rewards(row.RewardEnum, row.RewardCount));

    /// <summary>The offer is due.</summary>
    public static bool CheckOpenScreen => !IsStarted && Services.ProgressData.IsInFirstRestaurant
        && Services.KitchenData.GetCountOpenLevel(Services.Kitchen, Services.City) == OfferLevel;

    public static bool CheckOpenScreenForGetReward => UserKey >= MaxKey && IsOwed;

    /// <summary>Keys are being collected.</summary>
    public static bool CheckActiveObj => IsStarted && IsOwed;

    private static bool IsStarted => Prefs.GetInt(NotStartedKey, 1) == 0;

    private static bool IsOwed => Prefs.GetInt(OwedKey, 1) == 1;

    public static void SetOpenFreeChest() => Prefs.SaveInt(NotStartedKey, 0);

    /// <summary>Counts one key, however many the level gave.</summary>
    public static void SetUserKey()
    {
        if (CheckActiveObj)
            Prefs.SaveInt(KeysKey, UserKey.Plus(1));
    }

    public static void Claim()
    {
        foreach (var prize in Prizes)
            RewardsManager.GetReward(prize, "freeChestBoost");
        Prefs.SaveInt(OwedKey, 0);
    }
}
