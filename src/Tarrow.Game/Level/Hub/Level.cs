namespace Tarrow.Levels;

/// <summary>One play of one star stage: its kitchen, its customers and the player's score.</summary>
public sealed partial class Level : ActivityController
{
    public LevelBalance LevelBalance { get; } = CurrentStage;

    public GoalUsers GoalUser => LevelBalance.Goal;

    public LevelConditions LevelCondition => LevelBalance.End;

    public Conditions LevelBalanceConditions => LevelBalance.conditions;

    /// <summary>The balance row of the selected level at the star stage that the player has reached.</summary>
    public static LevelBalance CurrentStage =>
        KitchenBalance.GetLevelBalance(Services.Kitchen, Services.City, -1, -1)
        ?? throw new InvalidOperationException($"Stage {AnalyticHelper.LevelStartIndex()} has no balance row.");

    private static bool IsTutorialRunning => TutorialSettings._StateEnum != TutorialSettings.StateEnum.None;

    /// <summary>The level's clocks stand still: a screen, a dialog or a tutorial holds them.</summary>
    public static bool IsHeld => GameManager.Instance.UserPause || TutorialSettings.TutorialDialogPause || IsTutorialRunning;
}
