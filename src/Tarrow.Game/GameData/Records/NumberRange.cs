namespace Tarrow.GameData;

/// <summary>Two whole numbers joined by a hyphen, such as "10-20".</summary>
public readonly record struct NumberRange(int Min, int Max)
{
    /// <summary>A single number stands for both bounds.</summary>
    public static NumberRange Parse(string text)
    {
        var bounds = TryParse(text);
        return new NumberRange(bounds[0], bounds.Length > 1 ? bounds[1] : bounds[0]);
    }

    /// <summary>One number for each part between hyphens, and 0 for a part that is no number.</summary>
    public static int[] TryParse(string text) =>
        Array.ConvertAll(text.Split('-'), part => int.TryParse(part, out var number) ? number : 0);
}
