/*
 * Puts one mistake at a time into the purchase data by swapping a piece of its text, runs the
 * catalogue check on the result and expects a problem with the given words.
 */
namespace Tarrow.Tests;

public class CatalogueCheckTests
{
    [Theory]
    [InlineData("\"gems.m\"", "\"gems.medium\"", "gems.m: it is on sale but not in the catalogue")]
    [InlineData("\"starterpack\",", "\"starterpack\", \"Gold\": 5,", "starterpack: its feature pays it out")]
    [InlineData("\"DayNoAds\": 7", "\"DayNoAds\": 6", "pack.noads.week: it must last 7 days")]
    [InlineData("\"pack.m\", \"Title\": \"candy\"", "\"pack.m\", \"Title\": \"productBundle\"",
        "pack.m: the store must call it 'candy', as its shop card does")]
    public void A_slip_in_the_catalogue_is_found(string right, string wrong, string problem)
    {
        var problems = ContentSlip.Problems(PurchaseDataContainer.Path, right, wrong, new CatalogueCheck());

        // One problem with the text is enough; others may stand beside it.
        Assert.Contains(problems, found => found.Contains(problem));
    }
}
