/*
 * Holds three pages behind side tabs and shows one at a time. Build adds the pages hidden; both
 * Enable methods end in Open, as does a tap on a tab, and Open makes the chosen page visible.
 * Popups opened through Leading are set to come back here.
 */
namespace Tarrow.LiveOps;

/// <summary>The chef's diary, with a page each for the tasks, the facts and the daily quests.</summary>
public sealed class VelmorDiaryView() : View(ViewRole.Popup)
{
    public const float PageWidth = 1080, PageHeight = 670;

    private readonly VelmorDiaryFactsRightContent _facts = new();
    /// <summary>
    /// Filled by Build, in the order in which the tabs stand.
    /// </summary>
    private readonly List<(NameView View, DoubleStateButton Tab, Node Page)> _pages = [];
    private readonly Node _tasks = Column(new GlobalQuestCell(), new DailyQuestCell()).Spaced(18);

    public enum NameView { TaskWiew, FactsWiew, QuestsWiew }

    public DailyQuestView Quests { get; } = new();

    /// <summary>A popup, set to come back to the diary.</summary>
    public static T Leading<T>() where T : View, new() => ViewOf<T>().With(view => view.SetPreviousView<VelmorDiaryView>());

    /// <summary>Opens on the page where something is waiting.</summary>
    public new void Enable()
    {
        var quests = DailyQuestView.Service;
        var hasQuestNews = quests.QuestCompleted() || quests.DailyQuestProgressData.IsNewQuestsGenerated;
        // A task to collect goes before quest news; with neither, the tasks page opens.
        Enable(hasQuestNews && !QuestManager.Instance.QuestCompleted ? NameView.QuestsWiew : NameView.TaskWiew);
    }

    public void Enable(NameView view)
    {
        // Hides the page left open last time, so that it does not show again before Open picks
        // one.
        _pages.ForEach(entry => entry.Page.Hide());
        base.Enable();
        Services.Analytics.SendEvent("DailyQuestOpened");
        Open(view);
    }

    protected override Node Build()
    {
        AddPage(NameView.TaskWiew, "Tasks", DailyQuestIcon.Logo, _tasks);
        AddPage(NameView.QuestsWiew, "Quests", "Features/Diary/Toque2", Quests);
        AddPage(NameView.FactsWiew, "Facts", "Features/Diary/Postcards", _facts);
        var tabs = Column(_pages.Select(entry => entry.Tab)).Spaced(20);
        var pages = Stack(PageWidth, PageHeight, _pages.Select(entry => entry.Page));
        return Dialog(Loc("diary"), Disable, Row(tabs, Picture("Features/Diary/Binding"), pages).Spaced(10))
            .WithRibbon(Tone.Teal);
    }

    private void AddPage(NameView view, string name, string icon, Node page) =>
        _pages.Add(
            (view, SideTab.Create(name, Loc($"diary{name}"), icon, new Vector2(260, 210), () => Open(view)), page.Hidden()));

    private void Open(NameView view)
    {
        // Only the facts can be read before the daily quests are unlocked; leaving here keeps the
        // tabs and pages as they were.
        if (view != NameView.FactsWiew && !FeaturesHelper.IsOpened(Features.DailyQuest))
        {
            FeatureNotice.Announce(Features.DailyQuest, this);
            return;
        }

        // Done before the page is shown, as a cell's Fill looks up a task by index and an empty
        // chain has none.
        foreach (var cell in _tasks.Children)
            cell.Visible = QuestManager.Instance.HasTasks;
        foreach (var entry in _pages)
        {
            entry.Page.Visible = entry.Tab.IsOn = entry.View == view;
            if (entry.View == view)
                Services.Analytics.SendEvent($"{entry.Tab.Name}Opened");
        }

        if (view == NameView.FactsWiew)
            _facts.UpdateScroll();
    }
}
