/*
 * Runs the audio check on content whose music is spoilt on purpose and expects a problem to be
 * named for each fault.
 */
namespace Tarrow.Tests;

public sealed class AudioCheckTests
{
    [Fact]
    public void The_check_finds_a_track_that_is_short_does_not_join_or_is_missing()
    {
        const string path = "audio/Music/City0.json";
        // One bar of 2 seconds marked as a loop, which is too little for a loop and doesn't join
        // at its end.
        const string score = """{ "secondsPerBar": 2, "loop": true, "tracks": [{ "instrument": "flute", "notes": ["A4 ."] }] }""";
        var shipped = DriverOptions.ShippedContent;
        // Passing null removes a track, so the fold strips all shipped music before the one bad
        // score is added. That is why Kitchen1 is reported as missing.
        var content = shipped.List("audio/Music").Aggregate(shipped, (left, track) => left.With(track, null)).With(path, score);

        var problems = CheckVerb.Check(new DriverOptions { Content = content }, new AudioCheck()).Problems;

        Assert.Contains($"{path}: the loop is too short", problems);
        Assert.Contains($"{path}: it clicks or falls silent where the loop joins", problems);
        Assert.Contains("audio/Music/Kitchen1.json: every city needs this track", problems);
    }
}
