namespace Tarrow.Tests;

/// <summary>Finds levels by what they are like, so that the booster tests outlast a change of balance.</summary>
internal static class Stages
{
    /// <summary>The first Burger level from a number on whose first stage fits. It needs a running game.</summary>
    public static int First(Func<LevelBalance, bool> fits, int from = 1) =>
        Enumerable.Range(from, KitchenData.LevelCount(0, 0) - from + 1).First(level => fits(KitchenBalance.GetLevelBalance(0, 0, level, 1)!));

    /// <summary>A level late enough for videos which, left alone, ends in the offer of this second chance.</summary>
    public static StarStage EndingIn(BoostsEnum secondChance)
    {
        using var game = Prepared.Loaded();
        return new StarStage(new Place(0, 0, First(stage => secondChance == Offer(stage), from: 12)));

        static BoostsEnum Offer(LevelBalance stage) => stage switch
        {
            { conditions: Conditions.NoGoneCustomers } => BoostsEnum.Retry,
            { conditions: not Conditions.No } => BoostsEnum.NONE,
            { End: LevelConditions.Time } => BoostsEnum.TimeLonger,
            _ => BoostsEnum.Customers,
        };
    }
}
