namespace Tarrow.City;

/// <summary>
/// The most that a kept prize of each kind can be, worked out once for the tables that are loaded: the largest prize of
/// that kind that any table pays in one piece, doubled, since the reward popup's video doubles every prize it shows.
/// </summary>
public static class PrizeCeiling
{
    /// <summary>How many times over a popup can pay one prize.</summary>
    public const int MostTimesOnePrize = 2;

    private static readonly RunLocal<(ContainerGameDesignData? Tables, Dictionary<RewardsEnum, int> Most)> Worked = new();

    /// <summary>The most that one kept prize of this kind can count; 0 for a kind that no table pays.</summary>
    public static int Of(RewardsEnum kind) => MostOfEach().GetValueOrDefault(kind).Times(MostTimesOnePrize);

    /// <summary>Works the ceilings out now, as the loading screen shows, rather than in the first screen that pays.</summary>
    public static void WorkOut() => _ = MostOfEach();

    private static Dictionary<RewardsEnum, int> MostOfEach()
    {
        var tables = Services.Tables;
        ref var worked = ref Worked.Value;
        if (worked.Tables == tables)
            return worked.Most;
        if (!tables.IsLoaded)
            throw new InvalidOperationException("Prizes are judged before the tables that pay them are loaded.");

        var most = PrizeTables.All(tables).Where(prize => RewardsManager.Grants(prize.rEnum))
            .GroupBy(prize => prize.rEnum)
            .ToDictionary(kind => kind.Key, kind => kind.Max(prize => Math.Max(0, prize.rCount)));
        worked = (tables, most);
        return most;
    }
}
