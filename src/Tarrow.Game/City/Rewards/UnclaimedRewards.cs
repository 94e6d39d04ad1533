namespace Tarrow.City;

/// <summary>
/// Rewards whose right is spent while they wait on screen for their claim. They are kept in the save from the frame that
/// spent the right until the frame that pays them, so a game stopped in between pays them at its next start, exactly once.
/// Each popup that holds such rewards has its own place, so that one popup's rewards never overwrite another's.
/// </summary>
public sealed class UnclaimedRewards
{
    /// <summary>The common reward popup.</summary>
    public static readonly UnclaimedRewards Popup = new(ledger => ledger.Popup, "Ledger.Popup", offersMore: true);

    /// <summary>The gift of a finished food truck race.</summary>
    public static readonly UnclaimedRewards RaceGift = new(ledger => ledger.RaceGift, "Ledger.RaceGift", offersMore: false);

    // The super cafe's source names the boxes claimed, each followed by a blank when several are claimed together.
    private const string SuperCafeSource = "superCafeReward ";
    private const string DoubledMark = "+Ads";

    private readonly Func<Ledger, OwedPrizes> _place;

    // The popup offers a video that doubles its prizes, or a share that adds to them.
    private readonly bool _offersMore;

    private UnclaimedRewards(Func<Ledger, OwedPrizes> place, string field, bool offersMore) =>
        (_place, Field, _offersMore) = (place, field, offersMore);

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
    private string? Fault(IReadOnlyCollection<Rewards> rewards, string source) =>
        !IsOwnSource(source) ? "no screen keeps prizes under their source"
        : Payable(rewards, source).Count == rewards.Count ? null
        : "they are more than any prize of the game, or of no kind that pays";

    // The prizes that a game could have kept, each on its own and those of one kind together: no screen pays more of a kind
    // at once than its own source can, however many entries the list is made of.
    private List<Rewards> Payable(IReadOnlyCollection<Rewards> rewards, string source)
    {
        var each = rewards.Where(IsPayable).ToList();
        var over = each.GroupBy(reward => reward.rEnum)
            .Where(kind => kind.Aggregate(0, (sum, reward) => sum.Plus(reward.rCount)) > Most(kind.Key, source))
            .Select(kind => kind.Key).ToHashSet();
        return [.. each.Where(reward => !over.Contains(reward.rEnum))];
    }

    /// <summary>
    /// What the source pays of a kind at once: the most of it in one showing, or in the super cafe's boxes that it names
    /// together. A video doubles what the popup shows, and sharing, offered in the video's turn, adds its gems instead.
    /// </summary>
    public int Most(RewardsEnum kind, string source)
    {
        var name = NameOf(source);
        IEnumerable<IReadOnlyList<Rewards>> showings = name.StartsWith(SuperCafeSource, StringComparison.Ordinal)
            ? [[.. Boxes(name).SelectMany(box => SuperCafeManager.Tiers.Where(tier => $"{tier}" == box))
                .SelectMany(SuperCafeManager.GetRewardsInPackReward)]]
            : PrizeTables.BySource.TryGetValue(name, out var paid) ? paid(Services.Tables) : [];
        var most = showings.Select(shown => shown.Where(prize => prize.rEnum == kind)
            .Aggregate(0, (sum, prize) => sum.Plus(Math.Max(0, prize.rCount)))).DefaultIfEmpty(0).Max();
        if (!_offersMore)
            return most;
        return source.EndsWith(DoubledMark, StringComparison.Ordinal) ? most.Times(PrizeCeiling.MostTimesOnePrize)
            : kind == RewardsEnum.Gems ? most.Plus(LevelRewardsScreen.ShareGems)
            : most;
    }

    // A kind that pays, and no more than the most that the game's tables give of it in one prize, doubled by a video.
    private static bool IsPayable(Rewards? reward) =>
        reward is { rCount: > 0 } && RewardsManager.Grants(reward.rEnum) && reward.rCount <= PrizeCeiling.Of(reward.rEnum);

    private static bool IsOwnSource(string source)
    {
        var name = NameOf(source);
        return PrizeTables.BySource.ContainsKey(name) || (name.StartsWith(SuperCafeSource, StringComparison.Ordinal)
            && Boxes(name) is { Length: > 0 } boxes && boxes.All(box => SuperCafeManager.Tiers.Any(tier => $"{tier}" == box)));
    }

    private static string NameOf(string source) =>
        source.EndsWith(DoubledMark, StringComparison.Ordinal) ? source[..^DoubledMark.Length] : source;

    private static string[] Boxes(string name) =>
        name[SuperCafeSource.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Describe(IEnumerable<Rewards?> rewards, string source) =>
        Log.Quote($"{string.Join(", ", rewards.Select(reward => reward?.ToString() ?? "nothing"))} under {source}");
}
