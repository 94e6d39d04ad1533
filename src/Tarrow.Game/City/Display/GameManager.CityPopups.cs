namespace Tarrow.Levels;

// What the player sees on arriving in the city: each popup that is due, one after another, then the restaurant.
public sealed partial class GameManager
{
    /// <summary>
    /// In order of priority. A condition is asked only when all before it have failed, so it may use something up.
    /// </summary>
    private CityPopup[] CityPopups =>
    [
        // Offers and gifts that the last level brought.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.ChainOffer) && Services.Progress.ChainOfferData.IsOfferActive,
            () => Chained<OffersCarouselView>().Enable()),
        new(() => Services.ProgressData.IsMysteryGiftAvailable, () => Chained<MasterGiftView>().Enable()),
        new(() => Services.ProgressData.IsFreeCoinsAvailable, () => Chained<FreeCoinsView>().Enable()),

        // The prize for finishing the tutorials.
        new(() => TutorialSettings.ShowTutorialReward, () => Chained<TutorialCompleteView>().Enable()),

        // The chef's own progress.
        new(() => Services.ProgressData.OpenLevelXpScreen, () => Chained<LvlXpScreen>().Enable()),

        // The gift of the day.
        new(() => !Services.Progress.DailyGiftsData.CheckCloseGift && DailyRewardTimer.CheckTimerGiftReward(),
            () => Chained<DailyRewardScreen>().Enable()),

        // The request for a review.
        new(RateManager.TakeLevelPrompt, () => Chained<RateMeScreen>().Enable()),

        // Premium.
        new(() => PremiumManager.CheckGetPremiumContent() && !Services.Progress.PremiumData.IsTestPremiumPack,
            () => Chained<PremiumContentView>().Enable()),
        new(PremiumManager.TakeShopPrompt, () => Chained<PremiumShopView>().Enable()),

        // The season pass.
        new(() => CombatPassManager.TakeOpenScreen() || FeaturesHelper.CheckOpenFirstScreen(Features.GoldCoupon),
            () => Chained<CombatPassScreen>().Enable()),

        // First visit: the bakery.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.Bakery), () => Chained<BakeryScreen>().Enable()),

        // First visit: the diary.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.DailyQuest), () => Chained<VelmorDiaryView>().Enable()),

        // First visit: the loot boxes.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.LootBox), () => Chained<LootBoxView>().Enable()),

        // First visit: the piggy bank.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.PiggyBank), () => Chained<PiggyBankView>().Enable()),

        // First visit: the wardrobe.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.Wardrobe),
            () => Chained<WardrobeScreen>().Init(WardrobeScreen.FirstCustomer)),

        // First visit: the win streak.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.Winstreak), () =>
        {
            Chained<WinstreakView>().Explain<WinstreakInfoView>();
            Services.Analytics.SendLevelEvent("WinstreakFirstOpen");
        }),

        // The daily-win ladder.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.SuperCafe),
            () => Chained<SuperCafeView>().Explain<SuperCaffeInfoView>()),
        new(() => SuperCafeManager.CheckAvtoOpenView, () => Chained<SuperCafeView>().Enable()),

        // First visit: the wheel.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.WheelOfFortune), () => Chained<WheelOfFortuneView>().Enable()),

        // A new fact.
        new(() => FactsManager.AvtomaticOpenScreen, PresentFirstFact),

        // The announcement of a feature that opens soon.
        new(() => FeatureNotice.Due is not null, AnnounceFeature),

        // The special offer.
        new(SpecialOfferManager.ShowFirstSpecialOffer,
            () => SpecialOfferManager.OpenScreen(SpecialOfferManager.ActualViewEnum(), OpenCityScreens)),

        // The free chest.
        new(() => FreeChestManager.CheckOpenScreen || FreeChestManager.CheckOpenScreenForGetReward,
            () => Chained<FreeBoxView>().Enable()),

        // The duel and the race.
        new(() => FeaturesHelper.CheckOpenFirstScreen(Features.TopChefsDuel), () =>
        {
            TCDuelManager.AutoOpenScreen = false;
            Chained<TCInfoView>().Enable();
        }),
        new(() => TCDuelManager.AutoOpenScreen || TCRaceManager.AutoOpenScreen, () =>
        {
            TCDuelManager.AutoOpenScreen = TCRaceManager.AutoOpenScreen = false;
            TopChefs.Open(contest => contest.SetDisableAction(OpenCityScreens));
        }),

        // The lottery ticket.
        new(() => Services.ProgressData.IsLotteryTicketAvailable, () => ViewOf<LotteryTicketView>().Enable()),

        // The leaderboard's result.
        new(() => Services.Progress.WorldChefData.IsFinished, () => Chained<WorldChefLeaderboardView>().Enable()),

        // A full piggy bank.
        new(() => Services.Progress.PiggyData.IsPiggyReadyToShow, () => Chained<PiggyBankView>().Enable()),
    ];

    /// <summary>How many popups the chain has opened by itself in this run, which the play-test counts by start and by win.</summary>
    public int CityPopupsOpened { get; private set; }

    /// <summary>The screen that the chain opened last.</summary>
    public string? LastCityPopup { get; private set; }

    /// <summary>Opens the first popup that is due. Closing it comes back here, until nothing is left.</summary>
    public void OpenCityScreens()
    {
        if (ViewOf<CanvasGameCookTutorial>().ShowDueCityTutorial())
            return;

        RestaurantBuilding.Focused?.UpdateButtons(false);
        if (Array.Find(CityPopups, popup => popup.IsDue()) is { } due)
        {
            var shown = ShownScreens();
            due.Open();
            CityPopupsOpened++;
            LastCityPopup = ShownScreens().Except(shown).LastOrDefault()?.Name;
        }
        else
            CheckAndOpenAutomaticLevelSelectionScreen();
    }

    /// <summary>Goes on to the focused restaurant: to its screen, or to its buttons where it can be renovated.</summary>
    public void CheckAndOpenAutomaticLevelSelectionScreen()
    {
        var tab = levelSelectionScreen_NameShopScreen;
        levelSelectionScreen_NameShopScreen = LevelSelectionScreen.NameScreen.NONE;
        if (RestaurantBuilding.Focused is not { IsInCurrentCity: true } building)
            return;

        if (building.HasDetails)
        {
            var isTutorialDue = tab != LevelSelectionScreen.NameScreen.NONE && TutorialSettings.CheckShowTutorialInUpgradeScreen;
            building.UpdateButtons(!isTutorialDue);
            if (!isTutorialDue)
                return;
        }

        building.MakeCurrent();
        ViewOf<LevelSelectionScreen>().Enable(tab);
    }

    private void AnnounceFeature()
    {
        var feature = FeatureNotice.Due!;
        FeaturesHelper.SetAutoOpenOpenAnons(feature);
        Chained<FeatureNotice>().Enable(feature);
    }

    // The fact leads on to the diary, and the diary back to the chain.
    private void PresentFirstFact()
    {
        Chained<VelmorDiaryView>();
        FactsManager.PresentInCity();
    }

    /// <summary>The screen, set to go on with the chain when it closes.</summary>
    private T Chained<T>() where T : View, new() => ViewOf<T>().With(view => view.SetDisableAction(OpenCityScreens));

    private static List<View> ShownScreens() => [.. App.Stage.Children.OfType<View>().Where(view => view.IsShown)];

    private sealed record CityPopup(Func<bool> IsDue, Action Open);
}
