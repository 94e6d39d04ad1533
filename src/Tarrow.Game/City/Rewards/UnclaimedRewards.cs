namespace Tarrow.City;

/// <summary>
/// Rewards whose right is spent while they wait on screen for their claim. They are kept in the save from the frame that
/// spent the right until the frame that pays them, so a game stopped in between pays them at its next start, exactly once.
/// Each popup that holds such rewards has its own place, so that one popup's rewards never overwrite another's.
/// </summary>
public sealed class UnclaimedRewards
{
    /// <summary>The common reward popup.</summary>
    public static readonly UnclaimedRewards Popup = new(ledger => ledger.Popup, "Ledger.Popup");

    /// <summary>The gift of a finished food truck race.</summary>
    public static readonly UnclaimedRewards RaceGift = new(ledger => ledger.RaceGift, "Ledger.RaceGift");

    /// <summary>The sources under which the popup and the race's gift keep prizes, before the video's mark.</summary>
    private static readonly HashSet<string> Sources =
    [
        "KeyProgressGift", "GemIconAds", "GemsOfferAds", "FreeCoins", "MasterGift", "share", "TopChefsDuel", "TopChefsRace",
        "DailyQuest", "wheelOfFortuneObj", "WorldChefLeaderboard", "VelmorDiary", "LotteryTicket", "CoinsWallet", "DailyReward",
        "piggyBank",
    ];

    // The super cafe's source names the boxes claimed, each followed by a blank when several are claimed together.
    private const string SuperCafeSource = "superCafeReward ";
    private const string DoubledMark = "+Ads";

    private readonly Func<Ledger, OwedPrizes> _place;

    private UnclaimedRewards(Func<Ledger, OwedPrizes> place, string field) => (_place, Field) = (place, field);

    /// <summary>Where the prizes are kept, by its path in the save.</summary>
    private string Field { get; }

    private OwedPrizes Kept => _place(Services.Progress.Ledger);

    /// <summary>Pays whatever a stopped game left unclaimed: at the start, and on quitting.</summary>
    public static void Settle()
    {
        Popup.Pay();
        RaceGift.Pay();
    }

    /// <summary>Keeps these rewards, in place of any that were kept here before and not paid.</summary>
    public void Keep(IReadOnlyCollection<Rewards> rewards, string source)
    {
        var kept = rewards.Where(reward => RewardsManager.Grants(reward.rEnum) && reward.rCount > 0).ToList();
        if (kept.Count == 0)
        {
            Forget();
            return;
        }

        // What the game keeps itself, it must be able to pay at the next start.
        if (Fault(kept, source) is { } fault)
            Log.Error($"Rewards were kept that the next start would pass over, since {fault}: {Describe(kept, source)}");
        (Kept.Rewards, Kept.Source) = (kept, source);
        Prefs.Flush();
    }

    /// <summary>Forgets the kept rewards, for a claim that grants them itself in the same frame.</summary>
    public void Forget()
    {
        if (Kept.Rewards.Count == 0 && Kept.Source == "")
            return;
        (Kept.Rewards, Kept.Source) = ([], "");
        Prefs.Flush();
    }

    /// <summary>Grants the kept rewards, if any, and forgets them.</summary>
    public void Pay()
    {
        var (rewards, source) = (Kept.Rewards, Kept.Source);
        Forget();
        if (rewards.Count == 0)
            return;

        // A source that is not the game's own forges the whole list; else a forged prize costs only itself.
        var paid = IsOwnSource(source) ? Payable(rewards, source) : [];
        if (Fault(rewards, source) is { } fault)
        {
            var passed = Describe(rewards.Where(reward => !paid.Contains(reward)), source);
            SaveMends.Report(Field, passed, $"Unclaimed rewards were passed over, since {fault}: {passed}");
        }

        foreach (var reward in paid)
            RewardsManager.GetReward(reward, source);
    }

    /// <summary>Why no game could have kept these, or none if one could.</summary>
    private static string? Fault(IReadOnlyCollection<Rewards> rewards, string source) =>
        !IsOwnSource(source) ? "no screen keeps prizes under their source"
        : Payable(rewards, source).Count == rewards.Count ? null
        : "they are more than any prize of the game, or of no kind that pays";

    // The prizes that a game could have kept, each on its own and those of one kind together: no screen pays more of a kind
    // at once than its own source can, however many entries the list is made of.
    private static List<Rewards> Payable(IReadOnlyCollection<Rewards> rewards, string source)
    {
        var each = rewards.Where(IsPayable).ToList();
        var over = each.GroupBy(reward => reward.rEnum)
            .Where(kind => kind.Aggregate(0, (sum, reward) => sum.Plus(reward.rCount)) > Most(kind.Key, source))
            .Select(kind => kind.Key).ToHashSet();
        return [.. each.Where(reward => !over.Contains(reward.rEnum))];
    }

    /// <summary>
    /// What the source pays of a kind at once: the largest of its prizes, or those of the super cafe's boxes that it names
    /// together, with the gems that sharing the popup adds, all doubled by a video; the most of any table for the rest.
    /// </summary>
    public static int Most(RewardsEnum kind, string source)
    {
        var name = NameOf(source);
        var prizes = name.StartsWith(SuperCafeSource, StringComparison.Ordinal)
            ? [new Rewards(kind, Boxes(name).Aggregate(0, (sum, box) => sum.Plus(SuperCafeManager.Tiers.Where(tier => $"{tier}" == box)
                .SelectMany(SuperCafeManager.GetRewardsInPackReward).Where(prize => prize.rEnum == kind)
                .Aggregate(0, (total, prize) => total.Plus(Math.Max(0, prize.rCount))))))]
            : PrizeTables.BySource.TryGetValue(name, out var paid) ? paid(Services.Tables).ToList() : null;
        if (prizes is null)
            return PrizeCeiling.Of(kind);

        var most = prizes.Where(prize => prize.rEnum == kind).Select(prize => Math.Max(0, prize.rCount)).DefaultIfEmpty(0).Max();
        var shared = kind == RewardsEnum.Gems ? LevelRewardsScreen.ShareGems : 0;
        return most.Plus(shared).Times(PrizeCeiling.MostTimesOnePrize);
    }

    // A kind that pays, and no more than the most that the game's tables give of it in one prize, doubled by a video.
    private static bool IsPayable(Rewards? reward) =>
        reward is { rCount: > 0 } && RewardsManager.Grants(reward.rEnum) && reward.rCount <= PrizeCeiling.Of(reward.rEnum);

    private static bool IsOwnSource(string source)
    {
        var name = NameOf(source);
        return Sources.Contains(name) || (name.StartsWith(SuperCafeSource, StringComparison.Ordinal)
            && Boxes(name) is { Length: > 0 } boxes && boxes.All(box => SuperCafeManager.Tiers.Any(tier => $"{tier}" == box)));
    }

    private static string NameOf(string source) =>
        source.EndsWith(DoubledMark, StringComparison.Ordinal) ? source[..^DoubledMark.Length] : source;

    private static string[] Boxes(string name) =>
        name[SuperCafeSource.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Describe(IEnumerable<Rewards?> rewards, string source) =>
        Log.Quote($"{string.Join(", ", rewards.Select(reward => reward?.ToString() ?? "nothing"))} under {source}");
}
