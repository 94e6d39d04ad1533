namespace Tarrow.Playtest;

/// <summary>
/// What a player's holdings owe from one look to the next: nothing earned lost, nothing paid twice, every balance changed by
/// what was reported paid and spent, no wait longer than its own length. The expectations come from the save and the tables;
/// the calendar is the latest moment that the game has seen.
/// </summary>
public sealed class LifeChecks
{
    /// <summary>The daily gift is due once a day after the last.</summary>
    private static readonly TimeSpan GiftWait = TimeSpan.FromDays(1);

    /// <summary>A stamp may lie this far past the latest moment seen, which is read between frames.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(2);

    /// <summary>Earlier than any stamp that the game writes: a date left at its default.</summary>
    private static readonly DateTime Never = DateTime.MinValue.AddYears(1);

    /// <summary>Claims that pay each of their prizes once, and that one step makes once at most.</summary>
    private static readonly HashSet<string> OncePerClaim = ["DailyReward", "CoinsWallet", "freeChestBoost", "dailyQuest"];

    private DateTime _latest;

    public int Count { get; private set; }

    /// <summary>The latest moment that the game can have seen; a clock set back does not move it.</summary>
    public DateTime Latest => _latest;

    public void Saw(DateTime now)
    {
        if (now > _latest)
            _latest = now;
    }

    /// <summary>Between a session's end and the next one's start the game was closed, so nothing may have fallen.</summary>
    public IEnumerable<string> Across(Holdings before, Holdings after) =>
        Fallen(before.Spendable, after.Spendable).Concat(Always(before, after));

    /// <summary>
    /// Within a session the balances may be spent, so here only what is never spent is held; the balances answer to
    /// <see cref="Accounted"/>.
    /// </summary>
    public IEnumerable<string> Within(Holdings before, Holdings after) => Always(before, after);

    /// <summary>
    /// Every change of a balance from one look to the next is what the steps between paid and cost, as the game reported
    /// them: a payment made twice, or a spend that takes more or less than its price, fails under the step's name.
    /// </summary>
    /// <param name="winsDue">The wins shown and not yet paid, each of which pays once.</param>
    public IEnumerable<string> Accounted(
        Holdings before, Holdings after, IReadOnlyList<WalletChange> payments, string step, int winsDue = 0)
    {
        Count++;
        foreach (var twice in payments.Where(payment => payment.Amount > 0 && OncePerClaim.Contains(payment.Why))
                     .GroupBy(payment => (payment.Wallet, payment.Why)).Where(group => group.Count() > 1))
        {
            yield return $"{step}, {twice.Key.Why} paid {twice.Key.Wallet} {twice.Count()} times for one claim "
                + $"({string.Join(", ", twice)}).";
        }

        if (payments.Where(payment => payment.IsWin).ToList() is var wins && wins.Count > winsDue)
            yield return $"{step}, {wins.Count} wins were paid where {winsDue} were won and unpaid ({string.Join(", ", wins)}).";

        foreach (var wallet in before.Spendable.Keys.Union(after.Spendable.Keys))
        {
            var (was, now) = (before.Spendable.GetValueOrDefault(wallet), after.Spendable.GetValueOrDefault(wallet));
            var its = payments.Where(payment => payment.Wallet == wallet).ToList();
            var explained = its.Sum(payment => payment.Amount);
            if (now - was != explained)
            {
                yield return $"{step}, {wallet} went from {was} to {now}, by {now - was:+0;-0}, where what was paid and spent "
                    + $"comes to {explained:+0;-0}{(its.Count > 0 ? $" ({string.Join(", ", its)})" : "")}.";
            }
        }
    }

    /// <summary>What every look at the save owes, whatever came before it.</summary>
    public IEnumerable<string> Now(Holdings now)
    {
        Count++;
        foreach (var (name, start, end, longest) in now.Waits)
        {
            if (start > _latest + Slack)
                yield return $"The {name} began at {start:s}, after the latest moment seen, {_latest:s}.";
            if (end - _latest > longest + Slack)
                yield return $"The {name} ends at {end:s}, {end - _latest} after {_latest:s}, longer than its {longest}.";
        }

        if (DateTime.TryParse(now.Season, System.Globalization.CultureInfo.InvariantCulture, out var season)
            && season > _latest + Slack)
            yield return $"The season began at {season:s}, after the latest moment seen, {_latest:s}.";

        var lifeSeconds = now.LifeMinutes * 60 + 59;
        if (!now.IsInfinite && now.LivesCountdown > lifeSeconds)
            yield return $"The next life is {now.LivesCountdown} s away, longer than a life's {lifeSeconds} s.";
        if (!now.IsInfinite && now.Lives < 0)
            yield return $"The lives are {now.Lives}.";
    }

