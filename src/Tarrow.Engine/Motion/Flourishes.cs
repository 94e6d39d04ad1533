/*
 * Builds functions from time to a Pose that differs from Pose.Rest in one component, and passes
 * them to Flourishing, which assigns them to the node's Flourish. A second motion on the same node
 * therefore replaces the first rather than adding to it.
 */
namespace Tarrow.Engine;

/// <summary>Endless idle motions. They exist only in the picture, so they cost nothing unseen and move no click target.</summary>
public static class Flourishes
{
    public static T Bobbing<T>(this T node, float height = 8, float period = 2.2f, float phase = 0) where T : Node =>
        node.Flourishing(time => Pose.Rest with { Offset = new Vector2(0, height * Wave(time, period, phase)) });

    public static T Pulsing<T>(this T node, float amount = 0.04f, float period = 1.1f, float phase = 0) where T : Node =>
        node.Flourishing(time => Pose.Rest with { Scale = new Vector2(1 + amount * Wave(time, period, phase)) });

    public static T Swaying<T>(this T node, float degrees = 4, float period = 2.6f, float phase = 0) where T : Node =>
        node.Flourishing(time => Pose.Rest with { Rotation = degrees * Wave(time, period, phase) });

    /// <summary>
    /// The remainder is taken in double, before the cast, so the angle stays fine as time grows: 21
    /// / 14 % 1 = 0.5 gives 180 degrees.
    /// </summary>
    public static T Spinning<T>(this T node, float period = 14) where T : Node =>
        node.Flourishing(time => Pose.Rest with { Rotation = (float)(time / period % 1) * 360 });

    public static T Twinkling<T>(this T node, float dimmest = 0.3f, float period = 1.4f, float phase = 0) where T : Node =>
        node.Flourishing(time => Pose.Rest with { Alpha = float.Lerp(dimmest, 1, 0.5f + Wave(time, period, phase) / 2) });

    public static T Flourishing<T>(this T node, Func<double, Pose> poseAtRealTime) where T : Node =>
        node.With(n => n.Flourish = poseAtRealTime);

    /// <summary>
    /// Phase counts in periods, not radians: 0.25 at time 0 gives sin(Tau / 4) = 1.
    /// </summary>
    private static float Wave(double time, float period, float phase) => (float)Math.Sin((time / period + phase) * Math.Tau);
}
