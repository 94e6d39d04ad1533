namespace Tarrow.Engine;

/// <summary>
/// Copies of a picture that are born anywhere in the node's rectangle, fly and fade: steam, smoke, sparks, confetti.
/// Their paths follow from the time alone, so they cost nothing unseen.
/// </summary>
public sealed class Particles(params string[] pictures) : Node
{
    private readonly Drawing[] _drawings = [.. pictures.Select(Drawing.Get).OfType<Drawing>()];
    private readonly float _seed = Time.Frame % 97;
    private Sharpness _sharpness;
    private double _shownAt;
    private double? _pausedAt;

    public int Count { get; init; } = 8;

    /// <summary>Seconds from a particle's birth to its end.</summary>
    public float Life { get; init; } = 1.2f;

    /// <summary>All at once, each time the node is shown, in place of a steady stream.</summary>
    public bool Bursts { get; init; }

    public float ParticleSize { get; init; } = 40;

    /// <summary>A particle's size at its end, as a multiple of its first.</summary>
    public float Growth { get; init; } = 1;

    public Vector2 Velocity { get; init; }

    /// <summary>The greatest extra speed, in any direction.</summary>
    public float Scatter { get; init; }

    public float Gravity { get; init; }

    /// <summary>The greatest turn, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Holds every particle where it is, until this is cleared or the node is shown anew.</summary>
    public bool IsPaused
    {
        get => _pausedAt is not null;
        set
        {
            _shownAt += Time.Real - (_pausedAt ?? Time.Real);
            _pausedAt = value ? Time.Real : null;
        }
    }

    protected override void OnShown() => (_shownAt, _pausedAt) = (Time.Real, null);

    protected override void Draw(Canvas canvas)
    {
        var outer = canvas.State;
        var density = _sharpness.Follow(canvas);
        for (var i = 0; i < Count && _drawings.Length > 0; i++)
        {
            var lives = ((_pausedAt ?? canvas.Time) - _shownAt) / Life - (Bursts ? 0 : (double)i / Count);
            if (lives < 0 || (Bursts && lives >= 1))
                continue;

            var pose = PoseOf(i + (int)lives % 64 * Count, (float)(lives % 1));
            var drawing = _drawings[i % _drawings.Length];
            canvas.Enter(pose.Matrix, Color.White.Faded(pose.Alpha));
            canvas.Draw(drawing, Rect.Centered(Vector2.Zero, drawing.Size * (ParticleSize / drawing.Size.X)), density);
            canvas.State = outer;
        }
    }

    private Pose PoseOf(int particle, float progress)
    {
        var age = progress * Life;
        var (sin, cos) = MathF.SinCos(Noise(particle, 0) * MathF.Tau);
        var velocity = Velocity + new Vector2(cos, sin) * Scatter * (0.35f + 0.65f * Noise(particle, 1));
        var birthplace = Bounds.At(new Vector2(Noise(particle, 2), Noise(particle, 3)));
        return new Pose(
            birthplace + velocity * age + new Vector2(0, Gravity * age * age / 2),
            Spin * (2 * Noise(particle, 4) - 1) * (age + 1),
            new Vector2(float.Lerp(1, Growth, progress) * (0.7f + 0.3f * Noise(particle, 5))),
            MathF.Min(1, MathF.Min(progress * 10, (1 - progress) * 2.5f)));
    }

    private float Noise(int particle, int trait) =>
        (float)Math.Abs(Math.Sin(particle * 12.9898 + trait * 78.233 + _seed) * 43758.5453 % 1);
}
