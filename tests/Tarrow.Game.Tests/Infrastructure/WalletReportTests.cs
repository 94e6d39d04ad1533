/*
 * Runs ways to pay or take in a live game and compares the balances before and after with the
 * wallet events raised in between. The keys of the Played table feed the theory, so a new entry
 * there becomes a case by itself. Both tests discard earlier events with TakeEvents and only then
 * read the holdings, which keeps the set-up's own changes out of the account. LifeChecks.Accounted
 * gives the verdict, where an empty result means that everything adds up.
 */
namespace Tarrow.Tests;

/// <summary>
/// Whatever changes a balance reports what it paid or took, once and as much as it changed, so that the play-test's
/// account of the balances holds: each of the game's ways to pay or take, played in a running game.
/// </summary>
public sealed class WalletReportTests
{
    public static TheoryData<string> Ways() => [.. Played.Keys];

    [Theory]
    [MemberData(nameof(Ways))]
    public void Each_change_of_a_balance_is_reported_once_and_in_full(string way)
    {
        using var game = Prepared.InCity(() =>
        {
            (Services.Coins, Services.Gems) = (10_000, 1_000);
            Services.ProgressData.IsSharingEnabled = true;
            // The argument is added to the lives, so this takes three away and leaves room for the
            // ways that give lives back.
            Services.Energy.SetCountEnergy(-3);
        });
        game.TakeEvents();
        var before = Holdings.Read();
        Played[way](game);
        game.Wait(3);

        var changes = WalletChange.Of(game.TakeEvents());
        // A way that did nothing would balance too, with no change and no report, so at least one
        // report is required.
        Assert.NotEmpty(changes);
        Assert.Empty(new LifeChecks().Accounted(before, Holdings.Read(), changes, way));
    }

    [Fact]
    public void A_booster_used_in_play_is_reported_once_as_the_level_s_end_charges_it()
    {
        using var game = ShippedStages.Timed.Play(() => PreparedBoosters.Stock(2));
        game.TakeEvents();
        var before = Holdings.Read();
        game.Click("Restore").Wait(1);
        ShippedStages.Running.ForceResult(won: true);
        game.Click("WinView/Continue").WaitForCity();

        var changes = WalletChange.Of(game.TakeEvents());
        // Events are taken only back in the city, so the list spans both the click and the level's
        // end: a second charge at either point would add an entry.
        Assert.Equal(["-1 applyBoost"], changes.Where(change => change.Wallet == "BoostRestore").Select(change => $"{change}"));
        Assert.Empty(new LifeChecks().Accounted(before, Holdings.Read(), changes, "play", winsDue: 1));
    }

    private static readonly Dictionary<string, Action<Driver>> Played = new()
    {
        ["a renovation bought with coins"] = game => game.Click("Build").Click("RenovateLogo"),
        ["a daily quest's gems"] = _ => Services.Get<IDailyQuestService>().GiveReward(),
        ["a premium pack's gift of the day"] = _ => PremiumManager.GetRewards(),
        ["the season's infinite lives"] = _ => new PassReward(CombatPassReward.Energy, 30).Grant(),
        ["the lessons' prize"] = game =>
        {
            ViewOf<TutorialCompleteView>().Enable();
            game.Click("Take");
        },
        ["a share's gems"] = game =>
        {
            ViewOf<ShareView>().Enable(5, false, "MainMap");
            game.Click("ShareView/Share").Click("Copy").Expect<ExpectationsView>().Click("LevelRewardsScreen/Claim");
        },
        ["a pack bought in the store"] = game =>
        {
            Services.Purchasing.Purchase<CityInterfaceView>("pack.xxl", () => { });
            game.Click("Confirm").ExpectGone<PurchaseProcessedView>();
        },
        ["a full piggy bank bought"] = game =>
        {
            Services.Progress.PiggyData.EarnedGems = Services.Progress.PiggyData.CountToBuy;
            ViewOf<PiggyBankView>().Enable();
            game.Click("Buy").Click("Confirm").Click("Claim");
        },
        ["lives back as infinite time ends"] = game =>
        {
            Services.Energy.SetMaxEnergy(1);
            // Two minutes outlast the infinite time just set, so the call below finds it ended.
            game.MoveClock(TimeSpan.FromMinutes(2));
            Services.Energy.Init_Minutes_And_Seconds();
        },
    };
}
