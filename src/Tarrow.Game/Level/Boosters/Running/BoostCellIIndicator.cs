namespace Tarrow.Levels;

/// <summary>Shows that a booster is at work in the level, and switches it off when its time is up.</summary>
public sealed class BoostCellIIndicator : Node
{
    public const float Diameter = 72;

    private const int TicksPerSecond = 10;
    private const int LastSeconds = 10;

    private static readonly Color Plenty = Color.Hex(0x8fdc45);

    private readonly Picture _ring;
    private readonly Node _dial;
    private readonly Node _alarm;
    private readonly Node _applied;
    private readonly Picture _logo;
    private Routine? _countdown;
    private double _secondsLeft;
    private double _fullSeconds;

    public BoostCellIIndicator()
    {
        Size = new Vector2(Diameter);
        _ring = Icon("BoosterCells/Indicator#ring", Diameter).With(ring => ring.FillMode = FillMode.Clockwise);
        _alarm = Add(Rays(Diameter * 1.7f));
        _dial = Add(Icon("BoosterCells/Indicator#frame", Diameter).Holding(_ring));
        _applied = Add(Icon("BoosterCells/Indicator#applied", Diameter));
        _logo = Add(Icon(null, Diameter * 0.64f));
    }

    public BoostsEnum BoostEnum { get; private set; }

    public BoostState StateEnum { get; private set; }

    /// <summary>The share of its time that the ring shows as left.</summary>
    public float Fill => _ring.Fill;

    public bool IsRunningOut => _alarm.Visible;

    private static IBoostService Boosts => Services.Boosts;

    public void Init(BoostsEnum boost, BoostState state)
    {
        _countdown?.Stop();
        (BoostEnum, StateEnum, _logo.Key) = (boost, state, boost.PictureKey());
        ShowTimed(state != BoostState.Applay);
        if (state == BoostState.Applay)
            return;

        if (state == BoostState.Timer)
            Boosts.AddTimerActiveBoosts(boost);
        (_secondsLeft, _fullSeconds) = state == BoostState.Ads
            ? (StaticBoostData.CountWorkSecondFreeBoost, StaticBoostData.CountWorkSecondFreeBoost)
            : (Boosts.GetFreeSecondBoost(boost), Boosts.GetMaxFreeSecondBoost(boost));
        ShowFill();
    }

    public void PlayIndicator()
    {
        if (_countdown is not { IsRunning: true })
            _countdown = this.StartRoutine(CountDown());
    }

    /// <summary>Ends the booster's free run, and leaves the indicator as it is.</summary>
    public void ResetFreeBoost()
    {
        if (StateEnum == BoostState.Ads)
            Boosts.UpdateADSRandomBoost(BoostsEnum.NONE);
        else if (StateEnum == BoostState.Timer)
            Boosts.RemoveTimeActiveBoosts(BoostEnum);
    }

    /// <summary>Ends the free run. The indicator stays, without its ring, if the booster is at work for another reason.</summary>
    public void TurnOffFreeBoost()
    {
        ResetFreeBoost();
        ShowTimed(false);
        Visible = StateEnum == BoostState.Timer && Boosts.CheckActiveBoostsInLevel(BoostEnum);
    }

    /// <summary>A pause does not stop the clock, it only puts off the end. A lesson's time is given back.</summary>
    private IEnumerable<Wait> CountDown()
    {
        var lessonTicks = 0;
        while (true)
        {
            yield return Wait.Seconds(1.0 / TicksPerSecond);
            _secondsLeft = StateEnum == BoostState.Ads
                ? Math.Round(_secondsLeft - 1.0 / TicksPerSecond, 1)
                : Boosts.GetFreeSecondBoost(BoostEnum);
            if (TutorialSettings.IsRunning)
            {
                if (++lessonTicks % TicksPerSecond == 0)
                    Boosts.ReturnLostTimeBoost(BoostEnum, 1);
                continue;
            }

            lessonTicks = 0;
            ShowFill();
            if (GameManager.Instance.UserPause)
                continue;

            if (_secondsLeft <= 0)
                break;
            if (_secondsLeft < LastSeconds && !IsRunningOut)
                TurnOnFinishAnimation();
        }

        TurnOffFreeBoost();
    }

    private void TurnOnFinishAnimation()
    {
        _alarm.Show();
        _ring.Tint = Theme.Warning;
        _dial.Scaled(1.1f).Pulsing(0.09f, period: 1.3f);
    }

    private void ShowFill() => _ring.Fill = (float)Math.Clamp(_secondsLeft / Math.Max(1, _fullSeconds), 0, 1);

    private void ShowTimed(bool isTimed)
    {
        (_dial.Visible, _applied.Visible, _alarm.Visible) = (isTimed, !isTimed, false);
        (_dial.Scale, _dial.Flourish, _ring.Tint) = (Vector2.One, null, Plenty);
    }
}
