/*
 * Enable takes the prize from LotteryTicket.Current and lays new foil over it. A first or paid
 * ticket can be scratched at once; otherwise a video or gems lead to AdsSuccessful, which marks it
 * paid and activates it. Enough scratching calls ScratchCompleted, which frees the take button,
 * and GetTicket passes the prize to LevelRewardsScreen. Closing the popup asks first, and only
 * Exit then forfeits the ticket.
 */
namespace Tarrow.LiveOps;

/// <summary>A scratch ticket, brought by certain wins. The first is a present; later ones take a video or gems.</summary>
public sealed class LotteryTicketView() : View(ViewRole.Popup)
{
    private const string Place = "lotteryTicket";

    private readonly Picture _ticket = Picture("Features/Lottery/Ticket");
    private readonly Label _description = new Label("", Theme.BodyFont).Within(940, 90);
    private readonly Node _firework = Layer();
    private Dialog _dialog = null!;
    private TextButton _watch = null!;
    private TextButton _buy = null!;
    private RewardsCell _prize = null!;
    private Rewards _currentReward = null!;

    public Node GetBgObj => _dialog.Shade;

    public TextButton GetButton { get; private set; } = null!;

    /// <summary>None once the ticket is scratched.</summary>
    public LotteryScratcher? GetLotteryScratcher { get; private set; }

    private static int Price => Services.Tables.GeneralSettings.LotteryPriceGems;

    /// <summary>
    /// Hides the base method rather than overriding it, so these steps run only when called through
    /// this type.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        Report("lotteryPopupOpened");
        var ticket = LotteryTicket.Current;
        _currentReward = ticket.Prize!;
        // The view is used again for later tickets, so the old prize, foil and fireworks have to
        // go before new ones are added.
        _firework.DestroyChildren();
        _ticket.DestroyChildren();
        _ticket.AddRange(
            _prize = new RewardsCell(_currentReward, 240, onTile: false),
            GetLotteryScratcher = new LotteryScratcher(ScratchCompleted));
        // Despite its name, the flag becomes true only in GetTicket, once a prize has been taken;
        // until then tickets are free. SetActivated needs the foil, so it comes after the foil is
        // made.
        SetActivated(!Services.ProgressData.IsLotteryTicketFirstOpen || ticket.IsPaid);
        if (TutorialSettings.ShowTutorForLotteryTicket && GetLotteryScratcher.IsScratchActive)
            ViewOf<CanvasGameCookTutorial>().ShowTutorForLotteryTicket(this);
    }

    /// <summary>Asks before the ticket is thrown away.</summary>
    public new void Disable()
    {
        // Closing ends nothing by itself: the ticket stays in the ledger until Exit runs.
        base.Disable();
        ViewOf<InfoView>().Init(Loc("close_ticket"), InfoView.State.Negative, Loc("ticket_text"), Loc("exit_text"), Exit);
        this.Explain<InfoView>();
    }

    protected override Node Build() =>
        Layer(
            _dialog = Dialog(Loc("luckyTicket"), Disable, _ticket, Stack(940, 90, _description))
                .WithRibbon(Tone.Gold)
                .WithButtons(
                    _watch = VideoButton("Watch", Loc("watchAds"), ShowAds).Sized(460),
                    _buy = PriceButton("Buy", BuyTicket).SetPrice("gems", Price),
                    GetButton = Button("Take", Loc("take"), GetTicket)),
            _firework,
            GemsNotification.For(this));

    private static void Report(string eventName, params EventParameter[] details) =>
        Services.Analytics.SendEvent(eventName, [("level", Services.ProgressData.CurrentLevelNumber), .. details]);

    private static void Exit()
    {
        LotteryTicket.End();
        Report("lotteryPopupClosed", ("closeType", "player"));
        GameManager.Instance.OpenCityScreens();
    }

    private void SetActivated(bool isActivated)
    {
        GetLotteryScratcher!.IsScratchActive = GetButton.Visible = isActivated;
        _watch.Visible = _buy.Visible = !isActivated;
        // The take button is visible on an active ticket but stays disabled until
        // ScratchCompleted.
        GetButton.Interactable(false);
        _description.Text = Loc(isActivated ? "scratch_description" : "watch_ticket_ad");
    }

    private void ShowAds() => Services.Ads.ShowVideo<LotteryTicketView>(AdsIdentificators.LotteryTicket, AdsSuccessful);

    private void BuyTicket()
    {
        if (this.TrySpendGems(Price, Place, Place))
            AdsSuccessful();
    }

    private void AdsSuccessful()
    {
        // Payment is recorded and flushed before anything is scratched, so if the game stops here,
        // the next Enable finds the ticket paid and does not charge again.
        LotteryTicket.Current.IsPaid = true;
        Prefs.Flush();
        SetActivated(true);
        Report("ticketActivated");
    }

    private void ScratchCompleted()
    {
        // Scratching is switched off before the fade, or Run could report completion again while
        // the foil is still there. The local keeps the foil for the fade after the property is
        // cleared.
        var foil = GetLotteryScratcher!;
        (foil.IsScratchActive, GetLotteryScratcher) = (false, null);
        foil.FadeTo(0, Theme.PopSeconds).OnComplete(foil.Destroy);
        GetButton.Interactable(true);
        _description.Text = Loc("wheelWon");
        _prize.Punch(1.3f);
        _firework.AddRange(new RewardFireworks(), Confetti());
        AudioManager.Instance.PlayWheelOfFortuneWin();
        Report("ticketScratched");
        CanvasGameCookTutorial.Notify(Cue.TicketScratched);
    }

    private void GetTicket()
    {
        // Calls the base version, since this view's own Disable would ask whether to throw the
        // ticket away.
        base.Disable();
        ViewOf<LevelRewardsScreen>().SetDisableAction(GameManager.Instance.OpenCityScreens);
        // Uses the prize kept since Enable; reading LotteryTicket.Current after End would draw
        // another.
        ViewOf<LevelRewardsScreen>().Enable(_currentReward, openAds: false, "LotteryTicket");
        LotteryTicket.End();
        Services.ProgressData.IsLotteryTicketFirstOpen = true;
        Report("ticketPrizeTaken");
        Report("lotteryPopupClosed", ("closeType", "automatic"));
        CanvasGameCookTutorial.Notify(Cue.TicketTaken);
    }
}
