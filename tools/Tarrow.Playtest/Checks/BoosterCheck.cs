namespace Tarrow.Playtest;

/// <summary>Every booster can be drawn, and each one that unlocks is on sale and has a level to unlock at.</summary>
public sealed class BoosterCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        foreach (var boost in Enum.GetValues<BoostsEnum>().Except([BoostsEnum.NONE]))
        {
            report.RequirePicture(boost.PictureKey(), $"booster {boost}");
            if (StaticBoostData.GetInfoOpenBoost(boost) is not { } point)
                continue;

            report.Require(Services.Boosts.GetShopBooster(boost) is { Amount: StaticBoostData.CountShopBoost, PriceGems: > 0 },
                $"tables/ShopBoosters.json, {boost}", $"it must sell {StaticBoostData.CountShopBoost} at a price");
            report.Require(point.NumberLevel <= KitchenData.LevelCount(point.IndexRestaurant, point.IndexCity),
                $"booster {boost}", "its restaurant ends before the level that unlocks it");
        }
    }
}
