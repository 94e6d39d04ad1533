/*
 * Swaps one fragment of a HotDog file for a wrong one, runs KitchenCheck on the altered content
 * through ContentSlip, and expects a matching problem.
 */
namespace Tarrow.Tests;

public sealed class KitchenCheckTests
{
    private const string Kitchen = "kitchens/HotDog.json";

    [Theory]
    [InlineData(Kitchen, "\"roll+sausage+ketchup\"", "\"roll+ketchup+sausage\"", "ketchup does not go on roll")]
    [InlineData(Kitchen, "\"takes\": [\"roll\"]", "\"takes\": [\"rol\"]", "There is no ingredient 'rol'")]
    [InlineData(Kitchen, "\"burns\"", "\"burn\"", "'burn'")]
    [InlineData(Kitchen, "[-160, 465]", "[-380, 465]", "is in the way of")]
    [InlineData("art/Kitchens/HotDog/sausage.svg", "id=\"spoiled\"", "id=\"black\"", "spoiled1")]
    public void A_slip_in_a_kitchen_is_reported(string path, string right, string wrong, string problem)
    {
        var problems = ContentSlip.Problems(path, right, wrong, new KitchenCheck());

        // One message must hold both the problem and the path, so a complaint about another file
        // does not pass.
        Assert.Contains(problems, found => found.Contains(problem) && found.Contains(path));
    }
}
