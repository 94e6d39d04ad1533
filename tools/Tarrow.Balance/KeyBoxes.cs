/*
 * Gives each key box of a restaurant three rewards, worked out from the restaurant's position and
 * the box's key count.
 */
namespace Tarrow.Balance;

/// <summary>Fills a restaurant's key boxes: coins, gems and a treat that changes from box to box.</summary>
internal static class KeyBoxes
{
    private static readonly Rewards[] Treats =
    [
        new(RewardsEnum.EnergyMinutes, 15), new(RewardsEnum.Energy, 2), new(RewardsEnum.FastCook, 2),
        new(RewardsEnum.Restore, 2), new(RewardsEnum.BurnProofer, 2), new(RewardsEnum.TimeLonger, 2),
        new(RewardsEnum.Customers, 2), new(RewardsEnum.Retry, 2), new(RewardsEnum.DoubleCoins, 2),
        new(RewardsEnum.AutoServe, 2), new(RewardsEnum.Freezer, 2),
    ];

    /// <summary>
    /// Treats go round across restaurants: with five boxes, position 2 starts at index 10, the
    /// Freezer, and its second box wraps to index 0. Reordering Treats changes the boxes.
    /// </summary>
    public static IEnumerable<LevelsRewardData> Of(RestaurantType restaurant, int position, Design design) =>
        from box in design.Boxes.Index()
        from reward in Contents(position, box.Item, Treats[(position * design.Boxes.Length + box.Index) % Treats.Length])
        select new LevelsRewardData
        {
            RestaurantType = restaurant,
            NumberLevel = box.Item,
            RewardEnum = reward.rEnum,
            CountRewards = reward.rCount,
            ABTest = ABTestType.AB,
        };

    /// <summary>
    /// Coins come in tens: 3 keys at position 0 give 7.5, rounded to 8, so 80.
    /// </summary>
    private static Rewards[] Contents(int position, int keys, Rewards treat) =>
    [
        new(RewardsEnum.Coins, 10 * (int)Math.Round(2.5 * keys * KitchenModel.Wealth(position))),
        new(RewardsEnum.Gems, keys == Design.Levels ? 15 : 5),
        treat,
    ];
}
