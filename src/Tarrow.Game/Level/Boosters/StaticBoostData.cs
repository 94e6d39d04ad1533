namespace Tarrow.Levels;

public static class StaticBoostData
{
    public static bool GetOpenBoost(BoostsEnum boost) => Prefs.GetInt($"ShowTutorial{boost}") != 0;
}
