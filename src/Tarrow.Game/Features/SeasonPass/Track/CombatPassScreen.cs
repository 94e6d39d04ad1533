/*
 * Shows the season's track, the progress in points and the state of the coupon, and opens the
 * popups around them. Build creates the track and the coupon button, and Init copies the saved
 * state into them at each showing. Enable adds the explanation when CheckAndSetStartInit returns
 * true, and its overload then sends the track to a kind of reward. A restart from the end of the
 * track calls Init again, and hiding the screen raises Left.
 */
using static Tarrow.LiveOps.CombatPassSaveManager;

namespace Tarrow.LiveOps;

/// <summary>The season's road, with the free rewards above it and the coupon's below.</summary>
public sealed class CombatPassScreen() : View(ViewRole.Popup)
{
    private const float SideX = -785;
    private const float SideWidth = 300;

    private static readonly RunLocal<Signal> LeftSignal = new(() => new Signal());

    private readonly Pill _timer = new("Icons/Clock", 290);
    private readonly ProgressBar _points = ProgressBar(440, "Icons/PassPoint", 62);
    private readonly PassLevelMark _nextLevel = new();
    private readonly Node _couponOwned = Icon("Icons/Check", 96);
    private Node _couponButton = null!;

    /// <summary>The track has gone from view, so what shows the state of the pass may be out of date.</summary>
    public static Signal Left => LeftSignal.Value;

    /// <summary>
    /// Assigned in Build, so it must not be used before the view is built.
    /// </summary>
    public CombatPassContent Track { get; private set; } = null!;

    /// <summary>Keeps the road's scenery behind a popup that is opened from it.</summary>
    public static Node OnBackdrop(Node popup) => Layer(Picture("Features/SeasonPass/Backdrop"), popup);

    /// <summary>
    /// Hides the base method rather than overriding it, so the start check runs only for calls made
    /// through this type.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        if (CombatPassManager.CheckAndSetStartInit())
            OpenCombasPassInfo();
    }

    /// <summary>Opens on the level that holds a kind of reward.</summary>
    public void Enable(CombatPassReward kind)
    {
        // This has to come first: showing the screen runs Init, which starts a travel of its own,
        // and the later call lets the travel to the reward win.
        Enable();
        Track.FindRewardsParentPassCell(kind);
    }

    public void Init()
    {
        _timer.Text = CombatPassTimerManager.TimerText();
        (_couponButton.Visible, _couponOwned.Visible) = (!OpenGoldenRewards, OpenGoldenRewards);
        Track.Init();

        // A null goal means there is no further level: the bar is full and without text, and the
        // mark shows the last level as reached.
        var goal = CombatPassManager.NextGoal;
        // The cast makes this a fractional division: 30 points towards a goal of 120 fill 0.25 of
        // the bar.
        _points.Value = goal is null ? 1 : (float)CountAdmission / goal.Value;
        _points.Text = goal is null ? "" : $"{UnitTexts.Number(CountAdmission)}/{UnitTexts.Number(goal.Value)}";
        // The mark names the level being worked towards, so with 4 reached it shows 5, not yet
        // gold.
        _nextLevel.Set(goal is null ? CombatPassManager.LevelCount : CountOpenRewards + 1, isReached: goal is null);
    }

    protected override Node Build() =>
        Layer(
            Picture("Features/SeasonPass/Backdrop").Blocking(),
            Track = new CombatPassContent(this).Docked(Align.Right, y: 89),
            Plate(Theme.Wood, 44).Sized(400, 900).Blocking().At(SideX - 30, 130),
            SideCard(Theme.Cream, Icon("DailyRewardDays/Day1", 230), Loc("passFreeTrack")).At(SideX, -130),
            SideCard(Theme.Purple, Icon("Features/SeasonPass/Coupon", 270).Swaying(), GameTexts.GoldCoupon).At(SideX, 310),
            Icon("Features/SeasonPass/Emblem", 130).At(SideX, 92),
            _couponButton = Button("Golden", Loc("passActivate"), () => Open<CombatPassGoldenCoupon>().Enable(), Tone.Gold)
                .Sized(270, 84).Pulsing().At(SideX, 484),
            _couponOwned.At(SideX + 120, 180),
            TopBar());

    /// <summary>
    /// The state is read at each showing and not in Build, because points and the coupon can change
    /// while the built nodes stay.
    /// </summary>
    protected override void OnShown() => Init();

    protected override void OnHidden() => Left.Raise();

    private static Node SideCard(Gradient fill, Node picture, string name) =>
        Stack(SideWidth, 310, Plate(fill, 40).Filling(), picture.At(0, -54), Caption(name).Within(SideWidth - 30, 76).At(0, 88));

    /// <summary>
    /// Shown on top without a previous view being set, unlike the popups that go through Open.
    /// </summary>
    private static void OpenCombasPassInfo() => ViewOf<CombasPassInfo>().ShowOnTop();

    private Node TopBar() =>
        new Node(
            Picture("Ui/Ribbon#Purple").Holding(Title(GameTexts.LogoCombatPass).Within(530).At(0, -22))
                .Scaled(0.86f).At(-590, 22),
            _timer.At(-50, 0),
            Pressable("Points", OpenShop, _points).At(380, 0),
            _nextLevel.At(600, 0),
            RoundButton("Plus", "Icons/Plus", OpenShop, Tone.Green, 60).At(200, 46),
            RoundButton("Ask", "Icons/Info", OpenCombasPassInfo).At(760, 0),
            CloseButton(Disable).At(880, 0)).At(0, -456);

    private void OpenShop() => Open<PassPointScreen>().Enable();

    /// <summary>
    /// Sets this screen as the previous view before the caller enables the popup, so closing the
    /// popup can lead back here.
    /// </summary>
    private T Open<T>() where T : View, new() => ViewOf<T>().With(view => view.SetPreviousView(this));
}
