/*
 * Plays restaurant stages with a simulated cook and reports win rates, lengths and leftovers by
 * star. Run first has List load a game to collect the stages, then draws outcomes from PlayAll,
 * which plays them in parallel, or one after another when there is a window. Each stage goes
 * through Play, which turns a PlaytestFailure into an outcome, so that one broken stage doesn't
 * end the run. The figures are worked out once the last outcome is in.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

internal sealed class StagesVerb : IVerb
{
    /// <summary>
    /// Nullable so that a missing option arrives in List as null, which lets each restaurant
    /// through.
    /// </summary>
    private readonly Option<RestaurantType?> _restaurant = new("--restaurant") { Description = "All restaurants by default." };
    private readonly Option<Skill> _skill = new("--skill") { DefaultValueFactory = _ => Skill.Good };
    private readonly Option<Upgrades> _upgrades = new("--upgrades") { DefaultValueFactory = _ => Upgrades.Expected };

    public Command Command => new("stages", "Plays each stage once, without boosters.") { _restaurant, _skill, _upgrades };

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        // Storage is dropped here and again in PlayAll, so a save given by --data-dir or --save
        // has no effect on the stages.
        var stages = List(arguments.GetValue(_restaurant), arguments.GetValue(_upgrades), options with { Storage = null });
        var outcomes = new List<Outcome>();
        // PlayAll is lazy: stages are played while this loop asks for them, and summaries are
        // printed in the order of the list even when they run in parallel.
        foreach (var outcome in PlayAll(stages, arguments.GetValue(_skill), options))
        {
            Console.WriteLine(outcome.Summary);
            outcomes.Add(outcome);
        }

        report["errors"] = outcomes.Sum(outcome => outcome.Failure?.Errors ?? 0);
        report["played"] = outcomes.Count;
        report["won"] = outcomes.Count(outcome => outcome.IsWon);
        // A failed stage counts as not won, so three wins, one failure and no losses give 0.75.
        report["rateByStar"] = new JsonObject(outcomes.GroupBy(outcome => outcome.Star).Select(star =>
            KeyValuePair.Create<string,
                JsonNode?>($"{star.Key}", Math.Round(star.Average(outcome => outcome.IsWon ? 1.0 : 0), 3))));
        // Filtering before grouping means that each group holds a win, as Spread and Median need;
        // a star without wins has no entry.
        report["winSecondsByStar"] = new JsonObject(outcomes.Where(outcome => outcome.IsWon).GroupBy(outcome => outcome.Star)
            .Select(star => KeyValuePair.Create<string, JsonNode?>($"{star.Key}", Spread([.. star.Select(won => won.GameSeconds)]))));
        report["leftShareByStar"] = new JsonObject(outcomes.Where(outcome => outcome.IsWon).GroupBy(outcome => outcome.Star)
            .Select(star => KeyValuePair.Create<string, JsonNode?>($"{star.Key}", Median([.. star.Select(won => won.LeftShare)]))));
        // The floor keeps the division below valid when each stage failed and the sum is 0. Stage
        // times are added up, so two parallel stages of 300 game seconds and 1.5 wall seconds each
        // give 200, not 400.
        var wallSeconds = Math.Max(1e-3, outcomes.Sum(outcome => outcome.WallSeconds));
        report["timesRealTime"] = Math.Round(outcomes.Sum(outcome => outcome.GameSeconds) / wallSeconds);
        // A lost stage is still a success for the verb; only a failure, or a list without stages,
        // makes it false.
        return outcomes.Count > 0 && outcomes.TrueForAll(outcome => outcome.Failure is null);
    }

    /// <summary>How long won stages took: a quick win is a stage that ends before it has been enjoyed.</summary>
    private static JsonObject Spread(List<double> seconds)
    {
        // The indexes below need a sorted list with at least one entry. Of 25 times, the tenth is
        // index 2 and the median index 12; below ten entries, the tenth equals the least.
        seconds.Sort();
        return new JsonObject
        {
            ["least"] = Math.Round(seconds[0]),
            ["tenth"] = Math.Round(seconds[seconds.Count / 10]),
            ["median"] = Math.Round(seconds[seconds.Count / 2]),
        };
    }

    private static double Median(List<double> shares)
    {
        // With an even count the upper middle value is taken: index 2 of four.
        shares.Sort();
        return Math.Round(shares[shares.Count / 2], 3);
    }

    private static List<StarStage> List(RestaurantType? only, Upgrades upgrades, DriverOptions options)
    {
        // The collection expression runs the whole query before the game is disposed, so nothing
        // reads its data afterwards.
        using var game = Prepared.Loaded(options);
        return
        [
            .. from type in RestaurantManager.All
               where type == (only ?? type)
               let restaurant = RestaurantManager.GetRestaurantSettings(type)
               from level in Enumerable.Range(1, KitchenData.LevelCount(restaurant.IndexKitchen, restaurant.IndexCity))
               from star in Enumerable.Range(1, KitchenData.StagesPerLevel)
               select new StarStage(new Place(restaurant.IndexCity, restaurant.IndexKitchen, level), star, upgrades),
        ];
    }

    /// <summary>Each run keeps to its own thread. The window belongs to this one, so in it the stages take turns.</summary>
    private static IEnumerable<Outcome> PlayAll(List<StarStage> stages, Skill skill, DriverOptions options)
    {
        // The seed depends on the stage's place in the list. With 100 stages, seed 1 gives 100 to
        // 199 and seed 2 gives 200 to 299, so neighbouring runs share none. Narrowing by
        // --restaurant changes the count, and with it a stage's seed.
        Outcome PlayNth(StarStage stage, int n) =>
            Play(stage, skill, options with { Storage = null, Seed = options.Seed * stages.Count + n });
        return options.Window is null
            ? stages.AsParallel().AsOrdered().WithMergeOptions(ParallelMergeOptions.NotBuffered).Select(PlayNth)
            : stages.Select(PlayNth);
    }

    private static Outcome Play(StarStage stage, Skill skill, DriverOptions options)
    {
        var title = $"{KitchenBalance.GetKitchenName(stage.Place.City, stage.Place.Kitchen)} {stage.Place.Level}-{stage.Star}";
        try
        {
            using var game = stage.Play(options: options);
            // Game time and wall time both count from here, after stage.Play has returned.
            var (level, start, clock) = (GameManager.Instance.Level!, game.Seconds, Stopwatch.StartNew());
            var row = level.LevelBalance;
            var left = 0;
            // The condition is only a probe: it returns false each time, so it never asks for the
            // play to stop.
            new Cook(game, skill).PlayUntil(() =>
            {
                // An early win uses up what was left, so it is read until the customers are sent away.
                if (!GameManager.Instance.GameOver)
                {
                    // The unit follows the ending: seconds on the timer, or 0 without a user
                    // canvas, else guests still expected.
                    left = row.End == LevelConditions.Time
                        ? Math.Max(0, AllView.Container.Existing<CanvasUserGame>()?.Timer.TimeSec ?? 0)
                        : level.CountExpectedCustomers;
                }

                return false;
            });
            var seconds = game.Seconds - start;
            var verdict = level.CheckWinLevel() ? "won" : level.ConditionFail ? "broke the rule" : "lost";
            var combos = level.UserComboCoins > 0 ? $"{level.UserComboCoins} of them by combos" : "";
            var score = $"{level.Score,4}/{row.GoalAmount,-4} {row.Goal,-6}";
            var (whole, unit) = row.End == LevelConditions.Time ? (row.time, "s") : (row.clients, "guests");
            var leftover = $"{left,3}/{whole,-3} {unit,-6} left";
            var summary = $"{title,-14} {row.End,-9} {row.conditions,-15} {score} {seconds,4:0} s  {leftover}  {verdict}  {combos}"
                .TrimEnd();
            // Both numbers share a unit, so 30 s left of 120 gives 0.25.
            var share = whole > 0 ? (double)left / whole : 0;
            return new Outcome(stage.Star, level.CheckWinLevel(), summary, seconds, clock.Elapsed.TotalSeconds, share);
        }
        catch (PlaytestFailure failure)
        {
            // Times stay 0, so a failed stage adds nothing to timesRealTime.
            return new Outcome(stage.Star, IsWon: false, $"{title} failed: {failure.Message}", Failure: failure);
        }
    }

    /// <param name="LeftShare">The share of the time or of the guests still to come when the level closed.</param>
    private sealed record Outcome(
        int Star, bool IsWon, string Summary, double GameSeconds = 0, double WallSeconds = 0, double LeftShare = 0,
        PlaytestFailure? Failure = null);
}
