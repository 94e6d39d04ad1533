namespace Tarrow.LiveOps;

/// <summary>What the features' popups do alike.</summary>
public static class FeaturePopups
{
    public static void RefreshCityIcons() => AllView.Container.Existing<CityInterfaceView>()?.UpdateIcons();

    /// <summary>Takes the price and reports it. With too few gems it opens the shop, which returns to the popup.</summary>
    public static bool TrySpendGems(this View popup, int price, string spentOn, string shopPlace)
    {
        if (Services.Gems < price)
        {
            ShopGameScreen.OpenForGems(popup, shopPlace);
            return false;
        }

        Services.Gems -= price;
        Services.Analytics.SendResourceSpentEvent(Reward.Gems, price, spentOn);
        return true;
    }

    /// <summary>Closes the popup and goes on to the focused restaurant, unless a close action leads elsewhere.</summary>
    public static void CloseToPlay(this View popup)
    {
        if (popup.GetDisableAction is null && RestaurantBuilding.Focused is not null)
            GameManager.Instance.CheckAndOpenAutomaticLevelSelectionScreen();
        popup.Disable();
    }

    /// <summary>Opens an explanation that leads to this popup when it is closed.</summary>
    public static void Explain<TInfo>(this View popup) where TInfo : View, new()
    {
        ViewOf<TInfo>().SetPreviousView(popup);
        ViewOf<TInfo>().Enable();
    }

    /// <summary>The round button on a dialog's upper left corner that opens its explanation.</summary>
    public static Dialog WithQuestion(this Dialog dialog, Action onClick) =>
        dialog.With(_ => dialog.Window.Add(RoundButton("Question", "Icons/Info", onClick).Pinned(Align.TopLeft, 22, 30)));
}
