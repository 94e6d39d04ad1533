namespace Tarrow.Balance;

/// <summary>The upgrades that the goals are set for, and that the play-test driver plays them with.</summary>
internal static class UpgradeSchedule
{
    /// <summary>The levels after its unlock at which a sensible player has bought a thing's first and second upgrade.</summary>
    private static readonly int[] UpgradeAges = [3, 12];

    /// <summary>Whoever comes back for later stars has earned more, as if further on.</summary>
    public static int Expected(int unlock, int level, int star) =>
        UpgradeAges.Count(age => level - unlock + 2 * (star - 1) >= age);
}
