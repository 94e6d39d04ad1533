namespace Tarrow.GameData;

/// <summary>The chef level shown on a locked restaurant.</summary>
public struct RestorauntsUnlockSettings
{
    public RestaurantType RestaurantType;
    public int LevelXp;
}
