/*
 * Shows the state of the running level and turns clicks on the two booster buttons into effects on
 * it. Build makes the node tree once its parts exist as fields, and Enable resets those same parts
 * for the current stage, so nothing carries over from the stage before. During play, other code
 * pushes numbers in through the small setters, while the booster clicks go out to the level, to
 * the stock and to the cooking tutorial. A free booster won from a video arrives by event and only
 * starts to run down when FreeBoosterPlayIndicator is called.
 */
namespace Tarrow.Levels;

/// <summary>The display over a running level: what is left of it, the goal, the rule, the combo and the boosters.</summary>
public sealed class CanvasUserGame() : View(ViewRole.Display)
{
    private const float TopRow = -478;
    private const float RoomForMarks = 456;
    /// <summary>
    /// A little longer than the 3 seconds for which the booster freezes a customer's patience, so
    /// the freeze from one click is over before the button takes the next. Keep it the longer of
    /// the two.
    /// </summary>
    private const double RestoreRestSeconds = 3.1;

    private readonly ServiceClient _serviceClient = new();
    private readonly GoalLevel _goalLevel = new();
    private readonly Picture _ruleIcon = Icon(null, 66);
    private readonly BoostCellIIndicator _freeBooster = new();
    /// <summary>
    /// Both are set in Build, so Enable needs the tree to exist before it touches the rule.
    /// </summary>
    private Node _rule = null!, _marks = null!;

    public static CanvasUserGame Instance => ViewOf<CanvasUserGame>();

    public LevelCountdown Timer { get; } = new();

    public СomboСounter ComboСounter { get; } = new();

    public BoostContainerIndicator BoostContainerTimerBoostLevel { get; } = new();

    public BoosterButton RestoreButton { get; } = new(BoostsEnum.Restore);

    public BoosterButton CupcakeButton { get; } = new(BoostsEnum.Cake);

    /// <summary>Where the customers' rewards fly to.</summary>
    public Node CustomerRewardTransform => _goalLevel.LogoImage;

    /// <summary>Shows the display, set up for the current stage.</summary>
    public new void Enable()
    {
        // This method hides the base one rather than overriding it, so a call through the base
        // type would skip the setup below.
        base.Enable();
        var stage = Level.CurrentStage;
        Alpha = 1;
        UpdateRestoreCupcakesBoosts();
        Timer.Visible = stage.End == LevelConditions.Time;
        Timer.Init(stage.time);
        // The countdown and the client counter share one place on screen, so exactly one of them
        // shows: the countdown on timed stages, the counter on the others.
        _serviceClient.Visible = !Timer.Visible;
        SetTextClientService(stage.clients);
        _goalLevel.Init(stage);
        _rule.Visible = stage.conditions != Conditions.No;
        _ruleIcon.Key = _rule.Visible ? $"Goals/{stage.conditions}" : null;
        ComboСounter.ResetProgress();
        _freeBooster.TurnOffFreeBoost();
        BoostContainerTimerBoostLevel.ClearBoosts();
    }

    public void UpdateRestoreCupcakesBoosts()
    {
        // Once opened, this button stays in view even with nothing in stock, because a click then
        // leads to the shop. The cupcake button has no such path and hides at zero.
        RestoreButton.Visible = StaticBoostData.GetOpenBoost(BoostsEnum.Restore);
        // A booster whose tutorial is still to be shown cannot be clicked from here on; calling
        // this method again after the tutorial makes it clickable.
        RestoreButton.Interactable(!TutorialSettings.ShowTutorialLollipop);
        CupcakeButton.Interactable(!TutorialSettings.ShowTutorialCake);
        CupcakeButton.Visible = CupcakeButton.Stock > 0;
        RestoreButton.ShowStock();
        CupcakeButton.ShowStock();
    }

    public void UpdateRestoreCount() => RestoreButton.ShowStock();

    public void SetTextClientService(int countCreateCustomer) => _serviceClient.SetTextClientService(countCreateCustomer);

