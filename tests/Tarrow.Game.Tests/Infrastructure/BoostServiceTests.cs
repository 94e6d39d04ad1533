/*
 * Drives the booster service of a loaded game through the static Services and checks the stock,
 * the free time, the end event and the analytics. xUnit builds a new instance per test and
 * disposes it afterwards, so each test has its own game.
 */
namespace Tarrow.Tests;

public sealed class BoostServiceTests : IDisposable
{
    private const BoostsEnum Freezer = BoostsEnum.Freezer;

    private readonly Driver _game = Prepared.Loaded();

    private static IBoostService Boosts => Services.Boosts;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Bought_boosters_are_reserved_during_a_level_and_spent_at_its_end()
    {
        var portion = Boosts.GetShopBooster(Freezer);
        Services.Gems = portion.PriceGems;
        Boosts.BuyBoost(Freezer);
        Boosts.AddUserApplayBoosts(Freezer);
        Boosts.AddUserApplayBoosts(Freezer);
        // Applying only reserves: the usable count drops by two, while the saved count stays whole
        // until the level's end is reported below.
        Assert.Equal((portion.Amount - 2, portion.Amount),
            (Boosts.GetCountUserBoost(Freezer), Services.Progress.BoostData.FreezerBoostCount));

        Boosts.UpdateBoostsCountInFinishLevel();
        _game.Step().Kill();
        Assert.Equal((0, portion.Amount - 2), (Services.Gems, Boosts.GetCountUserBoost(Freezer)));
        Assert.Equal(["4 1_1"], _game.Reported("booster_purchased", "booster_id", "lvlStar"));
        Assert.Equal(["Freezer", "Freezer"], _game.Reported("booster_used", "booster_id"));
    }

    [Fact]
    public void Free_time_is_extended_from_now_and_runs_out()
    {
        Boosts.SetFreeTimeBoost(Freezer, 300);
        _game.MoveClock(TimeSpan.FromSeconds(200));
        Boosts.SetFreeTimeBoost(Freezer, 600);
        // Of the first 300 seconds 100 are left after 200, and 600 more make 700.
        Assert.Equal(700, Boosts.GetMaxFreeSecondBoost(Freezer));

        Boosts.ReturnLostTimeBoost(Freezer, 50);
        Assert.InRange(Boosts.GetFreeSecondBoost(Freezer), 749, 750);
        _game.MoveClock(TimeSpan.FromSeconds(750));
        Assert.Equal(0, Boosts.GetMaxFreeSecondBoost(Freezer));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_end_of_a_videos_booster_spares_one_that_the_player_paid_for(bool isAlsoApplied, int endings)
    {
        var ended = 0;
        Boosts.OnBoostEnded.Listen(_ => ended++);
        if (isAlsoApplied)
            Boosts.AddUserApplayBoosts(Freezer);
        // Going from the Freezer to NONE ends the video's booster, which is announced once, or not
        // at all while the player has applied one of the same kind.
        Boosts.UpdateADSRandomBoost(Freezer);
        Boosts.UpdateADSRandomBoost(BoostsEnum.NONE);
        Assert.Equal(endings, ended);
    }
}
