/*
 * Leads the player from choosing a chest to picking its cards. Buy takes the gems if the chest
 * costs any and starts Open, which draws the prizes, plays the animations and ends in OfferPick.
 * Clicking a card then runs PlayCardSelected, which grants the prize, and clicking it again runs
 * ClickPlayButton, which offers a further pick. An ad or gems lead back to OfferPick, while
 * Complete returns to the chests. The fields _type and _isAdsWatched belong to the current opening
 * and are set anew by Open.
 */
namespace Tarrow.LiveOps;

/// <summary>The cellar with the three chests. An opened chest deals five cards, of which the first pick is free.</summary>
public sealed class LootBoxView() : View(ViewRole.Popup)
{
    private const float Move = 0.5f;
    private const float StepForwardSeconds = 1;
    private const float UnlockSeconds = 1.35f;
    private const float ChestSpacing = 520;

    private readonly Node _chests = new();
    private readonly CardTable _table = new();
    private readonly Node _blockObject = Blocker();
    private readonly Label _title = Title("").Within(860).At(0, -460);
    private PreviewCard[] _previews = [];
    private GemsNotification _gems = null!;
    private ButtonView _close = null!;
    private Flow _buttons = null!;
    private TextButton _ads = null!;
    private TextButton _continue = null!;
    private LootBoxType _type;
    /// <summary>
    /// Also true from the start for chests other than Common, which therefore skip the ad and offer
    /// further picks for gems at once.
    /// </summary>
    private bool _isAdsWatched;

    private static ILootBoxService Chests => Services.Get<ILootBoxService>();

    /// <summary>
    /// Usable only after a card has been revealed, as Picked is null until then.
    /// </summary>
    private LootBoxReward Prize => _table.Picked.CurrentReward;

    /// <summary>Shows the screen with the chests to choose from.</summary>
    public new void Enable()
    {
        base.Enable();
        (_close.Visible, _blockObject.Visible) = (true, true);
        ShowButtons(false);
        // Must follow ShowButtons(false), which hides the gems along with the buttons.
        _gems.Show();
        _table.Clear();
        Array.ForEach(_previews, preview => preview.Enable());
        Say("chestChoose");
        _chests.Faded(0).FadeTo(1, Move);
        // The blocker stays up for the whole second of growth, so no chest can be clicked before
        // it is in place.
        _chests.Scaled(0).ScaleTo(1, 2 * Move, Ease.OutQuart).OnComplete(_blockObject.Hide);
    }

    protected override Node Build()
    {
        // Types valued 0, 1 and 2 stand at x -520, 0 and 520.
        _previews = [.. Enum.GetValues<LootBoxType>().Select(type =>
            new PreviewCard(type, new Vector2(((int)type - 1) * ChestSpacing, 40), Buy))];
        _buttons = Row(
            _ads = VideoButton("PickForVideo", Loc("chestPickAgain"), Ads).Sized(500),
            _continue = PriceButton("PickForGems", ClickContinue, Loc("chestPickAgain")).Sized(500)
                .With(button => button.Tone = Tone.Blue),
            Button("Complete", Loc("chestComplete"), Complete));
        return Layer(
            Picture("Features/LootBox/Cellar").Blocking(), _chests.Holding(_previews), _table, _title,
                _buttons.Spaced(30).At(0, 450),
            _gems = GemsNotification.For(this),
            _close = CloseButton(Disable).Docked(Align.TopRight, -30, 18),
            _blockObject);
    }

    private void Say(string key)
    {
        _title.Text = Loc(key);
        _title.PopIn();
    }

    private void ShowButtons(bool areShown) => _buttons.Visible = _gems.Visible = areShown;

    private void Buy(PreviewCard chest)
    {
        // The order matters: for Common the test stops here and no gems are asked for. For the
        // others the chest opens only if the spending succeeds.
        if (chest.Type == LootBoxType.Common
            || this.TrySpendGems(Chests.GetLootBoxCost(chest.Type), LootBoxService.Source, "openLootBoxNoGems"))
        {
            this.StartRoutine(Open(chest));
        }
    }

