namespace Tarrow.LiveOps;

/// <summary>Which facts are open. That follows from the stars won, and is never saved.</summary>
public static class FactsManager
{
    private static readonly RunLocal<bool> IsFirstFactDue = new();
    private static readonly RunLocal<int> LastId = new();

    /// <summary>The first fact waits to be presented in the city.</summary>
    public static bool AvtomaticOpenScreen { get => IsFirstFactDue.Value; set => IsFirstFactDue.Value = value; }

    /// <summary>The id of the fact last presented on the win screen.</summary>
    public static int LastOpenIndexFact { get => LastId.Value; set => LastId.Value = value; }

    public static int Count => Services.Tables.FactsData.Count;

    public static FactsData GetFactsData(int index) => Services.Tables.FactsData.ElementAtOrDefault(index);

    public static string PictureOf(FactsData fact) => $"LogoCityCards/{fact.ImageId}";

    public static bool CheckOpenFactData(int index)
    {
        var fact = GetFactsData(index);
        var (city, kitchen) = (fact.City - 1, fact.Restourant - 1);
        return fact.Id != 0
            && Services.ProgressData.GetCountOpenCity() >= fact.City
            && Services.ProgressData.MaxOpenIndexKitchen(city) >= kitchen
            && Services.KitchenData.GetCountOpenLevel(kitchen, city) >= fact.Level
            && Services.KitchenData.GetStarsLevel(kitchen, city, fact.Level) > fact.Star;
    }

    /// <summary>The fact that the stage being won opens, or one with id 0. Ask before the win is stored.</summary>
    public static FactsData FindOpenNowFactData()
    {
        var (city, kitchen, level) = (Services.City, Services.Kitchen, Services.ProgressData.CurrentLevelNumber);
        var stage = (city + 1, kitchen + 1, level, Services.KitchenData.GetStarsLevel(kitchen, city, level));
        return Services.Tables.FactsData.FirstOrDefault(fact => (fact.City, fact.Restourant, fact.Level, fact.Star) == stage);
    }

    /// <summary>Counts from the first fact up to the first closed one.</summary>
    public static int CountOpenFacts() => Enumerable.Range(0, Count).TakeWhile(CheckOpenFactData).Count();

    /// <summary>Shows the first fact once more in the city, and then where in the diary it is kept.</summary>
    public static void PresentInCity()
    {
        ViewOf<FactInfoOpenView>().EnableInCity(LastOpenIndexFact - 1);
        Services.Progress.FactsGeneralDate.ShowFirstUp = AvtomaticOpenScreen = false;
    }
}
