namespace Tarrow.GameData;

/// <summary>So many of one dish in a scripted order, its ingredients given by their tech names.</summary>
public sealed record DishOptions(int count, IReadOnlyList<string> ingredients);
