/*
 * Checks the reward boxes of each restaurant that has a kitchen, once for each test group, since
 * the groups may have different boxes. The boxes come from LevelsManager and are measured against
 * the kitchen's number of levels.
 */
namespace Tarrow.Playtest;

/// <summary>In both test groups, every restaurant's boxes can be opened in turn, and the last one ends the restaurant.</summary>
public sealed class KeyBoxCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        foreach (var restaurant in RestaurantManager.All.Where(type => KitchenTemplate.Find(type) is not null))
        {
            var (city, kitchen) = RestaurantManager.GetRestaurantSettings(restaurant);
            report.RequirePicture($"LogoRestaurants/{GameTexts.NameKitchen(city, kitchen)}", $"{restaurant}");
            foreach (var group in new[] { ABTestType.A, ABTestType.B })
            {
                var boxes = LevelsManager.Boxes(Services.Tables.LevelsRewardData, restaurant, group);
                CheckBoxes(report, $"tables/LevelsRewardData.json, {restaurant}, group {group}", boxes, KitchenData.LevelCount(kitchen, city));
            }
        }
    }

    private static void CheckBoxes(CheckReport report, string place, List<LevelsManager.RewardLevel> boxes, int levels)
    {
        int[] numbers = [.. boxes.Select(box => box.numberLevel)];
        // Without any boxes LastOrDefault gives 0, so an empty list fails for a kitchen that has
        // levels.
        report.Require(numbers.LastOrDefault() == levels, place, $"the last box must come after level {levels}");
        // The numbers must equal their own sorted copy: 3, 8, 5 fails.
        report.Require(numbers.SequenceEqual(numbers.Order()) && numbers.All(number => number > 0), place, "the boxes must rise from 1");
        // Only the last box and boxes with a gift must hold nothing but real prizes; the others
        // are not tested for it.
        foreach (var box in boxes.Where(box => box.numberLevel == levels || LevelsManager.CheckHaveGiftinRewards(box)))
            report.Require(box.rewards.All(ChefLevelCheck.IsPrize), place, $"box {box.numberLevel} holds something that grants nothing");
    }
}
