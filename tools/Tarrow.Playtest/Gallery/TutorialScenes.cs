/*
 * Lists scenes that stop at a chosen tutorial step. InLevel starts inside a level with tutorials
 * resumed, while InCity starts outside it and the scene clicks Play itself. Their actions then
 * follow the tutorial until a step id, a named target or a screen is reached.
 */
namespace Tarrow.Playtest;

public sealed class TutorialScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        InLevel("TutorialWelcome", "Burger:1", game => game.FollowTo("1_1")),
        InLevel("TutorialFirstOrder", "Burger:1", game => game.FollowTo("1_3")),
        InLevel("TutorialGuide", "Burger:2", game => game.Follow(() => Pointed == "cheese")),
        InLevel("TutorialHearts", "Burger:6", game => game.FollowTo("9_3"), flags => flags.ShowTutorialHearts = true),
        InLevel("TutorialCombo", "Burger:9", game => game.FollowTo("12_3")),
        InLevel("TutorialNewDish", "HotDog:1", game => game.FollowTo("newDish_1")),
        InLevel("TutorialSourceAtTheFoot", "MeatFood:1", game => game.Follow(() => Pointed == "t_bone")),
        InLevel("TutorialBurnt", "Burger:7", game => game.Click("patty").FollowTo("5_1"),
            flags => flags.ShowTutorialSpoil = true),
        InLevel("TutorialBurntByRule", "Burger:12", game => game.Click("patty").FollowTo("TutorialSpoilNoBurn_1"),
            flags => flags.ShowTutorialSpoilNoBun = true),
        InLevel("TutorialCake", "Burger:11", game => game.FollowTo("ShowTutorialCakeSetup_2"), Prepared.OweCakeTutorial),
        InCity("TutorialUpgrade", "Burger:4", game => game.Click("Play").FollowTo("7_3")),
        InCity("TutorialBoosterGift", "HotDog:4", game => game.Click("Play").Follow(game.Sees<FreeBoosterTutorialScreen>)),
        new("TutorialPrize", _ => ViewOf<TutorialCompleteView>().Enable()) { Settle = 2.5 },
    ];

    /// <summary>
    /// Null while the tutorial has no target, so a test such as Pointed == "cheese" is then just
    /// false. It is read anew at each test because the target changes between steps.
    /// </summary>
    private static string? Pointed => ViewOf<CanvasGameCookTutorial>().Tutorial.Target?.Name;

    /// <summary>
    /// The owe callback marks a lesson as still due, such as ShowTutorialHearts for Burger:6. It
    /// goes to Play inside a callback, so listing the scenes changes no progress.
    /// </summary>
    private static GalleryScene InLevel(string name, string place, Action<Driver> show, Action<TutorialData>? owe = null) =>
        new(name, show) { Start = options => new StarStage(place).Play(() => Prepared.ResumeTutorials(owe), options) };

    private static GalleryScene InCity(string name, string place, Action<Driver> show) =>
        new(name, show) { Start = options => Prepared.WithTutorials(place, options: options) };
}
