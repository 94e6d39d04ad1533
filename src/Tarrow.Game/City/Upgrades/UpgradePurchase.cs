namespace Tarrow.City;

/// <summary>Pays for an upgrade with coins and reports it, under the names of its kind.</summary>
internal sealed record UpgradePurchase(string Target, string EventName, string NameParameter)
{
    public static readonly UpgradePurchase Station = new("upgradeFoodProcessor", "stuff_upgrade", "stuff_name");
    public static readonly UpgradePurchase Ingredient = new("upgradeIngredient", "food_upgrade", "food_name");

    public void Buy(string techName, int newIndex, int price, Action upgrade)
    {
        Services.Coins -= price;
        upgrade();
        Services.Analytics.SendResourceSpentEvent(Reward.Coins, price, Target);
        Services.Analytics.SendLevelEvent(EventName,
            (NameParameter, techName), ("upgrade_level", newIndex + 1), ("spent_resource_amount", price));
    }
}
