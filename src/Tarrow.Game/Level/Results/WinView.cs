/*
 * Presents a won level and holds its payment until the player leaves. Enable takes a WonLevel
 * record from the current level, fills the takings and celebration from it, and stores it as owed.
 * Watching the video replaces the record with a doubled one and stores that again. Continue, or
 * quitting the game, ends in Collect, which leaves the level and credits the record. The Continue
 * button is held back while another offer is shown.
 */
namespace Tarrow.Levels;

/// <summary>Celebrates a won level, shows what it pays, and offers to double the coins or to share the game.</summary>
public sealed class WinView() : View(ViewRole.Popup)
{
    public const int ShareGems = 5;
    private const double ContinueDelay = 2, FactDelay = 0.3;

    private readonly WinCelebration _celebration = new();
    private readonly WinTakings _takings = new();
    private readonly FactCellWinner _factCellWinner = new();
    private TextButton _continue = null!, _doubleCoins = null!, _share = null!;
    private Routine? _continueDelay;
    private Level _level = null!;
    private WonLevel _won = null!;
    /// <summary>
    /// True from opening until Collect, so that quitting after Continue does not credit the win a
    /// second time.
    /// </summary>
    private bool _isUncollected;

    private static GameManager Hub => GameManager.Instance;

    private int Multiplier => _won.IsDoubled ? 2 : 1;

    /// <summary>
    /// The level and its record are set first because the buttons, coins and prizes below read
    /// them. Like any hiding method, this runs only when called on a WinView.
    /// </summary>
    public new void Enable()
    {
        (_level, _isUncollected) = (Hub.Level!, true);
        _won = WonLevel.Of(_level);
        base.Enable();
        Services.GlobalEvents.OnUserCompleteQuestEvent.Raise(new UserCompleteQuestEvent(QuestType.Stage, 1));
        Services.Get<IGamePauseService>().Pause(true);
        LayOutButtons();
        ShowCoins();
        _takings.ShowPrizes(_won.Keys != 0, _won.StageGems);
        _celebration.Play(_level.LevelBalance.stars);
        FeedPiggyBank();
        // A game stopped on this screen credits the win at its next start.
        OwedRewards.OweWin(_won);
        AudioManager.Instance.PlaySoundWin();
        _factCellWinner.Hide();
        this.After(FactDelay, _factCellWinner.CheckAndOpenFact);
    }

    public void TurnOnContinueButton() => _continue.Show();

    protected override Node Build() => _celebration.Around(
        Dialog(Loc("wellServed"), onClose: null, _takings).WithButtons(
            _doubleCoins = VideoButton("DoubleCoins", "", DoubleCoinsAds),
            _share = Button("Share", $"{Loc("share")} <sprite=gems>{UnitTexts.Number(ShareGems)}", Share, Tone.Blue).Sized(400),
            _continue = Button("Continue", Loc("continue"), Continue).Sized(380).With(button => button.Shortcut = Key.Enter)));

    protected override void OnCreated()
    {
        base.OnCreated();
        Add(_factCellWinner.At(730, 130).Rotated(4).Hidden());
        // Quitting can come at any time, so the handler itself checks whether a win is waiting.
        App.Quitting.Listen(this, CollectOnQuit);
    }

    private static void FeedPiggyBank()
    {
        if (!FeaturesHelper.IsOpened(Features.PiggyBank))
            return;

        var gems = Services.Tables.PiggyBankSettings.PrizeForLevel;
        Services.Progress.PiggyData.EarnedGems = Services.Progress.PiggyData.EarnedGems.Plus(gems);
        ViewOf<CityInterfaceView>().AddRewardIvents(Features.PiggyBank, gems);
    }

