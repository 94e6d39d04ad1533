/*
 * Pure functions that bend a linear progress into an eased one, and that carry a value through a
 * row of keys by easing between each neighbouring pair.
 */
namespace Tarrow.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, OutQuart, InOutSine, InBack, OutBack, OutBounce, OutElastic }

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and OutBack, its mirror image, rise to about
    /// 1.1 near 0.58.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Shapes a progress from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t),
        Ease.OutElastic => 1 - MathF.Cos(t * 5 * MathF.PI) * MathF.Pow(1 - t, 3),
        _ => t,
    };

    /// <summary>The value at progress <paramref name="t"/> of a smooth curve through evenly spaced keys.</summary>
    public static float Through(float t, params ReadOnlySpan<float> keys)
    {
        // With four keys, t = 0.5 gives place 1.5: halfway from keys[1] to keys[2]. At least one
        // key is needed.
        var place = Math.Clamp(t, 0, 1) * (keys.Length - 1);
        var index = (int)place;
        // At t = 1 there is no next key to blend with.
        return index == keys.Length - 1 ? keys[^1] : float.Lerp(keys[index], keys[index + 1], Ease.InOutSine.At(place - index));
    }
}
