namespace Tarrow.GameData;

public enum SettingsType
{
    StartCity,
    StartRestaurant,
    StartLevel,
    StartStars,
}

/// <summary>Where the win streak, the super cafe or the wheel opens. Restaurants count from 1.</summary>
public struct FeatureSetting
{
    public SettingsType SettingsType;
    public int Param;
}
