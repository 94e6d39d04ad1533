using Tarrow.Infrastructure;

namespace Tarrow.Levels;

/// <summary>
/// What a won level credits, taken when its win screen opens. It does not need the level, so a win that a stopped game
/// left on screen can be credited at the next start. Its keys and offers are those of its stage's row.
/// </summary>
public sealed record WonLevel
{
    private static readonly RunLocal<(BalanceManager? Balance, ContainerGameDesignData? Tables, List<(int City, int Kitchen, int Level, int Coins, int Xp)> Stages)>
        MostOfEachStage = new();

    // Judged against the open levels and the balance where the win is taken, and passed over when no game could have won it.
    [Any] public int City;
    [Any] public int Kitchen;
    [Any] public int Number;
    [Any] public int Stars;
    [Any] public int Dishes;
    [Any] public int Coins;
    [Any] public int Xp;
    public bool IsDoubled;

    public static WonLevel Of(Level level) => new()
    {
        City = Services.City,
        Kitchen = Services.Kitchen,
        Number = Services.ProgressData.CurrentLevelNumber,
        Stars = level.LevelBalance.stars,
        Dishes = level.UserServeDish,
        Coins = level.UserCoins,
        Xp = level.UserXp,
    };

    /// <summary>The coins paid, doubled after a video.</summary>
    public int PaidCoins => IsDoubled ? checked(Coins * 2) : Coins;

    /// <summary>The second star gives one gem and the third two.</summary>
    public int StageGems => Math.Max(0, Stars - 1);

    public int Keys => Stage.keys;

    public bool OffersTicket => Stage.Offers(AdsFeature.Ticket);

    public bool OffersCoins => Stage.Offers(AdsFeature.Coins);

    public bool OffersMystery => Stage.Offers(AdsFeature.Mystery);

    /// <summary>The most coins that any win can pay once doubled.</summary>
    public static int MostPaidCoinsOfAnyWin => EachStage().Select(stage => stage.Coins).DefaultIfEmpty(0).Max().Times(2);

    /// <summary>
    /// The most coins that a win of a level open now can pay once doubled, which no flight of coins exceeds: they come from
    /// one win at a time.
    /// </summary>
    public static int MostPaidCoinsOfOpenWin
    {
        get
        {
            var (progress, kitchens) = (Services.ProgressData, Services.KitchenData);
            var cities = progress.GetCountOpenCity();
            var open = new Dictionary<(int, int), int>();
            return EachStage()
                .Where(stage => stage.City < cities && stage.Kitchen <= progress.MaxOpenIndexKitchen(stage.City)
                    && stage.Level <= OpenLevels(stage.City, stage.Kitchen))
                .Select(stage => stage.Coins).DefaultIfEmpty(0).Max().Times(2);

            int OpenLevels(int city, int kitchen) =>
                open.TryGetValue((city, kitchen), out var levels) ? levels
                    : open[(city, kitchen)] = kitchens.GetCountOpenLevel(kitchen, city);
        }
    }

    /// <summary>The most experience that any win can pay.</summary>
    public static int MostXpOfAnyWin => EachStage().Select(stage => stage.Xp).DefaultIfEmpty(0).Max();

    private LevelBalance Stage => Row ?? throw new InvalidOperationException($"A win names no stage: {this}");

    // The saved fields alone: the rest are worked out from them, and may not be for a win that a save forged.
    public override string ToString() =>
        $"city {City}, restaurant {Kitchen}, level {Number}, star {Stars}, {Dishes} dishes, {Coins} coins, {Xp} experience"
        + (IsDoubled ? ", doubled" : "");

    private LevelBalance? Row => KitchenBalance.GetLevelBalance(Kitchen, City, Number, Stars);

    /// <summary>
    /// Why no game could have kept this win, or none if one could: it names a level of an open restaurant at the star
    /// stage that the level stands at, and pays no more than that stage can.
    /// </summary>
    public string? Fault()
    {
        var (progress, kitchens) = (Services.ProgressData, Services.KitchenData);
        if (!KitchenBalance.Exists(City, Kitchen) || City >= progress.GetCountOpenCity()
            || Kitchen > progress.MaxOpenIndexKitchen(City))
        {
            return "its restaurant is not open";
        }

        if (Number < 1 || Number > kitchens.GetCountOpenLevel(Kitchen, City))
            return "its level is not open";
        if (Stars != kitchens.GetStarsLevel(Kitchen, City, Number) || Row is not { } stage)
            return "its level does not stand at that star";

        var most = StageCeiling.Of(City, Kitchen, Number, stage);
        return Coins < 0 || Coins > most.Coins || Xp < 0 || Xp > most.Xp || Dishes < 0 || Dishes > most.Dishes
            ? "it pays more than its stage can"
            : null;
    }

    /// <summary>Works out the most of each stage now, as the loading screen shows, rather than in the first screen that pays.</summary>
    public static void WorkOut() => _ = EachStage();

    // Worked out once for the balance and the tables that are loaded, since every coin that lands asks for it.
    private static List<(int City, int Kitchen, int Level, int Coins, int Xp)> EachStage()
    {
        var balance = BalanceManager.Instance;
        ref var worked = ref MostOfEachStage.Value;
        if (worked.Balance != balance || worked.Tables != Services.Tables || worked.Stages is null)
        {
            var stages =
                from city in Enumerable.Range(0, KitchenBalance.CityCount)
                from kitchen in Enumerable.Range(0, KitchenBalance.KitchensPerCity)
                from level in KitchenBalance.GetKitchenSettings(kitchen, city)?.levelsBalance ?? []
                from row in level.levelBalance
                let most = StageCeiling.Of(city, kitchen, level.lvl, row)
                select (city, kitchen, level.lvl, most.Coins, most.Xp);
            worked = (balance, Services.Tables, stages.ToList());
        }

        return worked.Stages;
    }
}
