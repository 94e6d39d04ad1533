namespace Tarrow.Playtest;

/// <summary>
/// A new player should win the first stars of the first restaurants with room to spare, not by the last coin. The casual cook
/// plays each of them to its end, as in group B, a few times, and the median of what it makes beyond the goal must be at
/// least a twentieth of the goal.
/// </summary>
public sealed class CasualMarginCheck : IContentCheck
{
    public const int Restaurants = 2;
    public const int Levels = 10;
    public const int Plays = 3;

    public void Check(CheckReport report)
    {
        var content = Content.Library;
        var stages = (from kitchen in Enumerable.Range(0, Restaurants)
                      from level in Enumerable.Range(1, Levels)
                      select new StarStage(new Place(0, kitchen, level))).ToList();
        var margins = Task.Run(() => stages.AsParallel().AsOrdered()
            .Select(stage => (stage, plays: Enumerable.Range(1, Plays).Select(seed => Play(stage, content, seed)).ToList()))
            .ToList()).GetAwaiter().GetResult();

        foreach (var (stage, plays) in margins)
        {
            var (goal, name) = (plays[0].Goal, plays[0].Kitchen);
            var median = plays.Select(play => play.Score - play.Goal).Order().ElementAt(plays.Count / 2);
            report.Require(median * 20 >= goal, $"{BalanceImport.Folder}, {name}",
                $"level {stage.Place.Level} stage 1 asks for {goal}, but a casual cook makes a median {median:+0;-0} beyond it, " +
                "less than a twentieth of the goal");
        }

        report.Figures["casual first stars"] = margins.Count;
    }

    private static (int Score, int Goal, RestaurantType Kitchen) Play(StarStage stage, ContentLibrary content, int seed)
    {
        var options = new DriverOptions { Content = content, Group = "B", Seed = seed };
        using var game = stage.Play(options: options);
        var level = GameManager.Instance.Level!;
        new Cook(game, Skill.Casual).PlayToEnd();
        return (level.Score, level.LevelBalance.GoalAmount, stage.Kitchen.Type);
    }
}
