/*
 * Photographs the boosters from the start window, through their shop, rule and presentation, to
 * the second chance after a failed goal. Scenes are built by one helper that opens a given level
 * through StarStage with an optional save step, and a second helper adds the play up to the second
 * chance. The stock of boosters, set before the level opens, decides much of what a scene shows.
 */
namespace Tarrow.Playtest;

public sealed class BoosterScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        Scene("StartLevel", "Burger:9", _ => { }),
        Scene("StartLevel-Rule", "Burger:12", game => game.Click("FastCook"), MixedStock),
        Scene("StartLevel-Replay", "Burger:14", game => game.Click("Play").IdleToReplay(), MixedStock),
        Scene("BoostCloseInfoScreen", "Burger:9", game => game.Click("Freezer")),
        Scene("BoosterViewShop", "Burger:14", game => game.Click("Freezer"), MixedStock),
        Scene("PresentationBoostsView", "Burger:14", game => game.Click("FastCook").Click("Play"), MixedStock)
            with { Settle = 0.95 },
        Scene("BoosterRandomView", "Burger:14", game => game.Click("FreeBooster").Expect<BoosterRandomView>())
            with { Settle = 4.6 },
        Scene("BoostIndicators", "Burger:12", ChooseEverything, MixedStock) with { Settle = 7 },
        Scene("PauseScreen", "Burger:14", game => game.Click("FastCook").Click("Play").Click("Pause").Click("Music"), MixedStock),
        SecondChance("ApplyBoosterView", "Burger:14", owned: 2),
        SecondChance("UncompletedGoalView", "Burger:14", owned: 0),
        SecondChance("BoosterOfferView-Time", "Burger:17", owned: 0),
        SecondChance("BoosterOfferView-Customers", "Burger:18", owned: 0),
    ];

    private static GalleryScene Scene(string name, string place, Action<Driver> show, Action? save = null) =>
        new(name, show) { Start = options => new StarStage(place).Open(save, options) };

    /// <summary>
    /// Plays idly until the second chance comes up. The path is the same for each caller, so only
    /// the level and the number of boosters owned pick the view: at Burger:14, owning 2 leads to
    /// ApplyBoosterView and owning 0 to UncompletedGoalView.
    /// </summary>
    private static GalleryScene SecondChance(string name, string place, int owned) =>
        Scene(name, place, game => game.Click("Play").IdleToSecondChance(), () => PreparedBoosters.Stock(owned));

    /// <summary>
    /// Waits for the presentation to appear and then to go, so that the scene's 7 seconds of
    /// settling count from the play behind it.
    /// </summary>
    private static void ChooseEverything(Driver game) =>
        game.Click("FastCook").Click("BurnProofer").Click("DoubleCoins").Click("FreeBooster")
            .Expect<PresentationBoostsView>().ExpectGone<PresentationBoostsView>();

    private static void MixedStock()
    {
        PreparedBoosters.Stock(12);
        Services.Gems = 140;
        // The -12 answers the 12 stocked above, so the order matters.
        Services.Boosts.SetCountBoost(BoostsEnum.Freezer, -12);
        Services.Boosts.SetFreeTimeBoost(BoostsEnum.AutoServe, 125);
    }
}
