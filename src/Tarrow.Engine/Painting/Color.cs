/*
 * Colours stay unclamped floats while they are mixed, faded and tinted; only Pack clamps and
 * premultiplies them.
 */
namespace Tarrow.Engine;

/// <summary>Channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);

    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// Neither clamps t nor weighs by alpha: White to Clear at 0.5 gives grey 0.5 at alpha 0.5,
    /// darker than faded white.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color Faded(float alpha) => this with { A = A * alpha };

    public Color Times(Color other) => new(R * other.R, G * other.G, B * other.B, A * other.A);

    /// <summary>Four premultiplied bytes, red lowest.</summary>
    internal uint Pack()
    {
        var alpha = Math.Clamp(A, 0, 1);
        // W starts at 1, so it ends as alpha itself, and the added half makes the casts below
        // round: red at alpha 0.5 gives 128, 0, 0, 128. Clamping before multiplying keeps each
        // channel within alpha.
        var bytes = Vector4.Clamp(new Vector4(R, G, B, 1), Vector4.Zero, Vector4.One) * (alpha * 255) + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

/// <summary>A fill that runs from top to bottom.</summary>
public readonly record struct Gradient(Color Top, Color Bottom)
{
    public static implicit operator Gradient(Color color) => new(color, color);

    public static Gradient Hex(int top, int bottom) => new(Color.Hex(top), Color.Hex(bottom));

    public Color At(float t) => Color.Lerp(Top, Bottom, t);
}
