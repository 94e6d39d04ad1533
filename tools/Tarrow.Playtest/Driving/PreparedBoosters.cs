namespace Tarrow.Playtest;

/// <summary>Boosters and failed levels for prepared saves.</summary>
public static class PreparedBoosters
{
    /// <summary>Unlocks every booster that can be, and leaves the player with this many of each.</summary>
    public static void Stock(int count)
    {
        foreach (var boost in Enum.GetValues<BoostsEnum>().Where(boost => StaticBoostData.GetInfoOpenBoost(boost) is not null))
        {
            StaticBoostData.SetShowTutorialBoosts(boost);
            Services.Boosts.SetCountBoost(boost, count - Services.Boosts.GetCountUserBoost(boost));
        }
    }

    /// <summary>Some of everything that shows on the level's display: both buttons, and two boosters on free time.</summary>
    public static void HandOut()
    {
        Stock(3);
        Services.Boosts.SetCountBoost(BoostsEnum.Cake, 2);
        Services.Boosts.SetFreeTimeBoost(BoostsEnum.Freezer, 120);
        Services.Boosts.SetFreeTimeBoost(BoostsEnum.DoubleCoins, 90);
    }

    /// <summary>Serves nobody until the level holds out a second chance.</summary>
    public static Driver IdleToSecondChance(this Driver game) => game.Expect<SecondChanceView>(seconds: 400);

    /// <summary>Loses the level, declines the second chance and asks for a replay.</summary>
    public static Driver IdleToReplay(this Driver game)
    {
        game.IdleToSecondChance().Click("Close");
        if (game.Sees<LoseRewardsView>())
            game.Click("Close");
        return game.Click("LoseView/Replay").Expect<StartLevel>();
    }
}