    public void SetTextCountPurprocesesText(int score) => _goalLevel.SetSliderText(score);

    /// <summary>The icon that a tutorial about this rule or goal points at.</summary>
    public Node? ImageForTutorialConditions(TutorialConditions condition) => condition switch
    {
        TutorialConditions.NONE => null,
        TutorialConditions._Hearts or TutorialConditions._Dishes => _goalLevel.LogoImage,
        _ => _rule,
    };

    /// <summary>The booster that a video won starts to run down with the first customer.</summary>
    public void FreeBoosterPlayIndicator()
    {
        // On a level without a won booster there is nothing to run down, so the call does nothing.
        if (_freeBooster.IsShown)
            _freeBooster.PlayIndicator();
    }

    public void FreeBoosterIndicatorResetFreeBoost() => _freeBooster.ResetFreeBoost();

    protected override Node Build()
    {
        Services.Boosts.OnADSRandomBoost.Listen(this, TurnOnADSFreeBoosterIndecator);
        _rule = Picture("Hud/RuleBadge").Holding(_ruleIcon.At(0, -6)).Named("Rule");
        // The row of marks is kept in a field because Arrange shrinks it when it is wider than its
        // room: at a width of 912 it is drawn at half size, and at 456 or less at full size. The
        // cheats are added only in test builds.
        return Layer(
            Timer.At(-804, TopRow),
            _serviceClient.At(-804, TopRow),
            ComboСounter.At(-490, TopRow),
            _goalLevel.At(50, TopRow),
            _marks = Row(_rule, _freeBooster, BoostContainerTimerBoostLevel).Spaced(4).Docked(Align.Left, 1334, TopRow),
            RoundButton("Pause", "Icons/Pause", ViewOf<PauseScreen>().Init, size: 104).At(890, TopRow - 2)
                .With(button => button.Shortcut = Key.Escape),
            RestoreButton.Does("Restore", OnClickRestore).At(-888, -316),
            CupcakeButton.Does("Cake", OnClickCupcake).At(-888, -166),
            App.Host.IsTestBuild ? new LevelCheats().At(880, -330) : null);
    }

    // The rule and every booster at once are wider than the gap that they have.
    protected override void Arrange() => _marks?.Scaled(MathF.Min(1, RoomForMarks / MathF.Max(1, _marks.Width)));

    private void TurnOnADSFreeBoosterIndecator()
    {
        // Read when the event fires, so the service has to set the booster before it raises the
        // event.
        var booster = Services.Boosts.CurrentADSRandomBoost;
        _freeBooster.Show();
        _freeBooster.Init(booster, BoostState.Ads);
        Services.Analytics.SendResourceReceivedEvent(Reward.Boost, 1, $"{booster} Ads", booster);
    }

    private void OnClickRestore()
    {
        // Without a level there is nobody to soothe, so the click costs nothing.
        if (GameManager.Instance.Level is not { } level)
            return;

        if (RestoreButton.Stock <= 0)
        {
            ViewOf<BoosterViewShop>().Enable(BoostsEnum.Restore);
            return;
        }

        // Blocked before the effect starts, so a quick second click cannot spend another. The
        // timer hangs on the level, and Enable sets the button afresh for the next stage in any
        // case.
        RestoreButton.Interactable(false);
        level.After(RestoreRestSeconds, () => RestoreButton.Interactable(true));
        level.ActiveBoosterRestore();
        RestoreButton.Spend();
        CanvasGameCookTutorial.Notify(Cue.BoosterUsed);
    }

    private void OnClickCupcake()
    {
        // There is no stock check here, as the button is hidden at zero; that is why its
        // visibility must be worked out again after each spend.
        CupcakeButton.Spend();
        CupcakeButton.Visible = CupcakeButton.Stock > 0;
        GameManager.Instance.Level?.ActiveBoosterCupcake();
        CanvasGameCookTutorial.Notify(Cue.BoosterUsed);
    }
}
