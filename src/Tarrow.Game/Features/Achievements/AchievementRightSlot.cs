namespace Tarrow.LiveOps;

/// <summary>One achievement's row: its medal and stars, the step being worked on, and that step's reward.</summary>
public sealed class AchievementRightSlot : Node
{
    public const float RowWidth = 1040;
    private const float TextWidth = 620;

    /// <param name="texts">The title and the description of each step.</param>
    public AchievementRightSlot(AchievementSettings settings, AchievementSaveData progress, string[,] texts)
    {
        var stars = settings.StepsReached(progress.currentCount);
        var step = Math.Min(stars, AchievementSettings.Steps - 1);
        var goal = settings.countsToReceive[step];
        Size = new Vector2(RowWidth, 176);
        AddRange(
            new Box(Theme.Tan, Theme.CardRadius).Filling(),
            Icon($"Features/Achievements/Medal{stars}", 132).At(-424, -18),
            new StarRow(stars, 44).At(-424, 60),
            Caption(texts[0, step]).Within(TextWidth).At(0, -54),
            new Label(texts[1, step], Theme.NoteFont.Colored(Theme.Ink)).Within(TextWidth).At(0, -10),
            ProgressBar(TextWidth, height: 46).Set(Math.Clamp(progress.currentCount, 0, goal), goal).At(0, 48),
            new RewardsCell(settings.RewardOf(step), 130).At(425, 0));
    }
}
