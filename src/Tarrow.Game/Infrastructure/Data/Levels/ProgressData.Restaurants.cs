namespace Tarrow.Infrastructure;

// Which cities and restaurants are open follows from the keys won and the key boxes opened.
public sealed partial class ProgressData
{
    private const int CityCount = KitchenBalance.CityCount;
    private const int LastKitchen = KitchenBalance.KitchensPerCity - 1;

    /// <summary>No restaurant but the very first is open.</summary>
    public bool IsInFirstRestaurant => GetCountOpenCity() == 1 && MaxOpenIndexKitchen(GetCurrentIndexCity()) == 0;

    private static KitchenData Kitchens => Services.KitchenData;

    public int GetCountOpenCity()
    {
        int open = 1;
        while (open < CityCount && CheckPassedCity(open - 1))
            open++;
        return open;
    }

    public bool CheckPassedCity(int city) => IsPassed(LastKitchen, city);

    public int MaxOpenIndexKitchen(int city)
    {
        int kitchen = 0;
        while (kitchen < LastKitchen && IsPassed(kitchen, city))
            kitchen++;
        return kitchen;
    }

    /// <summary>How many of the city's restaurants have every box opened and an open restaurant after them.</summary>
    public int CountPassedKitchen(int city)
    {
        int kitchen = 0;
        while (kitchen < LastKitchen && LevelsManager.GetRewardLevel(city, kitchen) is null)
            kitchen++;
        return kitchen;
    }

    public int UserKeysInKitchen(int kitchen, int city) => Kitchens.KeysWon(kitchen, city);

    /// <summary>The first level without a star, or the last level.</summary>
    public int CountOpenLevelsUser(int kitchen, int city)
    {
        int level = 1;
        while (level < KitchenData.LevelCount(kitchen, city) && Kitchens.GetStarsLevel(kitchen, city, level) > 1)
            level++;
        return level;
    }

    /// <summary>Recounts the restaurant's keys and marks the boxes that they have overshot as opened.</summary>
    public void UpdateUserKeys(int kitchen, int city)
    {
        int keys = UserKeysInKitchen(kitchen, city);
        Kitchens.SetUserCollectedKeys(kitchen, city, keys);
        while (LevelsManager.GetRewardLevel(city, kitchen) is { } box && box.numberLevel < keys)
            LevelsManager.SetNumberOpenBox(kitchen, city, LevelsManager.GetNumberOpenBox(kitchen, city) + 1);
    }

    /// <summary>Moves the player to the furthest open level.</summary>
    public void UpdateSaveState()
    {
        for (int city = 0; city < CityCount; city++)
        {
            for (int kitchen = 0; kitchen <= LastKitchen; kitchen++)
                UpdateUserKeys(kitchen, city);
        }

        _currentIndexCity = GetCountOpenCity() - 1;
        UpdateCurrentIndexKitchen();
        CurrentLevelNumber = Kitchens.GetCountOpenLevel(CurrentKitchenIndex, _currentIndexCity);
    }

    public void UpdateCurrentIndexKitchen() => CurrentKitchenIndex = MaxOpenIndexKitchen(GetCurrentIndexCity());

    /// <summary>Records the current stage as won. True for a level's first star, which opens the next level.</summary>
    public bool UpdateUserResult() => UpdateUserResult(CurrentKitchenIndex, GetCurrentIndexCity(), CurrentLevelNumber);

    /// <summary>Records the stage that this level stands at as won.</summary>
    public bool UpdateUserResult(int kitchen, int city, int level)
    {
        bool isFirstStar = Kitchens.GetStarsLevel(kitchen, city, level) == 1;
        if (isFirstStar)
            Kitchens.SetCountOpenLevel(kitchen, city);
        Kitchens.SetStarsLevel(kitchen, city, level);
        return isFirstStar;
    }

    private static bool IsPassed(int kitchen, int city) =>
        LevelsManager.GetRewardLevel(city, kitchen) is not { } box
            || box.numberLevel < Kitchens.GetUserCollectedKeys(kitchen, city);
}
