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

    /// <summary>Credits the level that has just been left as won.</summary>
    public void WinResult(int winUserCoins, int winUserXp)
    {
        if (Level is not { LevelBalance: var stage })
            return;

        var player = Services.Progress;
        if (!player.NotifyData.IsStartLevelPassed)
            player.NotifyData.LevelState = LevelState.finished;
        player.ProgressData.IsLotteryTicketAvailable = stage.Offers(AdsFeature.Ticket);
        player.ProgressData.IsFreeCoinsAvailable = stage.Offers(AdsFeature.Coins);
        player.ProgressData.IsMysteryGiftAvailable = stage.Offers(AdsFeature.Mystery);
        player.PiggyData.CheckPiggyReady();
        if (stage.keys > 0)
            CreditKeys(stage.keys);

        WinResultGame = true;
        IndexWinKitchen = Services.Kitchen;
        TCDuelManager.CheckAndSetUserDishCount(Level.UserServeDish);
        TCRaceManager.CheckAndSetPlayerDishCount();
        QuestManager.Instance.CheckAndSetCountWinLevels();
        PremiumManager.CheckShowPreniumPackShop();
        WinstreakManager.CheckAndSetPlayerRewardLevel(true);
        SuperCafeManager.CheckAndSetPlayerProgress(true);

        if (player.ProgressData.UpdateUserResult())
            MarkNewlyUnlocked();
        levelSelectionScreen_NameShopScreen = LevelSelectionScreen.NameScreen.ScreenLevel;
        (WinUserCoins, WinUserXp) = (winUserCoins, winUserXp);
        OwedRewards.Add(winUserCoins, winUserXp);
        CombatPassManager.CreditWin();
    }

    private static void MarkNewlyUnlocked()
    {
        IngredientSettings.CheckAndShowAnimationCloseStatusBoxIngredients(Services.City, Services.Kitchen);
        RestaurantManager.GetKitchenTemplate(Services.City, Services.Kitchen)
            .Check_And_TurnOnAnimationCloseStatusBox_In_IngridientScreen_And_CrockeryScreen();
    }

    private void CreditKeys(int keys)
    {
        var (kitchen, city) = (Services.Kitchen, Services.City);
        Services.KitchenData.SetUserCollectedKeys(kitchen, city, Services.KitchenData.GetUserCollectedKeys(kitchen, city) + keys);
        FreeChestManager.SetUserKey();
        ShowAnimationGetKey = true;
        QuestManager.Instance.CheckAndSetCountCollectKeys();
    }
}
