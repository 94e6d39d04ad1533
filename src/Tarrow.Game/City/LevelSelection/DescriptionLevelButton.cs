/*
 * Shows the level that LevelsScreen has selected and starts its next stage. The nodes are built
 * once, and Init switches them for the state the level is in: won in full, playable or locked.
 * Play runs through the life check, the chosen boosters and perhaps an ad before StartLevel enters
 * the game loop. Find reads NextStop, which also picks the text of a completed level, so the words
 * and the button lead to the same place.
 */
namespace Tarrow.City;

/// <summary>The card of the selected level: its stars and their prizes, its goals, the boosters to take, and Play.</summary>
public sealed class DescriptionLevelButton : Node
{
    private readonly LevelSelectionScreen _screen;
    private readonly Label _title = RestaurantLayout.CardTitle();
    private readonly Node _hardMark = Row(Plate(Theme.Red).Filling(), Caption(Loc("hardLevel")).Within(380)).Padded(28, 4);
    private readonly Flow _stars = Row().Spaced(14);
    private readonly PurprosesScreen _goals = new();
    private readonly Label _infoText = Body("").Within(350, 280);
    private readonly Label _lockedText = Body("").Within(420, 100);
    private readonly FreeChestButton _freeChest = new();
    private readonly WinstreakRewardObj _winstreak = new();
    /// <summary>
    /// The amount is read once, when the card is built; Init only shows or hides the mark.
    /// </summary>
    private readonly Node _passMark = Icon("Icons/PassPoint", 84)
        .Holding(Caption($"×{UnitTexts.Number(Services.Tables.GeneralSettings.GoldCouponPrizeNormal)}").At(16, 32));
    private readonly Node _toPlay;
    private readonly Node _completed;
    private readonly Node _locked;

    public DescriptionLevelButton(LevelSelectionScreen screen)
    {
        _screen = screen;
        PlayButton = Button("Play", GameTexts.Play, OnClickPlay).AsCardButton();
        FindButton = Button("Find", GameTexts.Find, OnClickFind, Tone.Blue).AsCardButton();
        AddRange(
            _title,
            _stars.At(0, -190),
            _hardMark.At(0, -318),
            _toPlay = new Node(_goals.At(0, 16), Boosters.At(0, 186)),
            _completed = Row(new ChefAtCounter(210, "cheer"), _infoText).Spaced(10).At(0, 92),
            _locked = Row(Icon("Icons/Lock", 84), _lockedText).Spaced(8).At(0, 338),
            PlayButton.Pulsing(0.02f),
            FindButton,
            _winstreak.Scaled(0.76f).At(-246, -384),
            _freeChest.At(270, -380));
        // Sits on the button's face, so it disappears with Play.
        PlayButton.Face.Add(_passMark.Pinned(Align.Right, -14, -12));
    }

    private enum Elsewhere { AnotherLevel, NextRestaurant, NextCity }

    public TextButton PlayButton { get; }

    public TextButton FindButton { get; }

    public BoostContainerDefault Boosters { get; } = new(cellSize: 102);

    // Where a player who has selected a completed level can still go.
    private static Elsewhere NextStop =>
        LevelStages.All.Any(level => !level.IsCompleted) ? Elsewhere.AnotherLevel
        : RewardsManager.RewardNewLocation().indexCity == Services.City ? Elsewhere.NextRestaurant
        : Elsewhere.NextCity;

    /// <summary>
    /// Play and Find share one spot on the card. Init shows Find only for a completed level and
    /// Play only for an uncompleted, reached one, so they don't overlap.
    /// </summary>
    public void Init(LevelStages level)
    {
        _title.Text = $"{GameTexts.level} {UnitTexts.Number(level.Number)}";
        _hardMark.Visible = level.IsHard;
        _stars.DestroyChildren();
        _stars.AddRange(Enumerable.Range(1, KitchenData.StagesPerLevel).Select(stage => new StageStar(level, stage)));

        _completed.Visible = FindButton.Visible = level.IsCompleted;
        _toPlay.Visible = !level.IsCompleted;
        _locked.Visible = !level.IsReached;
        // Levels open in order: locked level 8 asks for a win in level 7.
        _lockedText.Text = Loc("winLevelToOpen", level.Number - 1);
        PlayButton.Visible = level.IsPlayable;
        PlayButton.PopIn();
        _passMark.Visible = CombatPassManager.OpenCombatPass;
        _freeChest.UpdateObj();
        _winstreak.Visible = WinstreakManager.CheckActive;
        if (level.IsCompleted)
        {
            _infoText.Text = NextStop switch
            {
                Elsewhere.AnotherLevel => GameTexts.youCollectedKey,
                Elsewhere.NextRestaurant => GameTexts.moveNextOpenRest,
                _ => GameTexts.selectAnotherCity,
            };
            // The goals and boosters keep their old content here, which is hidden along with
            // _toPlay.
            return;
        }

        _goals.Init(level.Next);
        // A booster picked for the level selected before must not carry over to this one.
        Boosters.ClearChoice();
        Boosters.UpdateBoostCells();
    }

    /// <summary>
    /// Also serves as the ad's callback, so the level starts only once the ad hands control back.
    /// </summary>
    private static void StartLevel()
    {
        GameManager.Instance.GameStateMachine.Enter<GameLoopState>();
        ViewOf<LoadingScreen>().Init_And_OpenGameScreen();
    }

    private void OnClickPlay()
    {
        ViewOf<CanvasGameCookTutorial>().OnPlayClicked();
        // Checked before the boosters are applied, so a player without a life leaves the choice
        // unapplied.
        if (!Services.Progress.EnergyData.CheckHaveEnergy)
        {
            ViewOf<MissingLifeView>().Enable();
            return;
        }

        Boosters.UpdateBoostEnumsApply();
        if (Services.Ads.IsInterstitialAvailable)
            Services.Ads.ShowInterstitial(StartLevel);
        else
            StartLevel();
    }

    private void OnClickFind()
    {
        // Worked out before the screen closes, and used for both decisions below.
        var stop = NextStop;
        if (stop == Elsewhere.AnotherLevel)
        {
            if (TutorialSettings.IsRunning)
                return;

            // Selecting a level calls Init on this same card again.
            _screen.LevelsScreen.FindActiveLevelButton();
            ViewOf<CanvasGameCookTutorial>().OnLevelPageShown();
            return;
        }

        _screen.OnClickClose();
        // For the next restaurant, closing this screen is enough; another city also needs the
        // world map.
        if (stop == Elsewhere.NextCity)
            ViewOf<WorldScreen>().Enable();
    }
}
