namespace Tarrow.LiveOps;

/// <summary>How the wheel turns. Angles are whole degrees, so that it cannot miss its segment.</summary>
public static class WheelSpin
{
    public const int Segments = 8;
    public const int RestingAngle = 340;
    public const int SegmentDegrees = 360 / Segments;

    private const int FirstWidth = 4;

    /// <summary>Once this share of the steps is past, each further step is so many degrees wide.</summary>
    private static readonly (float Share, int Width)[] Pace =
        [(0.1f, 5), (0.2f, 6), (0.3f, 5), (0.4f, 4), (0.6f, 3), (0.7f, 2), (0.8f, 1)];

    /// <summary>The wheel's rotation when the segment is under the pointer.</summary>
    public static int AngleOf(int segment) => segment * SegmentDegrees;

    /// <summary>The width of each step of the spin proper, after which the wheel creeps on to the segment.</summary>
    public static IEnumerable<int> Steps(int segment)
    {
        var count = 10 * segment + 101;
        return Enumerable.Range(0, count).Select(step =>
            Pace.LastOrDefault(pace => MathF.Round(pace.Share * count) < step - 1, (Share: 0, Width: FirstWidth)).Width);
    }
}
