namespace Tarrow.Levels;

/// <summary>One scripted customer of a level's star stage.</summary>
/// <param name="timeSeconds">After the customer before, or after the start for the first one.</param>
public sealed record CustomerOptions(int level, int star, int clientNumber, int timeSeconds, IReadOnlyList<DishOptions> Dishes)
{
    public override string ToString() => $"Level {level} Star {star} CustomerNUMER {clientNumber}";
}
