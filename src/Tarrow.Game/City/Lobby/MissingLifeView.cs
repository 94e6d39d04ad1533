/*
 * Offers one life in a popup that works both in the city and during a level. Enable renews the
 * video allowance and sets which controls are usable or visible. WatchVideo and Buy both end in
 * GiveLife, which grants the energy and closes the popup. The remaining videos are counted in the
 * shared AdsData and the gems in Services, so the fields here hold only controls.
 */
namespace Tarrow.City;

/// <summary>Offers one more life, for gems or for a video, and in the city the refill pack.</summary>
public sealed class MissingLifeView() : View(ViewRole.Popup)
{
    private const int PriceGems = 150;

    private readonly Pill _gems = new("Icons/Gems");
    /// <summary>
    /// Set by Build, so Enable touches it only after base.Enable.
    /// </summary>
    private TextButton _ads = null!;
    private PackCell _refill = null!;

    private static bool IsInLevel => GameManager.Instance.Level is not null;

    private static AdsData AdsData => Services.Progress.AdsData;

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a View reference skips the
    /// pausing and refreshing done here.
    /// </summary>
    public new void Enable()
    {
        base.Enable();
        PauseLevel();
        // Both values go in by reference and may be changed, so the count is read only afterwards.
        VideoWindow.Renew(ref Services.Progress.DateData.MissingLifeAds, ref AdsData.MissingLifeCount);
        _ads.Interactable(AdsData.MissingLifeCount > 0 && Services.Ads.IsVideoAvailable);
        _gems.Visible = _refill.Visible = !IsInLevel;
        ShowGems();
    }

    /// <summary>A level stays paused behind its start screen.</summary>
    public new void Disable()
    {
        base.Disable();
        PauseLevel();
    }

    /// <summary>Counts up the gems of the refill pack and then closes, since lives are no longer missing.</summary>
    public void CountUpGems(int gems) => AnimationRewardGems.CreateAnimatorRewardGems(gems, _gems.Label, _gems.EndIcon, Disable);

    protected override Node Build() =>
        Dialog(Loc("moreLives"), Disable,
            Row(
                Picture("Rewards/NoLives").Bobbing(5, 3),
                Column(Body(Loc("buyLife", 1), 380), new RewardsCell(new Rewards(RewardsEnum.Energy, 1), 190, countPrefix: "+")),
                _refill = new PackCell(PackageEnum.RefillEnergy, 560)))
            .Holding(CityInterfaceView.PlaceAsGems(_gems))
            .WithButtons(
                _ads = VideoButton("Video", Loc("lifeForVideo"), WatchVideo),
                PriceButton("Buy", Buy).SetPrice("gems", PriceGems));

    protected override void OnStarted() => Services.GlobalEvents.OnPlayerResourcesUpdated.Listen(this, ShowGems);

    /// <summary>
    /// Does nothing in the city, where there is no level to pause.
    /// </summary>
    private static void PauseLevel()
    {
        if (IsInLevel)
            Services.Get<IGamePauseService>().Pause(true);
    }

    private void ShowGems() => _gems.Text = UnitTexts.Number(Services.Gems);

    /// <summary>
    /// The count drops and the life is given in the callback, not when the button is pressed.
    /// </summary>
    private void WatchVideo() => Services.Ads.ShowVideo<MissingLifeView>(AdsIdentificators.EnergyInPopup, () =>
    {
        AchievementsManager.Count(AchievementType.Viewer);
        AdsData.MissingLifeCount--;
        GiveLife("MissingLife + Ads");
    });

    private void Buy()
    {
        // Exactly 150 gems are enough. With 149 the shop opens and nothing is charged.
        if (Services.Gems < PriceGems)
        {
            ShopGameScreen.OpenForGems(this, "missingLifeNoGems");
            return;
        }

        Services.Gems -= PriceGems;
        Services.Analytics.SendResourceSpentEvent(Reward.Gems, PriceGems, "refillEnergy");
        GiveLife("refillEnergy");
    }

    private void GiveLife(string source)
    {
        RewardsManager.GetReward(new Rewards(RewardsEnum.Energy, 1), source);
        Disable();
    }
}
