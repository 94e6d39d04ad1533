/*
 * Runs the subscription on saved data and two clocks in PremiumTimer, one for the length of the
 * pack and one for the next gift. ShopPack starts a pack and opens the first gift; claiming it
 * calls GetRewards, which restarts the gift clock and grants the rows of the table.
 * CheckGetPremiumContent tells whether the next gift is due and ends a pack that has run out.
 * Separately, CheckShowPreniumPackShop notes a milestone, and TakeShopPrompt uses that note up.
 */
namespace Tarrow.Shop;

/// <summary>The subscription: a gift every day, no ads and a golden frame, for a week, a month or a year.</summary>
public static class PremiumManager
{
    /// <summary>Whether the game offers the subscription. One that is running is honoured either way.</summary>
    public static bool PremiumPackIsActive => false;

    /// <summary>
    /// False whatever the data says as long as PremiumPackIsActive is false, which keeps the icon
    /// hidden.
    /// </summary>
    public static bool IsOnOffer => PremiumPackIsActive && !Data.ActivePremiumContent;

    public static bool IsScreenShown =>
        AllView.Container.IsShown<PremiumShopView>() || AllView.Container.IsShown<PremiumContentView>();

    private static PremiumData Data => Services.Progress.PremiumData;

    /// <summary>Starts a bought pack, and puts its first gift in the place of the premium shop.</summary>
    public static void ShopPack(PremiumPackType pack)
    {
        (Data.ActivePremiumContent, Data.PremiumPackTypeActive) = (true, pack);
        PremiumTimer.UpdateTimerShopPremium();
        var (shop, gift) = (ViewOf<PremiumShopView>(), ViewOf<PremiumContentView>());
        // What was to follow the shop now follows the gift. It is taken off the shop so that it
        // does not run twice.
        gift.SetDisableAction(shop.GetDisableAction);
        shop.SetDisableAction(null);
        gift.Enable();
        UpdateIcons();
    }

    /// <summary>Whether a gift is due. A subscription that is over by then ends instead.</summary>
    public static bool CheckGetPremiumContent()
    {
        // The gift clock is asked first, so a pack that runs out between two gifts is not ended
        // here until the next gift falls due.
        if (!Data.ActivePremiumContent || !PremiumTimer.CheckTimerGetReward())
            return false;
        // This may reset the data, which is why the flag is read again for the result.
        CheckAndUpdateActivePremiumContent();
        return Data.ActivePremiumContent;
    }

    public static void CheckAndUpdateActivePremiumContent()
    {
        // The timer check is true while the pack still has time left.
        if (Data.ActivePremiumContent && !PremiumTimer.CheckTimerShopPack())
            ResetPremiumContent();
    }

    /// <summary>Grants the day's gift.</summary>
    public static void GetRewards()
    {
        // The count goes up inside the log text, so removing this line would also stop the
        // counting. From 0, the first claim stores and logs 1.
        Log.Info($"GetRewardPremiumPack {Data.NumberGetReward = Data.NumberGetReward.Plus(1)}");
        PremiumTimer.UpdateTimerGetReward();
        foreach (var row in Services.Tables.PremiumContentData)
            GetReward(row);
        Services.Save();
        // A test pack waits for its gift clock and then offers the next gift by itself. Each claim
        // sets up one more wait, until the pack ends.
        if (Data.IsTestPremiumPack)
            App.Stage.After(Wait.Until(PremiumTimer.CheckTimerGetReward), OfferTestGift);
    }

    /// <summary>After a win, and before it is recorded: notes whether the player stands at a milestone for the offer.</summary>
    public static void CheckShowPreniumPackShop() =>
        Data.ShowShopPremiumPack =
            !Data.ActivePremiumContent && (Data.ShowShopPremiumPack || Services.Tables.PremiumSettingsData.Any(IsReached));

