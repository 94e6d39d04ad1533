/*
 * Combines offset, rotation and scale into one matrix, which leaves Alpha for the caller to apply,
 * and blends two poses component by component.
 */
namespace Tarrow.Engine;

/// <summary>A displacement from rest. Rotation is in degrees, clockwise.</summary>
public readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha)
{
    public static Pose Rest => new(Vector2.Zero, 0, Vector2.One, 1);

    public Matrix3x2 Matrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            // Set last, so that neither scale nor rotation alters the offset.
            matrix.Translation = Offset;
            return matrix;
        }
    }

    /// <summary>
    /// Rotation blends as a plain number: half way from 350 to 10 is 180, not 0.
    /// </summary>
    public static Pose Lerp(Pose from, Pose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t),
        float.Lerp(from.Rotation, to.Rotation, t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Alpha, to.Alpha, t));
}
