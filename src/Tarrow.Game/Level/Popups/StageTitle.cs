namespace Tarrow.Levels;

internal static class StageTitle
{
    /// <summary>The level being played and its stage, as in "LEVEL 7-2".</summary>
    public static string Current
    {
        get
        {
            var level = Services.ProgressData.CurrentLevelNumber;
            return $"{GameTexts.level} {UnitTexts.Stage(level, Services.KitchenData.GetStarsLevel(Services.Kitchen, Services.City, level))}";
        }
    }
}
