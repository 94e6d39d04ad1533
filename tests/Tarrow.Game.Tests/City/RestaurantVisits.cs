namespace Tarrow.Tests;

/// <summary>Ways into the second restaurant's screen. In the first, swapped city and kitchen indexes would go unseen.</summary>
public static class RestaurantVisits
{
    public static LevelSelectionScreen Screen => ViewOf<LevelSelectionScreen>();

    public static Driver AtHotDog(int level, Action? setUp = null) => Prepared.InCity(() =>
    {
        Prepared.Reach(0, 1, level);
        setUp?.Invoke();
    }).EnterRestaurant();

    public static Driver EnterRestaurant(this Driver game) =>
        game.Click("CanvasCityScreen/Play").Expect<LevelSelectionScreen>().Wait(Theme.PopSeconds);

    /// <summary>Wins every key of a restaurant's box and leaves that box shut.</summary>
    public static void EarnBox(int kitchen, int box)
    {
        Prepared.Reach(0, kitchen, LevelsManager.GetRewardLevelForRest(0, kitchen)[box].numberLevel + 1);
        LevelsManager.SetNumberOpenBox(kitchen, 0, box);
    }

    public static int AmountOf(this LevelsManager.RewardLevel box, RewardsEnum kind) =>
        box.rewards.Where(reward => reward.rEnum == kind).Sum(reward => reward.rCount);
}
