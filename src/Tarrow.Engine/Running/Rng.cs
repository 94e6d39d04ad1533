namespace Tarrow.Engine;

/// <summary>The run's seeded randomness. Never draw from it while painting: the headless host does not paint.</summary>
public static class Rng
{
    private const int Steps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => AppRun.Current.Random.Next(Steps + 1) / (float)Steps;

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; the first when they are equal.
    /// </summary>
    public static int Range(int min, int max) =>
        min <= max ? AppRun.Current.Random.Next(min, max) : AppRun.Current.Random.Next(max, min) + 1;

    /// <summary>Between the two, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
