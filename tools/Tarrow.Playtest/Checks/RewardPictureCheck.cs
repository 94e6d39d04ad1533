namespace Tarrow.Playtest;

/// <summary>
/// Everything that the reward popup can show has its picture: each kind of reward, and each restaurant's emblem.
/// </summary>
public sealed class RewardPictureCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        foreach (var kind in Enum.GetValues<RewardsEnum>().Except([RewardsEnum.None]))
            report.RequirePicture(RewardsManager.GetRewardSprite(kind), $"reward {kind}");
        foreach (var (city, kitchen) in RestaurantManager.All.Select(RestaurantManager.GetRestaurantSettings))
            report.RequirePicture($"LogoRestaurants/{GameTexts.NameKitchen(city, kitchen)}", $"city {city}, kitchen {kitchen}");
    }
}
