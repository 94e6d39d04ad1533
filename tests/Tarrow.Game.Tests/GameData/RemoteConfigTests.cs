/*
 * Checks when remote values are fetched and what they read as when a key or the whole answer is
 * lacking. The values are static and belong to the running game, so the tests read them before
 * that game is disposed.
 */
using static Tarrow.GameData.RemoteConfigPrefsPath;

namespace Tarrow.Tests.GameData;

public class RemoteConfigTests
{
    [Fact]
    public void ValuesAreFetchedOnceAndAKeyThatIsLackingFallsBack()
    {
        var content = DriverOptions.ShippedContent
            .With("remote-config.json", """{ "InterstitialLevel": 7, "AgeSurveyActive": true }""");
        var options = new DriverOptions { Storage = new MemoryStorage(), Content = content, Group = "B" };
        // This run stores group B in the storage that both runs share. The second run is offered A
        // and must still read B.
        Prepared.Loaded(options).Quit();

        using var game = Prepared.Loaded(options with { Group = "A" });

        Assert.Equal(("B", 7, 10, true), (GetStrategy, GetInterstitialLevel, GetBoosterAdsLevel, IsAgeSurveyActive));
    }

    [Theory]
    [InlineData(ServiceHealth.Fail)]
    [InlineData(ServiceHealth.Stall)]
    public void WithoutAnAnswerTheGameStartsInAGroupDrawnByLot(ServiceHealth health)
    {
        var groups = Enumerable.Range(1, 6).Select(seed =>
        {
            using var game = Prepared.Loaded(
                new DriverOptions { Seed = seed, SetUpOutside = outside => outside[OutsideService.RemoteConfig] = health });
            Assert.Equal(("NotFetchedGroup", 0), (GetKeyword, GetInterstitialRestaurant));
            Assert.False(Prefs.HasKey(AgeSurveyActivePath));
            return GetStrategy;
        });

        // The query is lazy, so the six games run here, one after another. The seeds are fixed and
        // between them must draw both groups.
        Assert.Equal(["A", "B"], groups.Distinct().Order());
    }
}
