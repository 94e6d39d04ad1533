/*
 * Moves dishes or a source in the HotDog kitchen through ContentSlip and expects ReachCheck to
 * report the overlap or the badly placed dish.
 */
namespace Tarrow.Tests;

public sealed class ReachCheckTests
{
    private const string Kitchen = "kitchens/HotDog.json";

    /// <summary>
    /// In the last row the source moves 85 units, from 465 to 380, and so meets the dish on tray 2.
    /// </summary>
    [Theory]
    [InlineData("[-160, 231], [55, 231]", "[-160, 290], [55, 290]", "the dish on tray 1 and the dish on tray 3 overlap")]
    [InlineData("[[6, 30], [115, 30], [224, 30]]", "[[6, 30], [115, 30], [300, 30]]", "dish 3 on pretzel_oven 1 is drawn at")]
    [InlineData("\"source\": [50, 465]", "\"source\": [50, 380]", "the source of pickles and the dish on tray 2 overlap")]
    public void A_crowded_kitchen_is_reported(string right, string wrong, string problem)
    {
        var problems = ContentSlip.Problems(Kitchen, right, wrong, new ReachCheck());

        Assert.Contains(problems, found => found.Contains(problem) && found.Contains(Kitchen));
    }
}
