/*
 * Tests LifeChecks on snapshots of what a player holds. Some tests alter the snapshot from Base by
 * hand and ask Across, Now or Within whether the change is allowed; others hand Accounted a change
 * in balances together with the payments and spends reported for it. The cases sit in the
 * dictionaries Changes and Played, and the theories pass only their names, by which the test looks
 * up what to run. The handmade times are counted from Noon.
 */
namespace Tarrow.Tests;

/// <summary>The calendar's checks each find the fault that they look for, and pass what the rules allow.</summary>
public sealed class LifeChecksTests
{
    /// <summary>
    /// Midday leaves room on both sides within one day: an hour earlier is still the same morning,
    /// and the wheel's wait in Base ends at midnight, twelve hours on.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var (name, (isFault, _)) in Changes)
            cases.Add(name, isFault);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_check_finds_its_fault_and_only_that(string change, bool isFault)
    {
        var checks = new LifeChecks();
        // This sets the latest moment known to the checks, against which a wait that starts at
        // 13:00 lies in the future.
        checks.Saw(Noon);
        var (before, after) = (Base(), Changes[change].Make(Base()));
        // Across compares the two snapshots and Now judges the later one alone. Their findings are
        // pooled, so a case says whether a fault is found but not by which of the two.
        var problems = checks.Across(before, after).Concat(checks.Now(after)).ToList();
        Assert.True(isFault == problems.Count > 0, $"{change}: {string.Join(" ", problems)}");
    }

    [Fact]
    public void Within_a_session_a_balance_may_be_spent_and_the_chef_s_experience_may_not()
    {
        // Spendable balances may fall during a session, here coins from 100 to 10, while a fall to
        // 99 between sessions is a fault in Changes. A Kept entry may not fall even here: stars go
        // from 3 to 2.
        var checks = new LifeChecks();
        var spent = Base() with { Spendable = new() { ["Coins"] = 10, ["Gems"] = 5 } };
        Assert.Empty(checks.Within(Base(), spent));
        Assert.NotEmpty(checks.Within(Base(), Base() with { Kept = new(Base().Kept) { ["stars"] = 2 } }));
    }

    public static TheoryData<string> Plays() => [.. Played.Keys];

