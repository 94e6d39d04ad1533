/*
 * Runs the save fuzzer from the command line. Run hands the parsed options to SaveFuzzer.Sample,
 * with a callback that prints progress to standard error, and fills the report only once sampling
 * has ended without a failure.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using CsCheck;

namespace Tarrow.Playtest;

internal sealed class FuzzVerb : IVerb
{
    private readonly Option<long> _cases = new("--cases") { DefaultValueFactory = _ => 3000, Description = "How many hostile saves to try." };
    private readonly Option<int> _threads = new("--threads") { DefaultValueFactory = _ => Environment.ProcessorCount };
    private readonly Option<int> _fps = new("--fps")
    {
        DefaultValueFactory = _ => 30,
        Description = "Frames to a second of game time; the rules run alike at any rate, and fewer frames try more saves.",
    };

    /// <summary>
    /// Without a default, this is null when not given, and Sample receives it so.
    /// </summary>
    private readonly Option<string> _replay = new("--replay") { Description = "The seed that a failure printed, to try its case again." };

    public Command Command => new("fuzz", "Plays a level on each of many saves whose fields are made hostile.") { _cases, _threads, _fps, _replay };

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        // Rates outside 10 to 240 are pulled to the nearer end, so 5 runs as 10. The caller's
        // options stay unchanged, as "with" makes a copy.
        var fuzzer = new SaveFuzzer(options with { FrameRate = Math.Clamp(arguments.GetValue(_fps), 10, 240) });
        var watch = Stopwatch.StartNew();
        var cases = arguments.GetValue(_cases);
        try
        {
            fuzzer.Sample(cases, arguments.GetValue(_threads), arguments.GetValue(_replay),
                done => Console.Error.WriteLine($"{done} cases in {watch.Elapsed.TotalSeconds:0} s"));
        }
        catch (CsCheckException failure)
        {
            // The inner exception's message is added on a line of its own, since only the text is
            // passed on.
            throw new PlaytestFailure($"{failure.Message}\n{failure.InnerException?.Message}");
        }

        report["cases"] = cases;
        report["wallSeconds"] = Math.Round(watch.Elapsed.TotalSeconds);
        return true;
    }
}
