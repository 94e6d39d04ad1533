namespace Tarrow.Tests;

/// <summary>The calendar's checks each find the fault that they look for, and pass what the rules allow.</summary>
public sealed class LifeChecksTests
{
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
        checks.Saw(Noon);
        var (before, after) = (Base(), Changes[change].Make(Base()));
        var problems = checks.Across(before, after).Concat(checks.Now(after)).ToList();
        Assert.True(isFault == problems.Count > 0, $"{change}: {string.Join(" ", problems)}");
    }

    [Fact]
    public void Within_a_session_a_balance_may_be_spent_and_the_chef_s_experience_may_not()
    {
        var checks = new LifeChecks();
        var spent = Base() with { Spendable = new() { ["coins"] = 10, ["gems"] = 5 } };
        Assert.Empty(checks.Within(Base(), spent));
        Assert.NotEmpty(checks.Within(Base(), Base() with { Kept = new(Base().Kept) { ["stars"] = 2 } }));
    }

    private static readonly Dictionary<string, (bool IsFault, Func<Holdings, Holdings> Make)> Changes = new()
    {
        ["nothing"] = (false, same => same),
        ["coins earned"] = (false, h => h with { Spendable = new(h.Spendable) { ["coins"] = 200 } }),
        ["coins lost while closed"] = (true, h => h with { Spendable = new(h.Spendable) { ["coins"] = 99 } }),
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

    private static Holdings Gift(Holdings holdings, DateTime start, DateTime end) =>
        WithWait(holdings, "daily gift", start, end) with { GiftStart = start };

    private static Holdings WithWait(Holdings holdings, string name, DateTime start, DateTime end) => holdings with
    {
        Waits = [.. holdings.Waits.Select(wait => wait.Name == name ? (name, start, end, wait.Longest) : wait)],
    };

    /// <summary>Yesterday's gift given, the wheel's free spin taken this morning, the wallet filling.</summary>
    private static Holdings Base() => new()
    {
        Spendable = new() { ["coins"] = 100, ["gems"] = 10 },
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
