namespace Tarrow.City;

/// <summary>The popup that shows rewards, offers to double them or add to them, and grants them when they are claimed.</summary>
public sealed class LevelRewardsScreen() : View(ViewRole.Popup)
{
    public const int ShareGems = 5;
    private const float ClaimDelay = 2;

    private readonly Grid _cells = Grid(5);
    private readonly Node _fireworks = new();
    private TextButton _claimButton = null!;
    private TextButton _shareButton = null!;
    private TextButton _adsButton = null!;
    private List<Rewards> _rewards = [];
    private string _rewardSource = "";
    private Action? _claimAction;
    private bool _isNoReward;
    private bool _isPauseNotActive;
    private bool _wasDoubled;
    private bool _isUnclaimed;

    public void Enable(LevelsManager.RewardLevel rewardLevel, string rewardSource, bool openAds, Action? claimAction = null)
    {
        Open(rewardLevel.rewards, rewardSource, openAds, claimAction);
        KeepUnclaimed();
    }

    /// <param name="isPauseNotActive">Claiming does not resume a running level.</param>
    /// <param name="isNoReward">The caller has granted the reward already.</param>
    public void Enable(Rewards reward, bool openAds, string rewardSource,
        bool isPauseNotActive = false, bool isNoReward = false, Action? claimAction = null)
    {
        Open([reward], rewardSource, openAds, claimAction);
        (_isPauseNotActive, _isNoReward) = (isPauseNotActive, isNoReward);
        if (isNoReward)
            ShowOffer(openAds);
        KeepUnclaimed();
    }

    /// <summary>Adds fireworks to this opening.</summary>
    public void CreateFireworksObj() => _fireworks.Add(new RewardFireworks());

    protected override Node Build() =>
        Layer(
            Dialog(Loc("yourReward"), onClose: null, Column(Rays(520), _cells, Sparkles(640, 300)).AtLeast(0, 380))
                .WithRibbon(Tone.Purple)
                .WithButtons(
                    _adsButton = VideoButton("Double", Loc("doubleReward"), WatchVideo),
                    _shareButton = Button("Share", $"{Loc("share")} +{UnitTexts.Number(ShareGems)}<sprite=gems>", Share, Tone.Blue).Sized(400),
                    Stack(Theme.ButtonWidth, Theme.ButtonHeight, _claimButton = Button("Claim", Loc("claim"), Claim))),
            _fireworks,
            Confetti());

    protected override void OnCreated()
    {
        base.OnCreated();
        App.Quitting.Listen(this, SettleUnclaimed);
    }

    // Hiding ends the wait for the claim button, which must be there when the popup comes back.
    protected override void OnHidden() => _claimButton.Show();

    private void Open(IEnumerable<Rewards> rewards, string source, bool openAds, Action? claimAction)
    {
        SettleUnclaimed();
        Enable();
        AudioManager.Instance.PlaySoundNewLevelXp();
        (_rewards, _rewardSource, _claimAction) = ([.. rewards], source, claimAction);
        (_isUnclaimed, _wasDoubled, _isPauseNotActive, _isNoReward) = (true, false, false, false);
        _fireworks.DestroyChildren();
        ShowRewards(openAds);
    }

    private void ShowRewards(bool openAds)
    {
        _cells.DestroyChildren();
        foreach (var reward in _rewards.Where(reward => reward.rEnum != RewardsEnum.None))
            AddCell(reward);
        if (RewardsManager.CheckOpenNewLocation() && RewardsManager.RewardNewLocation() is var (city, kitchen)
            && KitchenBalance.Exists(city, kitchen))
        {
            AddCell(new RewardsCell($"LogoRestaurants/{GameTexts.NameKitchen(city, kitchen)}",
                Loc("newLocation"), 240));
        }

        ShowOffer(openAds);
    }

    private void AddCell(Rewards reward) => AddCell(new RewardsCell(reward, 240, countPrefix: ""));

    private void AddCell(RewardsCell cell) => _cells.Add(cell).PopIn(0.1 * _cells.Children.Count(other => !other.IsDoomed));

    // The video and the share take turns, and the claim button holds back a moment while either is on offer.
    private void ShowOffer(bool openAds)
    {
        var isShareTurn = GameManager.Instance.OpenShare;
        _adsButton.Visible = openAds && Services.ProgressData.IsAdsEnabled && !isShareTurn && Services.Ads.IsVideoAvailable;
        _shareButton.Visible = Services.ProgressData.IsSharingEnabled && isShareTurn && !_isNoReward;
        _claimButton.Visible = !_adsButton.Visible && !_shareButton.Visible;
        this.StopRoutines();
        this.After(ClaimDelay, _claimButton.Show);
    }

    private void WatchVideo()
    {
        _claimButton.Show();
        Services.Ads.ShowVideo<LevelRewardsScreen>(AdsIdentificators.X2, DoubleRewards, source: _rewardSource);
    }

    private void DoubleRewards()
    {
        _wasDoubled = true;
        AchievementsManager.Count(AchievementType.Viewer);
        _rewards = _rewards.ConvertAll(reward => reward with { rCount = reward.rCount.Times(2) });
        _rewardSource += "+Ads";
        ShowRewards(openAds: false);
        KeepUnclaimed();
    }

    private void Share()
    {
        _claimButton.Show();
        if (!Services.Internet.IsInternetAvailable)
        {
            ViewOf<NoInternetView>().SetPreviousView(this);
            ViewOf<NoInternetView>().Enable(null);
            return;
        }

        Services.Sharing.Share(_rewardSource, () =>
        {
            ViewOf<ExpectationsView>().SetPreviousView(this);
            ViewOf<ExpectationsView>().Enable(AddShareGems);
        });
    }

    private void AddShareGems()
    {
        _rewards.Add(new Rewards(RewardsEnum.Gems, ShareGems));
        AddCell(_rewards[^1]);
        _shareButton.Hide();
        KeepUnclaimed();
    }

    private void Claim()
    {
        if (_rewardSource.Contains("DailyReward"))
        {
            Services.Analytics.SendEvent("daily_bonus_received",
                ("bonus_day", Services.Progress.DailyGiftsData.IndexDailyReward), ("doubled", _wasDoubled ? "yes" : "no"));
        }

        // Closing can open this popup anew, so what is due is taken out of it first.
        var (pay, resumes) = (TakePayment(), !_isPauseNotActive);
        GameManager.Instance.OpenShare ^= true;
        Disable();
        if (resumes)
            PauseInLevel(false);
        if (GameManager.Instance.Level is not null)
            Services.Get<IGamePauseService>().Pause(false);
        pay();
    }

    /// <summary>
    /// The right to the rewards is spent once they are shown, so they are paid even if the popup is never claimed.
    /// </summary>
    private void SettleUnclaimed()
    {
        while (_isUnclaimed)
            TakePayment()();
    }

    /// <summary>
    /// Rewards on show are kept in the save until they are paid, unless a claim action still has to spend their right:
    /// then a game stopped before the claim has spent nothing, and offers them again.
    /// </summary>
    private void KeepUnclaimed()
    {
        if (_claimAction is null && !_isNoReward)
            UnclaimedRewards.Popup.Keep(_rewards, _rewardSource);
        else
            UnclaimedRewards.Popup.Forget();
    }

    private Action TakePayment()
    {
        var (claimAction, rewards, source) = (_claimAction, _isNoReward ? [] : _rewards, _rewardSource);
        _isUnclaimed = false;
        UnclaimedRewards.Popup.Forget();
        return () =>
        {
            claimAction?.Invoke();
            rewards.ForEach(reward => RewardsManager.GetReward(reward, source));
        };
    }
}