    private IEnumerable<string> Always(Holdings before, Holdings after)
    {
        Count++;
        foreach (var problem in Fallen(before.Kept, after.Kept))
            yield return problem;

        if (before.Season == after.Season)
        {
            if (after.SeasonProgress < before.SeasonProgress)
                yield return $"The season's progress fell from {Split(before.SeasonProgress)} to {Split(after.SeasonProgress)}.";
            foreach (var claim in before.SeasonClaims.Except(after.SeasonClaims))
                yield return $"The season's prize {claim}, taken, is owed again within the same season.";
        }

        if (!before.IsChestOwed && after.IsChestOwed)
            yield return "The free chest, taken, is owed again.";

        // The gift's wait is counted by the game's clock from its end stamp; its start is the system clock's, and a system
        // clock set back before it makes the first day's gift due again.
        var (gave, gives) = (Wait(before, "daily gift"), Wait(after, "daily gift"));
        if (after.GiftStart != before.GiftStart && before.GiftStart > Never && after.GiftStart >= before.GiftStart
            && gives.End - gave.End < GiftWait)
            yield return $"The daily gift was given at {gave.End:s} and again at {gives.End:s}.";

        // A wait that keeps only its end starts again at a claim, and may not before it is over.
        foreach (var name in (string[])["coins wallet", "free loot box"])
        {
            var (was, now) = (before.Waits.Single(wait => wait.Name == name), after.Waits.Single(wait => wait.Name == name));
            if (now.End != was.End && now.End > Never && now.End - now.Longest + Slack < was.End)
                yield return $"The {name} was claimed at {now.End - now.Longest:s}, before its wait ended at {was.End:s}.";
        }

        var wheel = before.Waits.Single(wait => wait.Name == "wheel");
        if (after.WheelStart != before.WheelStart && after.WheelStart < wheel.End)
            yield return $"The wheel's free spin was taken at {before.WheelStart:s} and again at {after.WheelStart:s}, "
                + $"before its wait ended at {wheel.End:s}.";
    }

    private static (string Name, DateTime Start, DateTime End, TimeSpan Longest) Wait(Holdings holdings, string name) =>
        holdings.Waits.Single(wait => wait.Name == name);

    private static IEnumerable<string> Fallen(Dictionary<string, long> before, Dictionary<string, long> after) =>
        from pair in before
        let now = after.GetValueOrDefault(pair.Key)
        where now < pair.Value
        select $"{pair.Key} fell from {Shown(pair.Value)} to {Shown(now)}.";

    private static string Shown(long amount) => amount >> 32 == 0 ? $"{amount}" : Split(amount);

    private static string Split(long levelAndPoints) => $"level {levelAndPoints >> 32} and {levelAndPoints & uint.MaxValue} points";
}

/// <summary>An amount that the game reported paying into a balance, or taking from it when negative, and why.</summary>
public sealed record WalletChange(string Wallet, long Amount, string Why)
{
    /// <summary>The payments and spends among analytics events.</summary>
    public static List<WalletChange> Of(IEnumerable<(string Name, System.Text.Json.Nodes.JsonObject Parameters)> events) =>
    [
        .. from entry in events
           where entry.Name is "resourceReceived" or "resourceSpent"
           let amount = long.Parse(entry.Parameters["amount"]!.ToString(), System.Globalization.CultureInfo.InvariantCulture)
           let isPaid = entry.Name == "resourceReceived"
           select new WalletChange(entry.Parameters["resourceName"]!.ToString(), isPaid ? amount : -amount,
               entry.Parameters[isPaid ? "source" : "target"]!.ToString()),
    ];

    /// <summary>A level's win, doubled or not; its gems are paid apart.</summary>
    public bool IsWin => Wallet == nameof(Reward.Coins) && Why.StartsWith("LevelWin", StringComparison.Ordinal);

    public override string ToString() => $"{Amount:+0;-0} {Why}";
}
