/*
 * Photographs the bakery as it is first announced, while a bake runs and once one is done. The two
 * save steps write progress before the game is shown, and the show step leaves the restaurant and
 * clicks the bakery's icon.
 */
namespace Tarrow.Playtest;

/// <summary>The bakery, from its announcement to its top level.</summary>
public sealed class BakeryScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("BakeryNotice", game => game.LeaveRestaurant().Click("BakeryIcon")) { Save = () => Prepared.Reach(0, 1, 11) },
        new("BakeryIcon", game => game.LeaveRestaurant()) { Save = () => Bake(level: 2, minutesLeft: 100) },
        new("BakeryScreen", Visit) { Save = () => Bake(level: 2, minutesLeft: 100) },
        new("BakeryScreenReady", Visit) { Save = () => Bake(level: 6, minutesLeft: 0) },
    ];

    public static void Open() => Prepared.Reach(0, 1, 16);

    /// <summary>
    /// The finish time counts from the calendar's present: 100 minutes leaves a bake running, 0
    /// makes it due at once.
    /// </summary>
    public static void Bake(int level, double minutesLeft)
    {
        Open();
        Prefs.SetInt("indexUpgrade", level);
        Prefs.SetInt("newIndexUpgrade", level);
        Services.Progress.BakeryData.FinishTime = Calendar.Now.AddMinutes(minutesLeft);
    }

    private static void Visit(Driver game) => game.LeaveRestaurant().Click("BakeryIcon");
}
