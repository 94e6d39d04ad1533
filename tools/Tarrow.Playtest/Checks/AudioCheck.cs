/*
 * Renders each score to samples and measures those, so faults are found in the sound and not in
 * its notation. Check also demands two tracks for each city, and CheckSound applies looser or
 * stricter rules depending on whether the path names a track, a station loop or a one-off effect.
 */
namespace Tarrow.Playtest;

/// <summary>Every score plays, is neither faint nor clipped, and begins, ends or loops without a click.</summary>
public sealed class AudioCheck : IContentCheck
{
    private const int TrackSeconds = 30;
    private const double FaintestDecibels = -36;

    private static readonly string[] Tracks = ["Music/Lobby", "Music/City", "Music/Kitchen"];
    private static readonly string[] StationLoops = ["Effects/Sizzle", "Effects/Fry", "Effects/Pour", "Effects/Blend"];

    public void Check(CheckReport report)
    {
        var paths = Content.List("audio").ToList();
        foreach (var path in paths)
        {
            try
            {
                // A score that cannot be read becomes a problem of its own, and the remaining
                // scores are still checked.
                CheckSound(report, path, Synthesiser.Render(Content.ReadText(path)));
            }
            catch (FormatException fault)
            {
                report.Problem(path, fault.Message);
            }
        }

        for (var city = 0; city < KitchenBalance.CityCount; city++)
        {
            foreach (var path in (string[])[$"audio/Music/City{city}.json", $"audio/Music/Kitchen{city}.json"])
                report.Require(paths.Contains(path), path, "every city needs this track");
        }

        report.Figures["sounds"] = paths.Count;
    }

    private static void CheckSound(CheckReport report, string path, float[] samples)
    {
        var isTrack = Tracks.Any(path.Contains);
        // Mean power in decibels relative to full scale: the limit of -36 matches an RMS of about
        // 0.016. Pure silence gives minus infinity and so fails too.
        var decibels = 10 * Math.Log10(samples.Average(sample => sample * sample));
        report.Require(samples.Max(MathF.Abs) < 0.99f, path, "it reaches full scale");
        report.Require(decibels > FaintestDecibels, path, $"it is too faint, at {decibels:0} dB");
        // Whole-number division drops the fraction, so a track of 29.9 seconds counts as 29 and
        // fails.
        report.Require(!isTrack || samples.Length / Synthesiser.SampleRate >= TrackSeconds, path, "the loop is too short");
        if (isTrack || StationLoops.Any(path.Contains))
            report.Require(IsSeamless(samples), path, "it clicks or falls silent where the loop joins");
        else
            report.Require(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) < 0.002f, path, "it clicks at one end");
    }

    /// <summary>The end still sounds, and the step over the seam is like the steps before it.</summary>
    private static bool IsSeamless(float[] samples)
    {
        // Only the last twentieth of a second is examined, or the whole sound if it is shorter.
        var end = samples[^Math.Min(samples.Length, Synthesiser.SampleRate / 20)..];
        var steepest = end.Zip(end.Skip(1), (from, to) => MathF.Abs(to - from)).Max();
        // If the steepest step near the end is 0.02, the jump from last sample to first may be at
        // most 0.03.
        return end.Max() > 0.01f && MathF.Abs(samples[0] - samples[^1]) <= 1.5f * steepest;
    }
}
