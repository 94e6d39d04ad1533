namespace Tarrow.Levels;

// Crediting a won level, and what the city needs to know about it.
public sealed partial class GameManager
{
    /// <summary>The city comes back from a win and has yet to pay it out.</summary>
    public bool WinResultGame { get; set; }

    /// <summary>The restaurant's screen has yet to show the key that the win gave.</summary>
    public bool ShowAnimationGetKey { get; set; }

    public int IndexWinKitchen { get; private set; }

    /// <summary>The last win's coins, which the city's reward animation credits.</summary>
    public int WinUserCoins { get; set; }

    /// <summary>The last win's experience, which the city's reward animation credits.</summary>
    public int WinUserXp { get; set; }

    /// <summary>It is the share offer's turn, not the video's; the two alternate.</summary>
    public bool OpenShare { get; set; }

    /// <summary>Credits a won level, once: on leaving its win screen, or at the start after a game stopped on it.</summary>
    public void CreditWin(WonLevel won)
    {
        OwedRewards.ForgetWin();
        Services.Analytics.SendResourceReceivedEvent(Reward.Coins, won.PaidCoins, won.IsDoubled ? "LevelWin + Ads" : "LevelWin");
        if (won.StageGems > 0)
        {
            Services.Gems = Services.Gems.Plus(won.StageGems);
            Services.Analytics.SendResourceReceivedEvent(Reward.Gems, won.StageGems, "gemsEarned");
        }

        var player = Services.Progress;
        if (!player.NotifyData.IsStartLevelPassed)
            player.NotifyData.LevelState = LevelState.finished;
        LotteryTicket.Give(won.OffersTicket);
        player.ProgressData.IsFreeCoinsAvailable = won.OffersCoins;
        player.ProgressData.IsMysteryGiftAvailable = won.OffersMystery;
        player.PiggyData.CheckPiggyReady();
        if (won.Keys > 0)
            CreditKeys(won);

        WinResultGame = true;
        IndexWinKitchen = won.Kitchen;
        TCDuelManager.CheckAndSetUserDishCount(won.Dishes);
        TCRaceManager.CheckAndSetPlayerDishCount();
        QuestManager.Instance.CheckAndSetCountWinLevels();
        PremiumManager.CheckShowPreniumPackShop();
        WinstreakManager.CheckAndSetPlayerRewardLevel(true);
        SuperCafeManager.CheckAndSetPlayerProgress(true);

        if (player.ProgressData.UpdateUserResult(won.Kitchen, won.City, won.Number))
            MarkNewlyUnlocked(won);
        levelSelectionScreen_NameShopScreen = LevelSelectionScreen.NameScreen.ScreenLevel;
        (WinUserCoins, WinUserXp) = (won.PaidCoins, won.Xp);
        OwedRewards.Add(won.PaidCoins, won.Xp);
        CombatPassManager.CreditWin();
        SaveGame();
    }

    /// <summary>Credits the win that a game stopped on the win screen left, as a quit there would have.</summary>
    private void CreditStoppedWin()
    {
        if (OwedRewards.TakeWin() is not { } won)
            return;

        CreditWin(won);
        (WinResultGame, ShowAnimationGetKey) = (false, false);
        Services.ProgressData.UpdateSaveState();
    }

    private static void MarkNewlyUnlocked(WonLevel won)
    {
        IngredientSettings.CheckAndShowAnimationCloseStatusBoxIngredients(won.City, won.Kitchen);
        RestaurantManager.GetKitchenTemplate(won.City, won.Kitchen)
            .Check_And_TurnOnAnimationCloseStatusBox_In_IngridientScreen_And_CrockeryScreen();
    }

    private void CreditKeys(WonLevel won)
    {
        var (kitchen, city) = (won.Kitchen, won.City);
        Services.KitchenData.SetUserCollectedKeys(kitchen, city, Services.KitchenData.GetUserCollectedKeys(kitchen, city) + won.Keys);
        FreeChestManager.SetUserKey();
        ShowAnimationGetKey = true;
        QuestManager.Instance.CheckAndSetCountCollectKeys();
    }
}
