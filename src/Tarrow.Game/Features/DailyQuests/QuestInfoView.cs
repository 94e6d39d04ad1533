/*
 * Fills a popup with the badge, progress and quests of the tier passed to Enable. Build makes the
 * empty dialog, and each Enable writes that tier's values into it. The rows show the state at that
 * moment and are not updated while the popup stays open.
 */
namespace Tarrow.LiveOps;

/// <summary>Lists the quests of one tier.</summary>
public sealed class QuestInfoView() : View(ViewRole.Popup)
{
    private readonly Picture _badge = Icon(null, 130);
    private readonly ProgressBar _bar = ProgressBar(480);
    private readonly Label _reward = Heading("");
    private readonly Flow _list = Column().Spaced(10);
    private Dialog _dialog = null!;

    public void Enable(QuestTier tier)
    {
        // Build must have run before the next line, since it is what sets _dialog.
        Enable();
        (_dialog.TitleLabel.Text, _badge.Key, _reward.Text) = (tier.Title, tier.Badge, $"<sprite=gems>{tier.RewardText}");
        _bar.Set(tier.Completed, tier.Quests.Count);
        // Drops the rows of the tier shown before.
        _list.DestroyChildren();
        _list.AddRange(tier.Quests.Select(QuestDescription));
    }

    protected override Node Build() =>
        _dialog = Dialog("", Disable, Row(_badge, _bar, _reward), _list).WithRibbon(Tone.Blue)
            .WithButtons(Button("Ok", Loc("ok"), Disable));

    /// <summary>
    /// An unfinished quest has its check drawn too, at 0.12 opacity.
    /// </summary>
    private static Node QuestDescription(QuestData quest) =>
        Stack(820, 88,
            new Box(Theme.Tan, Theme.CardRadius).Filling(),
            Icon(PictureOf(quest.QuestType), 72).At(-355, 0),
            new Label(UnitTexts.Introducing(Loc($"{quest.QuestType}Description", "").Trim()), Theme.BodyFont)
                .Within(460).At(-70, 0),
            Heading($"{UnitTexts.Number(quest.CurrentCondition)}").Within(140).At(245, 0),
            Icon("Icons/Check", 60).Faded(quest.IsQuestCompleted ? 1 : 0.12f).At(360, 0));

    /// <summary>
    /// A type without a line of its own gets the dishes picture.
    /// </summary>
    private static string PictureOf(QuestType type) => type switch
    {
        QuestType.Stage => "Icons/WinLevel",
        QuestType.Coins => "Icons/Coins",
        QuestType.Combo => "Icons/Star",
        QuestType.Likes => "Goals/Hearts",
        QuestType.Upgrade => "Icons/Upgrade",
        _ => "Goals/Dishes",
    };
}