    private IEnumerable<Wait> Open(PreviewCard chest)
    {
        (_type, _isAdsWatched) = (chest.Type, chest.Type != LootBoxType.Common);
        (_blockObject.Visible, _close.Visible, _gems.Visible) = (true, false, false);
        // Drawn before the animations, so the cards only reveal what is already settled.
        var prizes = Chests.GetRewardData(_type);
        AchievementsManager.Count(AchievementType.Collector);
        Say($"{_type}_lb_name");
        foreach (var other in _previews.Where(preview => preview != chest))
            other.ScaleTo(0, Move);
        yield return Wait.For(chest.StepForward(StepForwardSeconds));

        chest.Unlock();
        yield return Wait.Seconds(UnlockSeconds);

        chest.ScaleTo(0, Move, Ease.InBack);
        // Deal runs only as its waits are passed on, so each one has to be yielded here for the
        // cards to move in step.
        foreach (var wait in _table.Deal(prizes.Select(prize => new PlayCard(prize, PlayCardSelected, ClickPlayButton))))
            yield return wait;
        _blockObject.Hide();
        OfferPick();
    }

    private void OfferPick()
    {
        ShowButtons(false);
        _table.SetPickable(true);
        Say("chestPick");
    }

    /// <summary>
    /// The prize is granted at the reveal, not at the second click, so leaving before that click
    /// does not lose it.
    /// </summary>
    private void PlayCardSelected(PlayCard card)
    {
        _table.Reveal(card);
        Chests.PlayerReward(card.CurrentReward);
        AudioManager.Instance.PlayWheelOfFortuneWin();
        Say("chestCollect");

        // The wait starts with the first prize, or closing the game here would keep both the prize and the chest.
        if (_type == LootBoxType.Common && Chests.IsFreeBoxAvailable)
            Chests.StartFreeBoxCooldown();
    }

    private void ClickPlayButton()
    {
        // Comes first, as it returns the cards to the table for the buttons below. The picked card
        // has already left play, so HasCardsInPlay speaks of the rest.
        _table.PutAway();
        ShowButtons(true);
        // In a Common chest the first pick is free, the second costs an ad and the other three
        // cost gems. Offline after the first pick, neither offer shows and only Complete remains.
        // In the other chests gems buy picks two to five.
        _ads.Visible = !_isAdsWatched && Services.Internet.IsInternetAvailable;
        _continue.SetPrice("gems", Chests.GetStepCost(_type)).Visible = _isAdsWatched && _table.HasCardsInPlay;
        Say(_ads.Visible || _continue.Visible ? "chestMore" : "yourReward");
        Report("lootbox_opened", Chests.GetLootBoxCost(_type), ("open_type", _type == LootBoxType.Common ? "free" : "paid"));
    }

    private void Ads() => Services.Ads.ShowVideo<LootBoxView>(AdsIdentificators.LootBox, ContinueAds);

    private void ContinueAds()
    {
        // Set before the next pick, so that after it gems are asked for instead of another ad.
        _isAdsWatched = true;
        AchievementsManager.Count(AchievementType.Viewer);
        OfferPick();
        Report("lootbox_open_continue", 0, ("continue_type", "ad"), ("continue_step_id", 1));
    }

    private void ClickContinue()
    {
        // Read once, so that the sum spent and the sum reported are the same.
        var price = Chests.GetStepCost(_type);
        if (!this.TrySpendGems(price, LootBoxService.Source, "nextStepLootBoxNoGems"))
            return;

        OfferPick();
        Report("lootbox_open_continue", price, ("continue_type", "paid"), ("continue_step_id", 2));
    }

    private void Complete()
    {
        // Restarts the wait that began with the first prize, so the full time counts from here.
        // Enable then clears the table and brings the chests back.
        if (_type == LootBoxType.Common)
            Chests.StartFreeBoxCooldown();
        Enable();
    }

    private void Report(string eventName, int spent, params EventParameter[] kind) => Services.Analytics.SendLevelEvent(eventName,
    [
        .. kind, ("box_type", $"{_type}"), ("amount_spent", spent),
        ("loot_type_received", LootBoxService.NameOf(Prize)), ("loot_amount_received", Prize.Amount),
    ]);
}
