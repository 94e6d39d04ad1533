namespace Tarrow.Levels;

// The four ways a level ends: by the countdown, by its last customer, by an early win and by a broken rule.
public sealed partial class Level
{
    private Phase _phase;
    private bool _isWonEarly;

    /// <summary>Only an open level can end, so whichever end comes first is the only one.</summary>
    private enum Phase { Open, Offer, Result, Left }

    /// <summary>A second-chance offer or the result has come up, or the player is on the way out.</summary>
    public bool IsClosed => _phase != Phase.Open;

    public bool IsLeft => _phase == Phase.Left;

    /// <summary>The first levels of the game are won whatever the score.</summary>
    private bool CountsAsWon => CheckWinLevel() || TutorialSettings.ShowTutorialForCustomer;

    /// <summary>Sends the customers away; the last one to go ends the level.</summary>
    public void CloseLevelInTimer()
    {
        if (IsClosed)
            return;

        _hub.GameOver = true;
        // The countdown's last second can run out just as a tutorial begins.
        ViewOf<CanvasGameCookTutorial>().ResetObj();
        CloseCustomers();
        CheckGameOverViaClientsServed();
    }

    /// <summary>Ends the level if the counter is empty and its time or its customers are used up.</summary>
    public void CheckGameOverViaClientsServed()
    {
        if (IsClosed || CustomersInScene.Count > 0)
            return;

        if (LevelCondition == LevelConditions.Time)
        {
            if (_display.Timer.TimeSec <= 0)
                PlayedToTheEnd(BoostsEnum.TimeLonger);
        }
        else if (CountExpectedCustomers == 0 && (_isWonEarly || !_hub.GameOver))
        {
            _isWonEarly = false;
            PlayedToTheEnd(BoostsEnum.Customers);
        }
    }

    /// <summary>In test group A a level ends as soon as its goal is reached.</summary>
    public void CheckGameOverPositiveRes()
    {
        if (IsClosed || !IsTargetReached || TutorialSettings.IsRunning || !AnalyticHelper.IsTestGroupA)
            return;

        _isWonEarly = true;
        CountExpectedCustomers = 0;
        _display.Timer.FinishTimer();
        CloseLevelInTimer();
    }

    public void BreakRule(Conditions rule)
    {
        if (rule == LevelBalanceConditions)
            ConditionFailCloseLevel();
    }

    /// <summary>The level's rule was broken.</summary>
    public void ConditionFailCloseLevel()
    {
        if (IsClosed || _hub.GameOver)
            return;

        ConditionFail = true;
        CloseLevel(BoostsEnum.Retry);
    }

    /// <summary>Opens the win or the lose screen, once.</summary>
    public void CreateResultScreen()
    {
        if (_phase >= Phase.Result)
            return;

        OpenResult(CountsAsWon);
        LevelFinishEvent.Send(success: CheckWinLevel());
    }

    /// <summary>The player turned down what a popup offered at the level's end: play goes on to the result, and the popup closes.</summary>
    public static void GoOnToResult(View offer)
    {
        Services.Get<IGamePauseService>().Pause(false);
        offer.DisposePreviousViews();
        GameManager.Instance.Level?.CreateResultScreen();
        offer.Disable();
    }

    /// <summary>A test build's shortcut to either result screen.</summary>
    public void ForceResult(bool won)
    {
        _hub.GameOver = true;
        ViewOf<CanvasGameCookTutorial>().ResetObj();
        OpenResult(won);
    }

    /// <summary>The player is done with this level: nothing can end it any more, and its countdown stops.</summary>
    internal void Leave()
    {
        _phase = Phase.Left;
        _display.Timer.Stop();
    }

    private void OpenResult(bool won)
    {
        _phase = Phase.Result;
        AutoTesterManager.Instance.CheckAndUpdateTimeScaleForLevelTest(normalTime: true);
        if (won)
            ViewOf<WinView>().Enable();
        else
            ViewOf<LoseView>().Enable();
    }

    private void CloseLevel(BoostsEnum offerBoost)
    {
        _phase = Phase.Offer;
        if (CountsAsWon || !StaticBoostData.GetOpenBoost(offerBoost))
        {
            Services.Get<IWorldChefService>().IncrementDishCount(UserServeDish);
            Services.Get<IWorldChefService>().Update();
            AchievementsManager.Count(AchievementType.CompleteLevelByRules);
            CloseCustomers();
            CreateResultScreen();
        }
        else if (Services.Boosts.GetCountUserBoost(offerBoost) > 0)
        {
            ViewOf<ApplyBoosterView>().Enable(offerBoost, adWatched: false);
        }
        else if (offerBoost == BoostsEnum.Retry)
        {
            ViewOf<UncompletedGoalView>().Enable();
        }
        else
        {
            ViewOf<BoosterOfferView>().Enable(offerBoost);
        }
    }

    private void CloseCustomers()
    {
        foreach (var customer in CustomersInScene.FindAll(c => c.CustomerStateEnum != Customer.StateCustomer.OutofPosition))
            customer.CloseCustomer(CheckWinLevel());
    }

    private void PlayedToTheEnd(BoostsEnum offerBoost)
    {
        CloseLevel(offerBoost);
        AchievementsManager.Count(AchievementType.LevelsPedDay);
    }
}
