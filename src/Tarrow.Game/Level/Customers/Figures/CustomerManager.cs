namespace Tarrow.Levels;

/// <summary>The figures that can come in, and their outfits.</summary>
public static class CustomerManager
{
    public const int OutfitCount = 3;

    public static IReadOnlyList<CustomerEnum> Figures { get; } = Enum.GetValues<CustomerEnum>();

    public static string Picture(CustomerEnum figure, int outfit) => $"Figures/{figure}_{Math.Clamp(outfit, 0, OutfitCount - 1)}";

    /// <summary>A random figure, or the next one after it that is not taken. With all of them taken, twins do no harm.</summary>
    public static CustomerEnum PickOtherThan(IEnumerable<CustomerEnum> taken)
    {
        var start = Rng.Range(0, Figures.Count);
        return Figures.Skip(start).Concat(Figures.Take(start)).Except(taken).FirstOrDefault(Figures[start]);
    }
}

public static class CustomerSettings
{
    /// <summary>In gems.</summary>
    public const int PriceOneClothe = 100;
}
