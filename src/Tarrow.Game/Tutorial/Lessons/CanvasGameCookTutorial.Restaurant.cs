using static Tarrow.Tutorials.TutorialSettings;

namespace Tarrow.Tutorials;

// The tutorials on the restaurant's screen: upgrades, the key box, replaying and boosters.
public sealed partial class CanvasGameCookTutorial
{
    private static LevelSelectionScreen Restaurant => ViewOf<LevelSelectionScreen>();

    private static DescriptionLevelButton LevelCard => Restaurant.LevelsScreen.DescriptionLevelButton;

    /// <summary>The level page has selected a level by itself.</summary>
    /// <returns>Whether a tutorial has taken the page over.</returns>
    public bool OnLevelPageShown()
    {
        if (Notify(Cue.LevelPageShown) || IsRunning)
            return true;

        var newBooster = LevelCard.Boosters.FindBoostForTutor();
        return ShowFirstDue(
            (TutorialSettings.ShowTutorialForCity || ShowTutorialForPlayLevelInCity, ShowTutorialPlayLevelInCity),
            (ShowTutorialUpgrade, ShowTutorForUpgrade),
            (ShowTutorialUpgradeCoffeeMaker, ShowTutorForUpgradeСoffeeMachine),
            (ShowTutorialReplayLevel, ShowTutorForReplayLevel),
            (newBooster is not null, () => InitTutorialBoost(newBooster!)),
            (ShowTutorialOpenBoxInFirstRestaurant, ShowTutorOpenBoxInFirstRestaurant));
    }

    /// <summary>Play was clicked. The pointer goes at once, since a player without lives gets a popup and no level.</summary>
    public void OnPlayClicked()
    {
        Notify(Cue.PlayClicked);
        ResetObj();
    }

    /// <summary>A pointer with no tutorial behind it.</summary>
    private void ShowTutorialPlayLevelInCity() => PointAt(LevelCard.PlayButton);

    private void ShowTutorForUpgrade() =>
        ShowUpgrades(StateEnum.TutorForUpgrade, "7", (PlateTech, Choose: 2, Improve: 4), (PanTech, Choose: 3, Improve: 5));

    private void ShowTutorForUpgradeСoffeeMachine() =>
        ShowUpgrades(StateEnum.TutorForUpgradeСoffeeMachine, "UpgradeСoffeeMachine", (CoffeeMakerTech, Choose: 6, Improve: 7));

    /// <param name="stations">Each with the numbers of its two texts. The player's coins are topped up to pay for them
    /// all.</param>
    private void ShowUpgrades(StateEnum tutorial, string series, params (string Tech, int Choose, int Improve)[] stations)
    {
        var topUp = stations.Sum(station => FirstUpgradePrice(station.Tech)) - Services.Coins;
        if (topUp > 0)
        {
            Services.Coins += topUp;
            Services.Analytics.SendResourceReceivedEvent(Reward.Coins, topUp, "TutorialUpgrade");
        }

        Step[] steps =
        [
            new(null, () => PointAt(Restaurant.StuffButton, GameTexts.TutorForUpgrade(1), LaterTargets), Cue.UpgradePageShown),
            .. stations.SelectMany(station => UpgradeSteps(station.Tech, station.Choose, station.Improve)),
            new(null, () =>
            {
                Restaurant.AttentionInButton();
                PointAt(Restaurant.LevelButton);
            }, Cue.LevelPageShown),
            new(null, ShowTutorialPlayLevelInCity, Cue.PlayClicked),
            new(null, () => { }),
        ];
        Run(tutorial, [.. steps.Select((step, index) => step with { Id = $"{series}_{index + 1}" })]);
    }

    private Step[] UpgradeSteps(string tech, int chooseText, int improveText) =>
    [
        new(null, () => PointAt(Restaurant.ScreenFoodProcessors!.RecommendOnly(tech), GameTexts.TutorForUpgrade(chooseText),
            // The lesson may outlive the page, as when the restaurant is closed under it.
            () => Restaurant.ScreenFoodProcessors is { } page ? [page.UpgradeButton, .. LaterTargets()] : LaterTargets()),
            Cue.UpgradeCellClicked),
        new(null, () => PointAt(Restaurant.ScreenFoodProcessors!.UpgradeButton, GameTexts.TutorForUpgrade(improveText), LaterTargets),
            Cue.UpgradeBought),
        new(null, () => PointAt(ViewOf<NewEquipmentView>().TakeButton), Cue.UpgradePageShown),
    ];

    /// <summary>
    /// Where the restaurant's lessons lead, at their end or in a lesson of their own, which the chef leaves in sight on the
    /// way: the level page's tab, the play button and the key box.
    /// </summary>
    private static IEnumerable<Node> LaterTargets() =>
        [Restaurant.LevelButton, LevelCard.PlayButton, .. Restaurant.LevelsScreen.KeyObj is { } box ? [box] : Array.Empty<Node>()];

    private void ShowTutorOpenBoxInFirstRestaurant() => Run(StateEnum.TutorOpenBox,
        new(null, () => PointAt(Restaurant.LevelsScreen.KeyObj), Cue.BoxClicked),
        new(null, () => UsedStateEnum.Add(StateEnum.TutorOpenBox)));

    private void ShowTutorForReplayLevel() => Run(StateEnum.TutorReplayLevel,
        new("10_1", () => Explain(Restaurant.LevelsScreen.ActiveLevelObj, GameTexts.TutorForReplayLevel(1), LaterTargets),
            Cue.Click),
        new("10_2", () => PointAt(LevelCard.PlayButton, GameTexts.TutorForReplayLevel(2), LaterTargets), Cue.PlayClicked),
        new("10_3", () => Flags.ShowTutorialReplayLevel = false));

    private void InitTutorialBoost(BoostCellDefault cell)
    {
        var (boost, gift) = (cell.BoostEnum, ViewOf<FreeBoosterTutorialScreen>());
        Flags.ShowTutorialBoostNoBurn = boost == BoostsEnum.BurnProofer;
        Run(StateEnum.TutorialForBoost,
            new(null, () => PointAt(cell, GameTexts.TutorForBoost(1), LaterTargets), Cue.BoosterCellClicked),
            new(null, () =>
            {
                gift.Enable(boost);
                StaticBoostData.SetShowTutorialBoosts(boost);
                cell.UpdateObjInObj();
                PointAt(gift.ClaimButton, GameTexts.TutorForBoost(2), LaterTargets);
            }, Cue.GiftClaimed),
            new(null, () => PointAt(cell, GameTexts.TutorForBoost(3), LaterTargets), Cue.BoosterCellClicked),
            new(null, () =>
            {
                Services.Boosts.AddUserApplayBoosts(boost);
                ShowTutorialPlayLevelInCity();
            }));
    }
}
