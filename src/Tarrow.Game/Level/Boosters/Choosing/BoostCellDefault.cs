/*
 * Shows one booster of the row in a state worked out from the lesson, free time, the level, the
 * row's choice, the lock and the stock. The row calls UpdateObjInContainer for a full reading,
 * while a click or a closing popup calls UpdateObjInObj, which weighs only choice, lock and stock.
 * The choice itself lives in the row, so the cell asks for it each time. On free time the cell
 * also runs a countdown, which ends the free run and then takes a full reading.
 */
namespace Tarrow.Levels;

/// <summary>One booster of a row. A click chooses it, offers to buy it, or tells where it unlocks.</summary>
public sealed class BoostCellDefault : ButtonView
{
    private readonly BoostContainerDefault _row;
    private readonly BoostCellFace _face;
    private Routine? _freeTime;

    public BoostCellDefault(BoostsEnum boost, BoostContainerDefault row, float size) : base(new BoostCellFace(boost, size))
    {
        (BoostEnum, _row, _face) = (boost, row, (BoostCellFace)Face);
        this.Does($"{boost}", OnClick);
    }

    public BoostsEnum BoostEnum { get; }

    public BoostState StateEnum { get; private set; }

    private static bool IsLessonRunning => TutorialSettings._StateEnum == TutorialSettings.StateEnum.TutorialForBoost;

    private int Owned => Services.Boosts.GetCountUserBoost(BoostEnum);

    private int FreeSeconds => Services.Boosts.GetFreeSecondBoost(BoostEnum);

    private bool IsAtWork => Services.Boosts.CheckActiveBoostsInLevel(BoostEnum);

    private bool IsChosen => _row.UserBoosts.Contains(BoostEnum);

    /// <summary>
    /// The first match wins: a chosen booster is Applay whatever its stock, and a locked one is
    /// Close even if some are owned.
    /// </summary>
    private BoostState ChoiceState =>
        IsChosen ? BoostState.Applay
        : !StaticBoostData.GetOpenBoost(BoostEnum) ? BoostState.Close
        : Owned != 0 ? BoostState.Default
        : BoostState.Shop;

    /// <summary>Works the whole cell out afresh.</summary>
    public void UpdateObjInContainer()
    {
        // A due lesson outranks free time, and free time outranks being at work: with no lesson
        // due, a chosen booster with 90 free seconds is Timer, not Applay.
        StateEnum = StaticBoostData.CheckShowTutorialBoost(BoostEnum) ? BoostState.Tutor
            : FreeSeconds > 0 ? BoostState.Timer
            : IsAtWork ? BoostState.Applay
            : ChoiceState;
        _face.Display(StateEnum, Owned);
        _face.Recommended.Visible =
            StateEnum is BoostState.Shop or BoostState.Default && BoostEnum == StaticBoostData.RecommendBoostEnum();
        Interactable(StateEnum is not (BoostState.Tutor or BoostState.Timer) && !IsAtWork);
        FollowFreeTime();
    }

    /// <summary>Follows a change in the row's choice or in the stock.</summary>
    public void UpdateObjInObj()
    {
        // Only the picture changes here; the state stays Tutor until the next full reading.
        if (StateEnum == BoostState.Tutor)
            _face.Display(IsAtWork ? BoostState.Applay : BoostState.Default, Owned);
        else
            _face.Display(StateEnum = ChoiceState, Owned);
    }

    public override void OnPointerDown()
    {
        // The lesson has the player click a cell that is otherwise deaf.
        if (IsLessonRunning && StateEnum == BoostState.Tutor)
            Interactable(true);
        base.OnPointerDown();
    }

    protected override void OnShown() => FollowFreeTime();

    // A cell that takes no clicks is one at work, and should not look switched off.
    protected override void ShowAvailability()
    {
    }

    private void OnClick()
    {
        CanvasGameCookTutorial.Notify(Cue.BoosterCellClicked);
        switch (StateEnum)
        {
            case BoostState.Shop:
                Returning(ViewOf<BoosterViewShop>()).Enable(BoostEnum);
                break;
            case BoostState.Close:
                Returning(ViewOf<BoostCloseInfoScreen>()).Init(BoostEnum);
                break;
            case BoostState.Default or BoostState.Applay:
                _row.Toggle(BoostEnum);
                _face.PunchMark();
                break;
        }

        // Toggle has already changed the row's choice, so this moves the state between Default and
        // Applay.
        UpdateObjInObj();
    }

    private T Returning<T>(T popup) where T : View
    {
        popup.SetPreviousSceneObject(Closest<View>());
        popup.SetDisableAction(UpdateObjInObj);
        return popup;
    }

    private void FollowFreeTime()
    {
        _freeTime?.Stop();
        // A cell that is not on show starts no countdown; OnShown comes back here once it is.
        if (StateEnum == BoostState.Timer && IsShown)
            _freeTime = this.StartRoutine(CountFreeTimeDown());
    }

    private IEnumerable<Wait> CountFreeTimeDown()
    {
        int seconds;
        // The test follows the wait, so 00:00 stays up for a second before the free run ends. 125
        // seconds read as 02:05.
        do
        {
            seconds = FreeSeconds;
            _face.TimeLeft.Text = $"{seconds / 60:00}:{seconds % 60:00}";
            yield return Wait.Seconds(1);
        }
        while (seconds > 0);

        // The free run is ended where it is held, among the timed boosters or as the random one,
        // before the state is read again.
        if (Services.Boosts.CurrentTimeActiveBoosts().Contains(BoostEnum))
            Services.Boosts.RemoveTimeActiveBoosts(BoostEnum);
        else if (Services.Boosts.CurrentADSRandomBoost == BoostEnum)
            Services.Boosts.UpdateADSRandomBoost(BoostsEnum.NONE);
        UpdateObjInContainer();
    }
}