    /// <summary>True once after a milestone: the caller opens the premium shop.</summary>
    public static bool TakeShopPrompt()
    {
        // While the subscription is not offered the note is left standing; it is cleared only when
        // true is returned.
        if (!PremiumPackIsActive || !Data.ShowShopPremiumPack)
            return false;
        Data.ShowShopPremiumPack = false;
        return true;
    }

    private static bool IsReached(PremiumSettingsData milestone)
    {
        // The table counts cities and restaurants from 1, the indices from 0: City 2 with
        // Restourant 3 gives city 1 and kitchen 2. All four values must match exactly, so a player
        // already past a milestone does not reach it.
        var (city, kitchen) = (milestone.City - 1, milestone.Restourant - 1);
        return milestone.City == Services.ProgressData.GetCountOpenCity()
            && kitchen == Services.ProgressData.MaxOpenIndexKitchen(city)
            && milestone.Level == Services.KitchenData.GetCountOpenLevel(kitchen, city)
            && milestone.Star == Services.KitchenData.GetStarsLevel(kitchen, city, milestone.Level);
    }

    private static void GetReward(PremiumContentData row)
    {
        switch (row.RewardEnum)
        {
            case PremiumRewardType.Energy:
                Services.Energy.SetCountEnergy(row.RewardCount);
                Report(Reward.Energy);
                break;
            case PremiumRewardType.NoAdsPremium:
                // Keeps NoAdsManager.NoAds true until ResetPremiumContent clears it.
                Services.Progress.NoAdsData.NoADSPremium = true;
                break;
            case PremiumRewardType.Customers:
                Services.Boosts.SetCountBoost(BoostsEnum.Customers, row.RewardCount);
                Report(Reward.Boost, BoostsEnum.Customers);
                break;
            case PremiumRewardType.TimeLonger:
                Services.Boosts.SetCountBoost(BoostsEnum.TimeLonger, row.RewardCount);
                Report(Reward.Boost, BoostsEnum.TimeLonger);
                break;
            case PremiumRewardType.AvatarGoldBorder:
                SetGoldBorder(true);
                break;
            case PremiumRewardType.Gems:
                Services.Gems = Services.Gems.Plus(row.RewardCount);
                Report(Reward.Gems);
                break;
        }

        // Only rewards with a count are reported; the ad removal and the border are not.
        void Report(Reward kind, BoostsEnum boost = BoostsEnum.NONE) =>
            Services.Analytics.SendResourceReceivedEvent(kind, row.RewardCount, "premiumPack", boost);
    }

    private static void ResetPremiumContent()
    {
        // Only the premium flag is cleared, so a timed pass or a permanent removal still keeps ads
        // off. Gems, lives and boosts already granted are not taken back.
        Services.Progress.NoAdsData.NoADSPremium = Data.ActivePremiumContent = Data.IsTestPremiumPack = false;
        Data.NumberGetReward = 0;
        Data.StartTimeShopPack = Data.FinishTimeShopPack = DataExtensions.Never;
        Data.StartTimeGetContent = Data.FinishTimeGetContent = DataExtensions.Never;
        SetGoldBorder(false);
        Services.Save();
        UpdateIcons();
        Log.Info("GetRewardPremiumPack finish");
    }

    private static void OfferTestGift()
    {
        // The check may itself end the pack, and the test mark is read afterwards, since the pack
        // may have changed during the wait.
        if (CheckGetPremiumContent() && Data.IsTestPremiumPack)
            ViewOf<PremiumContentView>().Enable();
    }

    /// <summary>
    /// The race and the duel each hold their own copy of the flag, so both are set together.
    /// </summary>
    private static void SetGoldBorder(bool isOn) =>
        Services.Progress.TCRaceData.AvatarGoldBorder = Services.Progress.TCDuelData.AvatarGoldBorder = isOn;

    /// <summary>
    /// Does nothing when the city interface does not exist, for instance if it has not been created
    /// yet.
    /// </summary>
    private static void UpdateIcons() => AllView.Container.Existing<CityInterfaceView>()?.UpdateIcons();
}
