/*
 * Leads from the city to the diary and signals what waits there. UpdateObj sets whether the icon
 * shows and is locked, which OnClick later reads to choose between the diary, a notice and the
 * facts page. The caption and badge are worked out together, and cells and pages that pay a reward
 * refresh them through RefreshBadges.
 */
namespace Tarrow.LiveOps;

/// <summary>Opens the diary. Its caption tells of a new set of quests, its badge of a prize that waits.</summary>
public sealed class DailyQuestIcon() : CityIcon(CityIconSlot.DailyQuest, Logo)
{
    public const string Logo = "Features/Diary/Book";

    private static bool IsOpened => FeaturesHelper.IsOpened(Features.DailyQuest);

    private static IDailyQuestService Quests => DailyQuestView.Service;

    /// <summary>
    /// Throws unless the city interface holds exactly one such icon.
    /// </summary>
    public static void RefreshBadges() =>
        ViewOf<CityInterfaceView>().Descendants().OfType<DailyQuestIcon>().Single().UpdateDailyBubbleAndAttention();

    public override void UpdateObj()
    {
        // The facts can be open before the quests are; the icon then shows unlocked and leads to
        // the facts.
        if (!Follow(Features.DailyQuest) && FactsManager.CheckOpenFactData(0))
            (Visible, IsLocked) = (true, false);
        Quests.CheckQuest();
        UpdateDailyBubbleAndAttention();
    }

    protected override void OnClick()
    {
        if (IsOpened)
        {
            ViewOf<VelmorDiaryView>().Enable();
            // Cleared only after Enable, which reads it to pick the page.
            Quests.DailyQuestProgressData.IsNewQuestsGenerated = false;
            UpdateDailyBubbleAndAttention();
        }
        else if (IsLocked)
        {
            FeatureNotice.Announce(Features.DailyQuest);
        }
        else
        {
            ViewOf<VelmorDiaryView>().Enable(VelmorDiaryView.NameView.FactsWiew);
        }
    }

    private void UpdateDailyBubbleAndAttention()
    {
        var isNew = Quests.DailyQuestProgressData.IsNewQuestsGenerated;
        Text = IsOpened && isNew ? Loc("diaryNew") : "";
        Badge.SetAlert(IsOpened && !isNew && (Quests.QuestCompleted() || QuestManager.Instance.QuestCompleted));
    }
}
