namespace Tarrow.Engine;

/// <summary>A named animation that an <see cref="Animator"/> plays.</summary>
/// <param name="Length">Seconds at speed 1.</param>
/// <param name="Apply">Poses whatever the clip moves, for a progress from 0 to 1.</param>
public sealed record Clip(string Name, float Length, Action<float>? Apply = null)
{
    public bool Loops { get; init; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; private init; } = [];

    public Clip WithEvent(float time, string name) =>
        this with { Events = [.. Events.Append(new ClipEvent(time, name)).OrderBy(e => e.Time)] };
}

public readonly record struct ClipEvent(float Time, string Name);
