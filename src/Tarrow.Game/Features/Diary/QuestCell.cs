/*
 * Shows a chain's current task and handles the tap on its button. A subclass's Fill passes the
 * task and its count to Init, which keeps the task and decides whether the button collects or
 * leads to the kitchen. Collect opens the reward, then calls Advance and Fill, so the cell moves
 * on along its chain.
 */
namespace Tarrow.LiveOps;

/// <summary>The current task of one chain, with a button that leads to the kitchen or collects the reward.</summary>
public abstract class QuestCell : Node
{
    private readonly Picture _logo = Icon(null, 190);
    private readonly Label _description = new Label("", Theme.BodyFont).Within(440, 100).At(-50, -10);
    private readonly Node _reward = new Node().At(375, -62);
    private QuestSettings.Quest _quest = null!;
    private bool _isReached;

    protected QuestCell(string titleKey, Tone tone)
    {
        Size = new Vector2(VelmorDiaryView.PageWidth, 326);
        AddRange(
            new Box(Theme.Tan, Theme.CardRadius).Filling(),
            Stack(230, 286, Plate(tone.Fill()).Filling(), Rays(220), _logo.Bobbing(4)).At(-405, 0),
            Heading(Loc(titleKey)).Within(460).At(-40, -110),
            _description, Bar, _reward, ActionButton = Button($"{GetType().Name}Button", "", OnClick).Sized(280, 96).At(375, 96));
    }

    protected static QuestManager Manager => QuestManager.Instance;

    protected ProgressBar Bar { get; } = ProgressBar(420).At(-30, 96);

    protected TextButton ActionButton { get; }

    protected abstract void Fill();

    protected abstract void Advance();

    /// <summary>
    /// A count past the goal is reached too: with a goal of 5, 4 leads to the kitchen and 5 or 7
    /// can be collected.
    /// </summary>
    protected void Init(QuestSettings.Quest quest, int progress)
    {
        (_quest, _isReached) = (quest, progress >= quest.countCollection);
        (_logo.Key, _description.Text) = (quest.BigSprite, quest.Description);
        (ActionButton.Text, ActionButton.Tone) = _isReached ? (Loc("collect"), Tone.Green) : (Loc("go_to"), Tone.Blue);
        Bar.Set(progress, quest.countCollection);
        _reward.DestroyChildren();
        _reward.Add(new RewardsCell(quest.reward, 150));
    }

    private static void GoTo()
    {
        var diary = ViewOf<VelmorDiaryView>();
        // Read before the diary closes; if it has an action of its own to run, the level selection
        // is not opened as well.
        var leadsOnByItself = diary.GetDisableAction is not null;
        diary.Disable();
        if (!leadsOnByItself)
            GameManager.Instance.CheckAndOpenAutomaticLevelSelectionScreen();
    }

    private void OnClick()
    {
        if (_isReached)
            Collect();
        else
            GoTo();
    }

    private void Collect()
    {
        // The mystery gift has its own screen, which is set to reopen the diary on the tasks page.
        if (_quest.reward.rEnum == RewardsEnum.MysteryGift)
        {
            ViewOf<MasterGiftView>().SetDisableAction(() => ViewOf<VelmorDiaryView>().Enable(VelmorDiaryView.NameView.TaskWiew));
            ViewOf<MasterGiftView>().Enable();
        }
        else
        {
            VelmorDiaryView.Leading<LevelRewardsScreen>().Enable(_quest.reward, openAds: false, "VelmorDiary");
        }

        // The reward is taken from _quest above, because Fill replaces it; without Fill a second
        // tap would collect the same task again.
        Advance();
        Fill();
        DailyQuestIcon.RefreshBadges();
    }
}
