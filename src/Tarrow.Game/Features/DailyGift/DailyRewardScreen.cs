namespace Tarrow.LiveOps;

/// <summary>The week's calendar of gifts. Claiming hands today's to the reward popup, along with the close action.</summary>
public sealed class DailyRewardScreen() : View(ViewRole.Popup)
{
    private const string Source = "DailyReward";
    private const double FireworkSeconds = 1.3;
    private const float Gap = 18;

    private readonly Flow _calendar = Row().Spaced(Gap);
    private readonly Node _fireworks = new();
    private TextButton _claimButton = null!;
    private bool _isClaiming;

    // The day on show, which becomes the week's day when its gift is handed over.
    private int _today = 1;

    protected override Node Build() =>
        Layer(
            Dialog(Loc("dailyGiftTitle"), onClose: null, Body(Loc("dailyGiftInfo")).Within(1100), _calendar)
                .WithButtons(_claimButton = Button("Claim", Loc("claim"), ClickedClaim).Sized(420)),
            _fireworks);

    protected override void OnCreated()
    {
        base.OnCreated();
        App.Quitting.Listen(this, PayIfInterrupted);
    }

    protected override void OnShown()
    {
        var due = DailyRewardTimer.DueDay;
        _today = due ?? Services.Progress.DailyGiftsData.IndexDailyReward;
        if (due is { } day)
            DailyRewardTimer.Shown(day);
        _claimButton.Interactable(true);
        _fireworks.DestroyChildren();
        _calendar.DestroyChildren();
        _calendar.AddRange(
            Grid(3, Enumerable.Range(1, DailyRewardTimer.Days - 1).Select(day => new DailyCell(day, _today, DailyCell.Small)))
                .Spaced(Gap, Gap),
            new DailyCell(DailyRewardTimer.Days, _today, new Vector2(340, 2 * DailyCell.Small.Y + Gap)));
    }

    // Its own claim hands the gift over before it hides; hidden by anything else, it pays the gift as it is.
    protected override void OnHidden()
    {
        base.OnHidden();
        _isClaiming = DailyRewardTimer.DueDay == _today;
        PayIfInterrupted();
    }

    private void ClickedClaim()
    {
        _isClaiming = true;
        _claimButton.Interactable(false);
        _fireworks.AddRange(new RewardFireworks(), Confetti());
        this.After(FireworkSeconds, HandOver);
    }

    private void HandOver()
    {
        _isClaiming = false;
        var popup = ViewOf<LevelRewardsScreen>();
        popup.SetDisableAction(GetDisableAction);
        SetDisableAction(null);
        // In the same frame as the popup keeps the prize, and before the popup hides this screen.
        DailyRewardTimer.Claimed(_today);
        popup.Enable(DailyRewardTimer.PrizeOf(_today), openAds: true, Source);
        Disable();
    }

    // A gift left under the fireworks, by quitting or by another screen, has been claimed; one that was only shown stays
    // due for the next start.
    private void PayIfInterrupted()
    {
        if (_isClaiming)
        {
            RewardsManager.GetReward(DailyRewardTimer.PrizeOf(_today), Source);
            DailyRewardTimer.Claimed(_today);
        }
        _isClaiming = false;
    }
}
