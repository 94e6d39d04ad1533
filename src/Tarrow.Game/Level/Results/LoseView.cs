/*
 * Settles a lost level as it opens: Enable takes the life, resets the level's progress rewards,
 * saves, pauses the game and then fills the dialog from the current level. ShowGoals marks either
 * the goal or the rule as the cause of the loss. The ways out all go through Dismiss, which lifts
 * the pause, before the game manager restarts the level or returns to level selection.
 */
namespace Tarrow.Levels;

/// <summary>Takes a life for a lost level, shows how far the player came, and offers a replay.</summary>
public sealed class LoseView() : View(ViewRole.Popup)
{
    private readonly ContainerImageText _goal = new(230, 190), _end = new(190, 190), _rule = new(190, 190);
    private readonly Picture _goalMissed = Cross(), _ruleBroken = Cross(), _ruleIcon = Icon(null, 130);
    private readonly Label _endCaption = Named("");
    private readonly Label _shortfall = new Label("", Theme.BodyFont).Within(Theme.TextWidth);
    private Node _ruleCell = null!;
    private Dialog _dialog = null!;
    private TextButton _useBoost = null!;

    private static GameManager Hub => GameManager.Instance;

    /// <summary>
    /// This hides the base method and does not override it, so it must be called on a LoseView:
    /// through a View variable only the base part would run, and no life would be taken.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        // With this setting on, the loss costs no life and no spending is reported.
        if (!TutorialSettings.CloseLevelForNextStars)
        {
            Services.Energy.SetCountEnergy(-1);
            Services.Analytics.SendResourceSpentEvent(Reward.Energy, 1, "lose");
        }

        GameManager.ResetUserProgressRewards();
        // Saving waits until the life is taken and the rewards are reset, so that it happens with
        // both changes made.
        Services.Save();
        Services.Get<IGamePauseService>().Pause(true);
        ShowGoals(Hub.Level!);
        _dialog.TitleLabel.Text = $"{GameTexts.level} {UnitTexts.Number(Services.ProgressData.CurrentLevelNumber)}";
        _useBoost.Visible = StaticBoostData.CheckActiveBoosts();
        AudioManager.Instance.PlaySoundLose();
    }

    protected override Node Build() => _dialog =
        Dialog("", onClose: Close,
                Picture("Results/SorryPan").Sized(432, 270).Swaying(1.5f),
                Heading(Loc("levelFailed")).Within(Theme.TextWidth),
                _shortfall,
                Row(
                    Column(_goal.Holding(_goalMissed), Named(Loc("levelGoal"))).Spaced(8),
                    Column(_end, _endCaption).Spaced(8),
                    _ruleCell = Column(_rule.Holding(_ruleIcon, _ruleBroken), Named(Loc("levelRule"))).Spaced(8)))
            .WithRibbon(Tone.Blue)
            .WithButtons(
                _useBoost = Button("UseBooster", Loc("useBooster"), OnClickReplay, Tone.Blue).Sized(420),
                Button("Replay", Loc("replay"), OnClickReplay, icon: "Icons/Replay").Sized(380));

    /// <summary>Says what the cell above counts.</summary>
    private static Label Named(string text) => new Label(text, Theme.NoteFont).Within(180);

    /// <summary>Marks the cell that lost the level.</summary>
    private static Picture Cross() => Icon("Results/Cross", 60).Pinned(Align.TopRight, -16, 14).Pulsing(0.08f);

    /// <summary>
    /// Exactly one cross shows. A score of 17 against a goal of 20 dishes reads "17/20", crosses
    /// the goal and words the shortfall as 3; a broken rule crosses the rule instead and leaves the
    /// shortfall out.
    /// </summary>
    private void ShowGoals(Level level)
    {
        var stage = level.LevelBalance;
        _goal.SetSprite($"Goals/{stage.Goal}");
        _goal.SetText($"{UnitTexts.Number(level.Score)}/{UnitTexts.Number(stage.GoalAmount)}");
        _end.SetSprite($"Goals/{stage.End}");
        _end.SetText(UnitTexts.Number(stage.End == LevelConditions.Time ? stage.time : stage.clients));
        _endCaption.Text = Loc(stage.End == LevelConditions.Time ? "levelSeconds" : "levelGuests");
        // The inner picture's visibility is set along with its cell because the next line reads it
        // to choose the icon, or null when the level has no rule.
        _ruleCell.Visible = _rule.Visible = stage.conditions != Conditions.No;
        _ruleIcon.Key = _rule.Visible ? $"Goals/{stage.conditions}" : null;
        (_goalMissed.Visible, _ruleBroken.Visible) = (!level.ConditionFail, level.ConditionFail);
        // Shortfall gives null when nothing is missing or the goal has no wording; that becomes
        // empty text, and the label is hidden.
        _shortfall.Text = level.ConditionFail ? "" : Shortfall(stage.Goal, stage.GoalAmount - level.Score) ?? "";
        _shortfall.Visible = _shortfall.Text != "";
    }

    /// <summary>What the goal still lacked, in words, beside the figures that the cell shows.</summary>
    public static string? Shortfall(GoalUsers goal, int missing) => missing < 1 ? null : goal switch
    {
        GoalUsers.Dishes => Loc("loseShortDishes", missing),
        GoalUsers.Money => Loc("loseShortCoins", missing),
        GoalUsers.Hearts => Loc("loseShortHearts", missing),
        _ => null,
    };

    // This screen goes first, or its resuming would undo the replay popup's pause.
    private void OnClickReplay()
    {
        Dismiss();
        Hub.RestartLevel();
    }

    private void Close()
    {
        Dismiss();
        Hub.BackLevel(LevelSelectionScreen.NameScreen.ScreenLevel);
    }

    /// <summary>
    /// Undoes the pause that Enable made, so a new way out of this screen should pass through here
    /// too.
    /// </summary>
    private void Dismiss()
    {
        Disable();
        Services.Get<IGamePauseService>().Pause(false);
    }
}
