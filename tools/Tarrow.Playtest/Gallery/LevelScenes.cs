/*
 * Reaches the screens in and after a level by really playing one: each scene starts a chosen
 * Burger level, and a Cook plays it to a win, to a given moment or to a loss. Settle then picks
 * the moment of the animation that the picture catches. The losing scenes share Abandon and differ
 * in how many cards they close afterwards.
 */
namespace Tarrow.Playtest;

public sealed class LevelScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        new("LevelDisplay", game => new Cook(game).PlayUntil(() => CanvasUserGame.Instance.ComboСounter.CountCombo == 3))
        {
            Start = options => new StarStage("Burger:19", star: 3).Play(PreparedBoosters.HandOut, options),
            Settle = 0.4,
        },
        new("WinFirstStar", game => game.Cook())
        {
            Start = options => new StarStage("Burger:3").Play(options: options),
            Settle = 2.5,
        },
        new("WinThirdStar", game => game.Cook())
        {
            Start = options => new StarStage("Burger:17", star: 3).Play(() => GameManager.Instance.OpenShare = true, options),
            Settle = 2.1,
        },
        new("Forfeits", game => Abandon(game).Click("Close"))
        {
            Start = options => new StarStage("Burger:18").Play(PreparedBoosters.HandOut, options),
            Settle = 1.9,
        },
        new("Lose", game => Abandon(game).Click("Close").Click("LoseRewardsView/Close"))
        {
            Start = options => new StarStage("Burger:14").Play(PreparedBoosters.HandOut, options),
        },
        // A goal missed under no rule, which the card puts in words.
        new("LoseShort", game => ToTheLoseCard(Abandon(game)))
        {
            Start = options => new StarStage("Burger:8").Play(options: options),
        },
        new("QuitWarning", game => game.Wait(12).Click("Pause").Click("Exit"))
        {
            Start = options => new StarStage("Burger:7").Play(options: options),
        },
        new("LogConsole", game => game.Click("Log"))
        {
            Start = options => new StarStage("Burger:7")
                .Play(() => Log.Warning("A warning looks like this."), options with { IsTestBuild = true }),
        },
    ];

    /// <summary>
    /// Closes whatever stands before the lose card, since the number of cards is not fixed. Each
    /// turn waits, up to a limit of 400, for the card or a Close button, and ends once LoseView is
    /// seen. The rewards' own Close is preferred, because the plain name is only the fallback for
    /// other cards.
    /// </summary>
    private static Driver ToTheLoseCard(Driver game)
    {
        while (!game.WaitUntil(() => game.Sees<LoseView>() || game.Sees("Close"), "the end", 400).Sees<LoseView>())
            game.Click(game.Sees("LoseRewardsView/Close") ? "LoseRewardsView/Close" : "Close");
        return game;
    }

    /// <summary>
    /// Plays until the first coins are earned and then leaves the level to an idle cook, so that it
    /// is lost with something already won.
    /// </summary>
    private static Driver Abandon(Driver game) =>
        new Cook(game).PlayUntil(() => GameManager.Instance.Level!.UserCoins > 0).Cook(Skill.Idle);
}