    /// <summary>Each step is played in a running game and its balances accounted against the payments and spends it reported.</summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_balances_answer_for_each_payment_and_spend(string step)
    {
        var (act, found) = Played[step];
        using var game = Prepared.InCity();
        // The gems are set and the events so far taken away before the first snapshot, so that
        // only the step itself is accounted for. The messages in Played that start from 100 gems
        // rely on this value.
        Services.Gems = 100;
        game.TakeEvents();
        var before = Holdings.Read();
        act();
        // Arguments are evaluated from left to right, so the second snapshot is read before the
        // game steps on and hands over its events.
        var problems = new LifeChecks().Accounted(before, Holdings.Read(), WalletChange.Of(game.Step().TakeEvents()), "At the step")
            .ToList();
        if (found is null)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, problem => problem.StartsWith("At the step, ", StringComparison.Ordinal) && problem.Contains(found));
    }

    [Fact]
    public void A_win_is_paid_once_for_each_win_shown()
    {
        var checks = new LifeChecks();
        // Base holds 100 coins, so one win of 240 makes 340 and two make 580. The balance agrees
        // with the reports both times, which leaves the number of wins as the only fault; a
        // payment from "LevelWin + Ads" counts as a win too.
        var won = Base() with { Spendable = new(Base().Spendable) { ["Coins"] = 340 } };
        Assert.Empty(checks.Accounted(Base(), won, [new("Coins", 240, "LevelWin")], "Back in the city", winsDue: 1));
        var twice = Base() with { Spendable = new(Base().Spendable) { ["Coins"] = 580 } };
        Assert.Equal(
            ["Back in the city, 2 wins were paid where 1 were won and unpaid (+240 LevelWin, +240 LevelWin + Ads)."],
            checks.Accounted(Base(), twice, [new("Coins", 240, "LevelWin"), new("Coins", 240, "LevelWin + Ads")], "Back in the city",
                winsDue: 1));
    }

    /// <summary>
    /// Found is null where the books must balance, or else a part of the expected problem. The
    /// actions run against the live game's services, so they may only be called once the test has
    /// started one.
    /// </summary>
    private static readonly Dictionary<string, (Action Act, string? Found)> Played = new()
    {
        ["a prize paid once"] = (() => RewardsManager.GetReward(new(RewardsEnum.Coins, 50), "DailyReward"), null),
        ["a prize paid twice and reported once"] = (() =>
        {
            // GetReward pays 50 and reports it, while the line after it adds 50 without a report:
            // the balance moves by +100 against +50 reported.
            RewardsManager.GetReward(new(RewardsEnum.Coins, 50), "DailyReward");
            Services.Coins += 50;
        }, "by +100, where what was paid and spent comes to +50 (+50 DailyReward)."),
        ["a prize paid twice and reported twice"] = (() =>
        {
            // Balance and reports agree at +10 here; the fault is that one source paid the same
            // prize twice in a single step.
            RewardsManager.GetReward(new(RewardsEnum.Gems, 5), "CoinsWallet");
            RewardsManager.GetReward(new(RewardsEnum.Gems, 5), "CoinsWallet");
        }, "CoinsWallet paid Gems 2 times for one claim (+5 CoinsWallet, +5 CoinsWallet)."),
        ["boosters bought at their price"] = (() => Services.Boosts.BuyBoost(BoostsEnum.Freezer), null),
        ["a spend that takes too much"] = (() =>
        {
            // Balance and report are moved separately so that they can disagree: 100 - 30 leaves
            // 70, but only 20 is reported.
            Services.Gems -= 30;
            Services.Analytics.SendResourceSpentEvent(Reward.Gems, 20, "wheel");
        }, "Gems went from 100 to 70, by -30, where what was paid and spent comes to -20 (-20 wheel)."),
        ["a spend that takes too little"] = (() =>
        {
            Services.Gems -= 10;
            Services.Analytics.SendResourceSpentEvent(Reward.Gems, 20, "wheel");
        }, "Gems went from 100 to 90, by -10, where what was paid and spent comes to -20 (-20 wheel)."),
        ["a booster given and not reported"] =
            (() => Services.Boosts.SetCountBoost(BoostsEnum.Cake, 1), "BoostCake went from 0 to 1, by +1, where what was paid and spent comes to +0."),
        ["a life won back"] = (() => RewardsManager.GetReward(new(RewardsEnum.Energy, 1), "refillEnergy"), null),
    };

    /// <summary>
    /// The flag says whether the change must be reported. Dictionaries are copied before an entry
    /// is replaced, so the snapshot passed in keeps its values. Some cases differ by one detail:
    /// cleared season claims are fine with a new Season and a fault without one, and a gift at Noon
    /// comes a full day after the last, while one at 11:00 is an hour short. The wallet, due at
    /// 12:20, may not become due at 12:10.
    /// </summary>
    private static readonly Dictionary<string, (bool IsFault, Func<Holdings, Holdings> Make)> Changes = new()
    {
        ["nothing"] = (false, same => same),
        ["coins earned"] = (false, h => h with { Spendable = new(h.Spendable) { ["Coins"] = 200 } }),
        ["coins lost while closed"] = (true, h => h with { Spendable = new(h.Spendable) { ["Coins"] = 99 } }),
        ["a star lost"] = (true, h => h with { Kept = new(h.Kept) { ["stars"] = 2 } }),
        ["the season's points fall"] = (true, h => h with { SeasonProgress = 1 }),
        ["a new season starts over"] = (false, h => h with { Season = "2026-03-09T00:00:00", SeasonProgress = 0, SeasonClaims = [] }),
        ["a season's prize owed again"] = (true, h => h with { SeasonClaims = [] }),
        ["the free chest owed again"] = (true, h => h with { IsChestOwed = true }),
        ["the daily gift a day later"] = (false, h => Gift(h, Noon, Noon)),
        ["the daily gift again the same morning"] = (true, h => Gift(h, Noon.AddHours(-1), Noon.AddHours(-1))),
        ["the first day's gift on a clock set back"] = (false, h => Gift(h, Noon.AddDays(-2), Noon)),
        ["the wheel's free spin again before its end"] =
            (true, h => h with { WheelStart = Noon.AddHours(-2) }),
        ["the wallet claimed again before it is full"] =
            (true, h => WithWait(h, "coins wallet", DateTime.MinValue, Noon.AddMinutes(10))),
        ["a wait longer than its length"] = (true, h => WithWait(h, "duel", Noon, Noon.AddDays(3))),
        ["a wait begun after the latest moment"] = (true, h => WithWait(h, "duel", Noon.AddHours(1), Noon.AddHours(2))),
        ["the next life too far off"] = (true, h => h with { LivesCountdown = 61 * 60 }),
    };

    /// <summary>
    /// The gift's start is held both in GiftStart and in its wait, so both are set together to keep
    /// the snapshot consistent.
    /// </summary>
    private static Holdings Gift(Holdings holdings, DateTime start, DateTime end) =>
        WithWait(holdings, "daily gift", start, end) with { GiftStart = start };

    /// <summary>
    /// Replaces start and end of the named wait and keeps its longest length. A name that is not in
    /// Base changes nothing, so a misspelt one would leave the case without its fault.
    /// </summary>
    private static Holdings WithWait(Holdings holdings, string name, DateTime start, DateTime end) => holdings with
    {
        Waits = [.. holdings.Waits.Select(wait => wait.Name == name ? (name, start, end, wait.Longest) : wait)],
    };

    /// <summary>Yesterday's gift given, the wheel's free spin taken this morning, the wallet filling.</summary>
    private static Holdings Base() => new()
    {
        Spendable = new() { ["Coins"] = 100, ["Gems"] = 10 },
        Kept = new() { ["stars"] = 3, ["chef experience"] = 40 },
        Season = "2026-03-01T00:00:00",
        SeasonProgress = 2,
        SeasonClaims = ["1Free"],
        IsChestOwed = false,
        GiftStart = Noon.AddDays(-1),
        WheelStart = Noon.AddHours(-3),
        Waits =
        [
            ("daily gift", Noon.AddDays(-1), Noon.AddDays(-1), TimeSpan.FromDays(1)),
            ("wheel", Noon.AddHours(-3), Noon.Date.AddDays(1), TimeSpan.FromDays(1)),
            ("duel", Noon.AddHours(-1), Noon.AddHours(20), TimeSpan.FromDays(1)),
            ("coins wallet", DateTime.MinValue, Noon.AddMinutes(20), TimeSpan.FromMinutes(60)),
            ("free loot box", DateTime.MinValue, Noon.AddMinutes(-5), TimeSpan.FromMinutes(30)),
        ],
        Lives = 3,
        IsInfinite = false,
        LivesCountdown = 30 * 60,
        LifeMinutes = 60,
    };
}
