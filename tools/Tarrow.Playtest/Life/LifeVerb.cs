/*
 * Plays many independent lives in parallel and folds their figures into one report. Run builds a
 * lazy parallel query with one seed to a life, and Live plays each life in a game of its own. A
 * life that fails while playing comes back as an Outcome with its failure inside, so the other
 * seeds still run. The list and the report are touched only by the calling thread, which takes in
 * the outcomes as they finish.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

internal sealed class LifeVerb : IVerb
{
    private readonly Option<int> _days = new("--days") { DefaultValueFactory = _ => 60, Description = "The days of each life." };
    private readonly Option<int> _seeds = new("--seeds")
    {
        DefaultValueFactory = _ => 1,
        Description = "How many lives to play, each from a new save, with the seeds from --seed on.",
    };
    private readonly Option<int> _threads = new("--threads") { DefaultValueFactory = _ => Environment.ProcessorCount };
    private readonly Option<int> _fps = new("--fps")
    {
        DefaultValueFactory = _ => 30,
        Description = "Frames to a second of game time; the rules run alike at any rate, and fewer frames play more days.",
    };

    private readonly Option<bool> _stayHome = new("--stay-home")
    {
        Description = "No traveller sets the clock back by hours and forward again.",
    };

    public Command Command =>
        new("life", "Plays one player's calendar from a new save, and checks what the save owes after each session.")
        {
            _days, _seeds, _threads, _fps, _stayHome,
        };

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        var watch = Stopwatch.StartNew();
        // Zero or less is raised to 1, so at least one life of one day is always asked for.
        var (days, seeds) = (Math.Max(1, arguments.GetValue(_days)), Math.Max(1, arguments.GetValue(_seeds)));
        // Lives run side by side and each starts a new save, so a given data folder is accepted
        // for a single life only.
        if (seeds > 1 && options.Storage is not null)
            throw new PlaytestFailure("Many lives cannot share one data folder.");

        // The rate is clamped, not refused: --fps 5 plays at 10.
        var frames = options with { FrameRate = Math.Clamp(arguments.GetValue(_fps), 10, 240) };
        // Nothing plays until the loop below enumerates this query. Seeds count up from the common
        // one: --seed 7 with --seeds 3 plays 7, 8 and 9.
        var outcomes = Enumerable.Range(options.Seed, seeds).AsParallel()
            .WithDegreeOfParallelism(Math.Clamp(arguments.GetValue(_threads), 1, 64))
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(seed => Live(frames with { Seed = seed }, days, !arguments.GetValue(_stayHome)));
        var lives = new List<Outcome>();
        // Without buffering, each outcome arrives once its life is over, in order of finishing and
        // not of seed. The seconds printed are therefore those since the whole run began.
        foreach (var outcome in outcomes)
        {
            lives.Add(outcome);
            Console.Error.WriteLine(outcome.Failure?.Message ?? $"seed {outcome.Seed}: {outcome.Days} days in "
                + $"{watch.Elapsed.TotalSeconds:0} s");
        }

        report["errors"] = lives.Sum(life => life.Failure?.Errors ?? 0);
        report["seeds"] = seeds;
        // A failed life still adds the days, sessions and other figures that it reached before it
        // failed.
        report["days"] = lives.Sum(life => life.Days);
        report["sessions"] = lives.Sum(life => life.Sessions);
        report["wins"] = lives.Sum(life => life.Wins);
        report["losses"] = lives.Sum(life => life.Losses);
        report["claims"] = lives.Sum(life => life.Claims);
        report["checks"] = lives.Sum(life => life.Checks);
        // A screen reached in several lives counts once.
        report["screensReached"] = lives.SelectMany(life => life.Reached).Distinct().Count();
        report["failed"] = new JsonArray([.. lives.Where(life => life.Failure is not null).Select(life => (JsonNode)life.Seed)]);
        report["wallSeconds"] = Math.Round(watch.Elapsed.TotalSeconds);
        return lives.TrueForAll(life => life.Failure is null);
    }

    private static Outcome Live(DriverOptions options, int days, bool travels)
    {
        // Each life owns its game, and the game is disposed whether the life passes or fails.
        using var game = Prepared.Loaded(options);
        var life = new Life(game, days, travels, Console.Error);
        PlaytestFailure? failure = null;
        try
        {
            life.Play();
            game.Quit();
        }
        catch (PlaytestFailure fault)
        {
            // The seed goes into the message because the outcomes arrive in no fixed order, and
            // the seed is what replays this life.
            failure = new PlaytestFailure($"seed {options.Seed} failed: {fault.Message}", fault.Errors);
        }

        return new Outcome(options.Seed, life.DaysPlayed, life.Sessions, life.Wins, life.Losses, life.Claims, life.Checks,
            life.Reached, failure);
    }

    /// <summary>
    /// What one life hands back to the calling thread. A null Failure means that it passed.
    /// </summary>
    private sealed record Outcome(
        int Seed, int Days, int Sessions, int Wins, int Losses, int Claims, int Checks, HashSet<string> Reached,
        PlaytestFailure? Failure);
}
