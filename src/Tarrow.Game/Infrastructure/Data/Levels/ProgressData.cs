namespace Tarrow.Infrastructure;

/// <summary>Where the player is in the game, and the chef level.</summary>
public sealed partial class ProgressData
{
    [Count] public int GlobalCountCollectionQuest;
    [Count] public int DailyCountCollectionQuest;
    [Index(typeof(QuestManager), nameof(QuestManager.GlobalQuestCount))] public int IndexGlobalQuest;
    [Index(typeof(QuestManager), nameof(QuestManager.DailyQuestCount))] public int IndexDailyQuest;

    // The first letter is Cyrillic, as it is in saved documents.
    public bool СompletedDailyQuests;

    /// <summary>The row of the chef-level table that is the next threshold.</summary>
    [Index(nameof(ContainerGameDesignData.ChefLevelsSettings), First = 1)] public int IndexRewardsNewLevelsXp = 1;
    [Count] public int CurrentPlayerLevel;
    [Count] public int CurrentPlayerExperience;
    public bool IsSharingEnabled;
    public bool IsAdsEnabled;
    public bool IsInterstitialEnabled;
    public DateTime LastAdsShown = Calendar.Now;
    public bool IsLotteryTicketFirstOpen;
    public bool IsLotteryTicketAvailable;
    public bool IsMysteryGiftAvailable;
    public bool IsFreeCoinsAvailable;
    [Range(0, KitchenBalance.KitchensPerCity - 1)] public int CurrentKitchenIndex;
    [Range(1, int.MaxValue)] public int CurrentLevelNumber = 1;
    [Range(1, int.MaxValue)] public int CurrentMaxLevelIndex = 1;
    [Range(0, 4)] public int CurrentStarIndex = 1;
    public bool OpenLevelXpScreen;
    [Count] public int AttemptCount;
    [Range(0, 4)] public int CurrentStar;

    // Not saved: every start works it out from the keys won.
    private int _currentIndexCity;

    public int NumberLevelXp => CurrentPlayerLevel.Plus(1);

    public int GetCurrentIndexCity() => Math.Min(_currentIndexCity, CityCount - 1);

    public void SetCurrentIndexCity(int city) => _currentIndexCity = city;

    /// <summary>Raises the chef level by one if the experience has reached the next threshold.</summary>
    public void Set_IndexReward_For_NextLevelsXp()
    {
        var levels = Services.Tables.ChefLevelsSettings;
        if (CurrentPlayerExperience < levels[IndexRewardsNewLevelsXp].ExpCount)
            return;

        OpenLevelXpScreen = true;
        IndexRewardsNewLevelsXp++;
        CurrentPlayerLevel = CurrentPlayerLevel.Plus(1);

        // Past the table's end its rows repeat while the chef level goes on counting.
        if (IndexRewardsNewLevelsXp == levels.Count)
            (IndexRewardsNewLevelsXp, CurrentPlayerExperience) = (2, levels[1].ExpCount);
        ChefLevelRewards.Owe();
    }

    /// <summary>Whether a video may be offered for a free booster: never to a beginner or with a rule still to teach.</summary>
    public bool IsFreeBoosterAdsAvailable()
    {
        const int firstLevelWithOffer = 5;
        if (!Services.Internet.IsInternetAvailable || !FeaturesHelper.IsOpened(Features.BoosterAds))
            return false;
        if (IsInFirstRestaurant && Kitchens.GetCountOpenLevel(CurrentKitchenIndex, GetCurrentIndexCity()) < firstLevelWithOffer)
            return false;

        return !(TutorialSettings.ShowTutorialNoBurn || TutorialSettings.ShowTutorialNoGoneCustomers
            || TutorialSettings.ShowTutorialNoHearts || TutorialSettings.ShowTutorialHearts
            || TutorialSettings.ShowTutorialNoRecycle);
    }
}
