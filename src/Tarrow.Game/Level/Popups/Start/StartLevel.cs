/*
 * Shows a level's goal, rule and booster choice, with one footer for playing and another for
 * replaying. InitStartLevel and InitReplayLevel clear the choice and go through the private
 * Enable, which opens the popup, pauses the game and fills the tickets; then the matching footer
 * is initialised. Play leads to the booster presentation with the pause kept, replay resumes and
 * starts at once, and upgrade leaves for a shop screen. A video leads to a random booster, behind
 * the same life check as replay.
 */
namespace Tarrow.Levels;

/// <summary>The popup before a level: its goal, its rule and the boosters to take along.</summary>
public sealed class StartLevel() : View(ViewRole.Popup)
{
    private readonly BoostContainerDefault _boosters = new();
    private readonly GoalTicket _goal = new(Loc("levelGoal"), phase: 0);
    private readonly GoalTicket _rule = new(Loc("levelRule"), phase: 0.4f);
    private Dialog _dialog = null!;
    private StartLevelPlay _play = null!;
    private StartLevelReplay _replay = null!;

    public void InitStartLevel()
    {
        _boosters.ClearChoice();
        OpenPlayForm();
    }

    public void InitReplayLevel()
    {
        _boosters.ClearChoice();
        Enable();
        _replay.Init();
    }

    /// <summary>
    /// Closing this way also lifts the pause. OnClickPlay calls the base method directly to avoid
    /// that.
    /// </summary>
    public new void Disable()
    {
        base.Disable();
        Services.Get<IGamePauseService>().Pause(false);
    }

    protected override Node Build() =>
        _dialog = Dialog("", onClose: null,
                Stack(880, 290, Picture("Popups/Rail").Docked(Align.Top, y: 10), Row(_goal, _rule).Spaced(30)),
                _boosters.OnCard())
            .WithButtons(
                _play = new StartLevelPlay(OnClickPlay, OnClickFreeBoostAds).Hidden(),
                _replay = new StartLevelReplay(OnClickReplay, OnClickUpgrade, OnClickFreeBoostAds).Hidden());

    private new void Enable()
    {
        // The popup is reused, so both footers are hidden first; otherwise the one from the last
        // opening could stay beside the new one.
        _play.Hide();
        _replay.Hide();
        base.Enable();
        _boosters.UpdateBoostCells();
        Services.Get<IGamePauseService>().Pause(true);
        AudioManager.Instance.PlaySoundOpenScreen();

        _dialog.TitleLabel.Text = StageTitle.Current;
        // GameManager must already hold a level, since its balance supplies the goal and the rule.
        var stage = GameManager.Instance.Level!.LevelBalance;
        _goal.Write(stage.Goal, stage.GoalAmount);
        // A level without a rule shows the goal ticket alone.
        _rule.Visible = stage.conditions != Conditions.No;
        if (_rule.Visible)
            _rule.Write(stage.conditions);
    }

    private void OpenPlayForm()
    {
        Enable();
        _play.Init();
    }

    private void OnClickPlay()
    {
        // The level stays paused until the presentation is over.
        base.Disable();
        // Puts the chosen boosters in force before the presentation opens.
        _boosters.UpdateBoostEnumsApply();
        ViewOf<PresentationBoostsView>().Enable();
    }

    private void OnClickReplay()
    {
        // Without a life no booster is applied and this popup is not closed; the player gets the
        // offer from EnsureLife instead.
        if (!EnsureLife())
            return;

        _boosters.UpdateBoostEnumsApply();
        WinstreakManager.CheckAndGetFreeBoosts();
        // Comes after both the chosen boosters and the free ones from the win streak, so that the
        // container starts from the full set.
        CanvasUserGame.Instance.BoostContainerTimerBoostLevel.Init();

        // Closing resumes the stations, so it comes first: a lesson may stop them again as play starts.
        Disable();
        GameManager.Instance.StartPlayGame();
    }

    private void OnClickUpgrade()
    {
        var openLevels = Services.KitchenData.GetCountOpenLevel(Services.Kitchen, Services.City);
        var hasFoodToUpgrade = IngredientSettings.AvailabilityIngredientsInShop(openLevels, Services.City, Services.Kitchen);
        // The ingredient shop takes precedence; the station shop opens only when no ingredient is
        // available for the levels open so far.
        GameManager.Instance.BackLevel(hasFoodToUpgrade
            ? LevelSelectionScreen.NameScreen.ScreenIngredient
            : LevelSelectionScreen.NameScreen.ScreensFoodProcessor);
        Disable();
    }

    private void OnClickFreeBoostAds(Action started)
    {
        if (EnsureLife())
        {
            // Closing the video reopens the form through OpenPlayForm and not InitStartLevel,
            // which would clear the boosters already chosen.
            Services.Ads.ShowVideo<StartLevel>(
                AdsIdentificators.RandomBoost, GetRewardADS, closeAction: OpenPlayForm, started: started);
        }
    }

    private void GetRewardADS()
    {
        AchievementsManager.Count(AchievementType.Viewer);
        // The player's own choice is applied before this popup gives way to the random booster.
        _boosters.UpdateBoostEnumsApply();
        Disable();
        ViewOf<BoosterRandomView>().Enable(_dialog.Footer.WorldPosition);
    }

    /// <summary>Whether there is a life to play with. If not, the player is offered one.</summary>
    private static bool EnsureLife()
    {
        if (Services.Progress.EnergyData.CheckHaveEnergy)
            return true;

        var offer = ViewOf<MissingLifeView>();
        // Set before the offer opens, so that it has this popup to return to.
        offer.SetPreviousView<StartLevel>();
        offer.Enable();
        return false;
    }
}
