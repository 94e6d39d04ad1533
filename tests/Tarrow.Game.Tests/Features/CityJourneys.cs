namespace Tarrow.Tests;

/// <summary>Steps shared by the journeys through the city's features.</summary>
public static class CityJourneys
{
    /// <summary>Goes along the chain of popups until a screen comes, closing the others unanswered.</summary>
    public static Driver Reach<T>(this Driver game) where T : View
    {
        while (!game.WaitUntil(() => TopPopup() is not null, typeof(T).Name, 30).Sees<T>())
            TopPopup()!.Disable();
        return game;

        View? TopPopup() => game.Shown<View>().FindLast(view => view.Role == ViewRole.Popup);
    }

    /// <summary>From the city, cooks the level that the restaurant offers and leaves the win screen.</summary>
    public static Driver WinNextLevel(this Driver game)
    {
        if (!game.Sees<LevelSelectionScreen>())
            game.EnterRestaurant();
        return game.Click("LevelSelectionScreen/Play").Click("StartLevel/Play").Cook().Expect<WinView>().Click("Continue")
            .WaitForCity();
    }
}