    private void LayOutButtons()
    {
        var progress = Services.ProgressData;
        _doubleCoins.Text = $"+{UnitTexts.Number(_level.UserCoins)} <sprite=coins>";
        // CountWin must stay last: it changes the pacing's count, and the short-circuit keeps wins
        // that could not show a video from being counted.
        _doubleCoins.Visible = progress.IsAdsEnabled && !Hub.OpenShare && Services.Internet.IsInternetAvailable
            && Services.Ads.IsVideoAvailable && VideoOfferPacing.Current.CountWin(_level.GoalUser);
        _share.Visible = progress.IsSharingEnabled && Hub.OpenShare;
        // Continue shows at once when there is no other offer; otherwise it follows after two
        // seconds.
        _continue.Visible = !_doubleCoins.Visible && !_share.Visible;

        // On the stage, so that the button also comes while a video or the share dialog hides this screen.
        _continueDelay?.Stop();
        _continueDelay = App.Stage.After(ContinueDelay, _continue.Show);
    }

    /// <summary>
    /// The level's coins include the combo coins, so these are taken out first. With 150 coins, 30
    /// of them from combos, the screen shows 120 and 30, or 240 and 60 once doubled.
    /// </summary>
    private void ShowCoins() =>
        _takings.ShowCoins((_level.UserCoins - _level.UserComboCoins) * Multiplier, _level.UserComboCoins * Multiplier);

    // The offer is taken once its video begins, and stays while the video waits for a retry.
    private void DoubleCoinsAds() => Services.Ads.ShowVideo<WinView>(AdsIdentificators.X2, AdsReward, started: () =>
    {
        _doubleCoins.Hide();
        VideoOfferPacing.Current.WasTaken = true;
    });

    private void AdsReward()
    {
        _won = _won with { IsDoubled = true };
        // The owed record must be replaced too, or a game stopped now would be owed the undoubled
        // win.
        OwedRewards.OweWin(_won);
        AchievementsManager.Count(AchievementType.Viewer);
        ShowCoins();
        Services.Get<IGamePauseService>().Pause(true);
        _continue.Show();
    }

    /// <summary>
    /// Without a connection, Share is passed on as the action of the no-internet screen, and
    /// Continue is shown so that the player need not share.
    /// </summary>
    private void Share()
    {
        if (Services.Internet.IsInternetAvailable)
        {
            Services.Sharing.Share("winnerScreen", PayForSharing);
            return;
        }

        var noInternet = ViewOf<NoInternetView>();
        noInternet.SetPreviousView<WinView>();
        noInternet.Enable(Share);
        _continue.Show();
    }

    /// <summary>
    /// Runs as the callback of sharing. The button goes first, so that the gems are not offered
    /// again on this screen.
    /// </summary>
    private void PayForSharing()
    {
        _share.Hide();
        var rewards = ViewOf<LevelRewardsScreen>();
        rewards.SetPreviousView<WinView>();
        var gems = new Rewards(RewardsEnum.Gems, ShareGems);
        ViewOf<ExpectationsView>().Enable(() => rewards.Enable(gems, openAds: false, "share"));
    }

    private void Continue()
    {
        Collect(leaveLevel: () => Hub.BackLevel(LevelSelectionScreen.NameScreen.ScreenLevel));
        // Flipping this at each Continue makes wins alternate between those that may offer sharing
        // and those that may offer doubled coins.
        Hub.OpenShare = !Hub.OpenShare;
        Disable();
        Services.Get<IGamePauseService>().Pause(false);
    }

    /// <summary>Closing the game on this screen keeps the win.</summary>
    private void CollectOnQuit()
    {
        // The flag is tested first because there is no level to ask before the screen has been
        // opened.
        if (_isUncollected && _level.IsAlive)
            Collect(leaveLevel: () => Hub.SettleLoans(_level));
    }

    /// <summary>
    /// Both ways of leaving share this order: the flag is cleared, the level is left, and only then
    /// is the win credited.
    /// </summary>
    private void Collect(Action leaveLevel)
    {
        _isUncollected = false;
        leaveLevel();
        Hub.CreditWin(_won);
    }
}
