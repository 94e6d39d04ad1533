namespace Tarrow.Tests;

/// <summary>
/// Each owed entry is bounded by what its own source can pay: the largest that its source really gives is paid, and one
/// beyond its ceiling is passed over with a warning.
/// </summary>
public sealed class OwedSourcesTests
{
    private static Ledger Ledger => Services.Progress.Ledger;

    [Fact]
    public void Every_owed_entry_pays_the_most_that_its_source_gives_and_passes_over_one_beyond_its_ceiling()
    {
        using var game = Prepared.InCity(Place.Parse("HotDog:6"), new DriverOptions { AllowsOwnMends = true });
        var stage = KitchenBalance.GetLevelBalance(1, 0, 6, 1)!;
        var ceiling = StageCeiling.Of(0, 1, 6, stage);
        var best = Enumerable.Range(0, 20).Select(_ => StageCeilingCheck.BestPlay(0, 1, 6, stage)).MaxBy(play => play.Coins);
        List<(string What, Func<int, bool> Pays, long Largest, long Ceiling)> places =
        [
            ("a kept win", coins => OwedWin(coins) is not null, best.Coins, ceiling.Coins),
            ("coins in flight", coins => Pays(() => Ledger.Coins = coins, () => OwedRewards.PayCoins(int.MaxValue),
                () => Services.Coins), 2 * best.Coins, WonLevel.MostPaidCoinsOfOpenWin),
            ("experience in flight", xp => Pays(() => Ledger.Xp = xp, () => OwedRewards.PayXp(int.MaxValue),
                () => Services.ProgressData.CurrentPlayerExperience), best.Xp, OwedRewards.MostXpInFlight),
            ("chef levels", ChefLevels, 3, 3),
        ];

        // Each popup source pays its largest showing, doubled by a video or with the share's gems in its place, and not a
        // prize more.
        var sources = PrizeTables.BySource.Keys.Append($"superCafeReward {string.Join(' ', SuperCafeManager.Tiers)}");
        foreach (var source in sources)
        {
            foreach (var (mark, times, shared) in new[] { ("+Ads", 2, 0), ("", 1, LevelRewardsScreen.ShareGems) })
            {
                var (kind, most) = Largest(source);
                var largest = kind == RewardsEnum.Gems ? most * times + shared : most * times;
                places.Add(($"{kind} under {source}{mark}", count => Keeps(UnclaimedRewards.Popup, source + mark, kind, count),
                    largest, largest));
            }
        }

        var race = Largest("TopChefsRace");
        places.Add(("the race's gift", gems => Keeps(UnclaimedRewards.RaceGift, "TopChefsRace", race.Kind, gems), race.Most, race.Most));

        var prizes = Services.Tables.LotteryTicketRewardData;
        var ticket = prizes.MaxBy(row => row.Amount);
        places.Add(("the lottery ticket", amount => Ticket(new Rewards(ticket.Prize, amount)), ticket.Amount, ticket.Amount));

        foreach (var (what, pays, largest, most) in places)
        {
            Assert.True(largest is > 0 && largest <= most, $"{what}: its largest {largest} is not within its ceiling {most}");
            Assert.True(pays((int)largest), $"{what}: its largest {largest} was passed over");
            var warnings = PassedOver();
            Assert.False(pays((int)most + 1), $"{what}: {most + 1}, beyond its ceiling, was paid");
            Assert.True(PassedOver() > warnings, $"{what}: {most + 1} was passed over without a warning");
        }

        // A play earns some hundreds of coins here, and the ceiling is not far above the best of them all.
        Assert.InRange(ceiling.Coins, best.Coins, 4 * best.Coins);
        Assert.Null(OwedWin(40_000));

        // A list of one prize is paid whole or passed over whole.
        bool Keeps(UnclaimedRewards place, string source, RewardsEnum kind, int count)
        {
            var owed = place == UnclaimedRewards.Popup ? Ledger.Popup : Ledger.RaceGift;
            (owed.Rewards, owed.Source) = ([new Rewards(kind, count)], source);
            var warnings = PassedOver();
            place.Pay();
            return PassedOver() == warnings && owed.Rewards.Count == 0;
        }

        int PassedOver() => game.Storage.Read("game.log")!.Split('\n').Count(line => line.Contains("passed over") || line.Contains("drawn again"));
    }

    private static WonLevel? OwedWin(int coins)
    {
        Ledger.Win = new WonLevel { City = 0, Kitchen = 1, Number = 6, Stars = 1, Coins = coins, IsDoubled = true };
        return OwedRewards.TakeWin();
    }

    // A chef at level 3 may owe the prizes of all three levels, reached by one gain.
    private static bool ChefLevels(int owed)
    {
        (Services.ProgressData.CurrentPlayerLevel, Services.ProgressData.IndexRewardsNewLevelsXp) = (3, 4);
        Ledger.ChefLevels = owed;
        return ChefLevelRewards.Owed.Count > 0;
    }

    private static bool Pays(Action owe, Action pay, Func<int> counter)
    {
        var before = counter();
        owe();
        pay();
        return counter() != before;
    }

    private static bool Ticket(Rewards prize)
    {
        Ledger.Ticket = new OwedTicket { Prize = prize };
        LotteryTicket.Judge();
        return Ledger.Ticket?.Prize == prize;
    }

    // The kind that the source shows the most of at once, and how much.
    private static (RewardsEnum Kind, int Most) Largest(string source)
    {
        var shown = source.StartsWith("superCafeReward ", StringComparison.Ordinal)
            ? [[.. SuperCafeManager.Tiers.SelectMany(SuperCafeManager.GetRewardsInPackReward)]]
            : PrizeTables.BySource[source](Services.Tables).ToList();
        return shown.SelectMany(showing => showing.Where(prize => RewardsManager.Grants(prize.rEnum) && prize.rCount > 0)
                .GroupBy(prize => prize.rEnum, (kind, same) => (Kind: kind, Most: same.Sum(prize => prize.rCount))))
            .MaxBy(kind => kind.Most);
    }
}
