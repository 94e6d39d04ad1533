namespace Tarrow.Tutorials;

public static class CustomerTutorialManager
{
    /// <summary>The scripted tutorial customers of the current level at its star stage, in their order of coming.</summary>
    public static IEnumerable<CustomerTutorialData> GetCustomersTutorialData() =>
        Services.Tables.CustomerTutorialData.Where(row => row.NumberCity == Services.City + 1 && row.NumberRestaurant == Services.Kitchen + 1
            && row.Numberlevel == Services.ProgressData.CurrentLevelNumber && row.StarLevel == AnalyticHelper.LevelStarIndex());
}
