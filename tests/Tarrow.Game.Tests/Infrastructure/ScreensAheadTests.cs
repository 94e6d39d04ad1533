namespace Tarrow.Tests;

/// <summary>
/// A screen that is known before it opens is rasterised ahead: the one a city icon or the restaurant's Play opens while the
/// pointer rests on it, the one a lesson's hand points the way to, and the fact that a win's card presents.
/// </summary>
public sealed class ScreensAheadTests
{
    private static readonly DriverOptions Pointing = new() { PointsBeforePressing = 5 };

    public static TheoryData<string> Ways => ["WheelOfFortuneIcon", "CanvasCityScreen/Play", "Lesson", "FactCellWinner"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_screen_about_to_open_is_ahead_hidden_until_it_shows(string way)
    {
        using var game = Begin(way);
        var ahead = new List<(Node? Node, bool IsShown)>();
        game.AfterFrame = () => ahead.Add((App.Stage.Ahead, App.Stage.Ahead?.IsShown ?? false));
        View expected = way switch
        {
            "WheelOfFortuneIcon" => ViewOf<WheelOfFortuneView>(),
            "FactCellWinner" => ViewOf<FactInfoOpenView>(),
            _ => ViewOf<LevelSelectionScreen>(),
        };

        if (way == "Lesson")
            game.Wait(0.2);
        else
            game.Click(way);

        Assert.Contains((expected, false), ahead);
        Assert.True(expected.IsShown || way == "Lesson", $"{expected.Name} did not open");
        if (way == "FactCellWinner")
        {
            // Laid out hidden on the fact that the win opens, the screen shows that same fact.
            var fact = FactsManager.GetFactsData(FactsManager.LastOpenIndexFact - 1);
            Assert.Contains(expected.Descendants().OfType<Label>(), label => label.IsShown && label.Text == Loc(fact.TextIdLogo));
        }
    }

    private static Driver Begin(string way) => way switch
    {
        "WheelOfFortuneIcon" => Prepared.InCity(() => Prepared.Reach(0, 2, 5), Pointing).LeaveRestaurant(),
        "CanvasCityScreen/Play" => Prepared.InCity(options: Pointing),
        "Lesson" => Prepared.WithTutorials("Burger:2").Restart().WaitForCity().FollowTo("2_7"),
        _ => Prepared.InCity(Place.Parse("Burger:12").Reach, Pointing).Click("CanvasCityScreen/Play").Click("LevelSelectionScreen/Play")
            .Click("StartLevel/Play").Cook().Expect<FactCellWinner>(),
    };
}
