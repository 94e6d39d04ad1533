/*
 * Lists scenes of the chef leaderboard from its hint to its result, all on the save that Unlock
 * prepares. The helpers build on one another: EnterName gives a nickname, Join goes on through the
 * introduction, and Compete then sets a score and moves the clock.
 */
namespace Tarrow.Playtest;

/// <summary>The chef leaderboard and its introduction.</summary>
public sealed class WorldChefScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("WorldChefHint", ShowHint) { Save = Unlock },
        new("InputPlayerNicknameView", game => game.LeaveRestaurant().Click("WorldChefIcon")) { Save = Unlock },
        new("NicknameRefused", game => game.LeaveRestaurant().Click("WorldChefIcon").Type("שף")) { Save = Unlock },
        new("WorldChefTutorialView", game => EnterName(game, "Robin")) { Save = Unlock },
        new("WorldChefLeaderboardView", game => Compete(game, "Robin", 270, hours: 14).Click("Prize")) { Save = Unlock },
        new("WorldChefResult", game => Compete(game, "<sprite=gems>すしWWWWWW", 150, hours: 25)) { Save = Unlock },
    ];

    public static void Unlock()
    {
        var settings = Services.Tables.WorldChefGeneralSettings;
        // The table counts restaurants from one and Reach from zero: a start at restaurant 3,
        // level 5 would give Reach(0, 2, 6).
        Prepared.Reach(0, settings.StartRestaurant - 1, settings.StartLevel + 1);
    }

    public static Driver EnterName(Driver game, string name) =>
        game.LeaveRestaurant().Click("WorldChefIcon").Expect<InputPlayerNicknameView>().Type(name).Click("Ok");

    /// <summary>Goes through the introduction, which starts the first event, and back to the city.</summary>
    public static Driver Join(Driver game, string name) =>
        EnterName(game, name).Click("WorldChefTutorialView/Continue").Click("WorldChefLeaderboardView/Close");

    private static Driver Compete(Driver game, string name, int dishes, int hours)
    {
        Join(game, name);
        // Set after Join, which starts the event. Moving 14 hours leaves the leaderboard open,
        // while 25 bring the result.
        Services.Get<IWorldChefService>().Player.DishesCount = dishes;
        return game.MoveClock(TimeSpan.FromHours(hours)).Click("WorldChefIcon").Wait(0.5);
    }

    private static void ShowHint(Driver game)
    {
        game.LeaveRestaurant();
        // Set once the restaurant is left, then OpenCityScreens is called so that the city acts on
        // the new state.
        Services.Progress.WorldChefData.WorldChefState = WorldChefState.Tutorial;
        GameManager.Instance.OpenCityScreens();
    }
}
