namespace Tarrow.City;

/// <summary>How far the player has come in one level of the current restaurant.</summary>
/// <param name="Status">The stage that is played next, or 4 once all three are won.</param>
public readonly record struct LevelStages(int Number, int Status)
{
    public static IEnumerable<LevelStages> All =>
        Enumerable.Range(1, KitchenData.LevelCount(Services.Kitchen, Services.City)).Select(Of);

    public bool IsNeverWon => Status == 1;

    public bool IsCompleted => Status > KitchenData.StagesPerLevel;

    public bool IsReached => Number <= Services.KitchenData.GetCountOpenLevel(Services.Kitchen, Services.City);

    public bool IsPlayable => IsReached && !IsCompleted;

    /// <summary>The stage that Play starts; for a completed level, its last.</summary>
    public LevelBalance Next => Stage(Math.Min(Status, KitchenData.StagesPerLevel));

    public bool IsHard => Next.difficulty == Difficulty.Hard;

    /// <summary>The level can be played, and one of the stages still to win gives a key.</summary>
    public bool OffersKey => IsPlayable
        && Enumerable.Range(Status, KitchenData.StagesPerLevel + 1 - Status).Select(Stage).Any(stage => stage.keys != 0);

    public static LevelStages Of(int number) =>
        new(number, Services.KitchenData.GetStarsLevel(Services.Kitchen, Services.City, number));

    public LevelBalance Stage(int stars) => KitchenBalance.GetLevelBalance(Services.Kitchen, Services.City, Number, stars)!;
}
