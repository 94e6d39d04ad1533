/*
 * Photographs the diary's tabs and details, the achievements and the piggy bank, as well as the
 * fact on the win screen. Most scenes go through one helper, which fills in quests, achievements
 * and gems in the running game and then clicks to the wanted view. The win screen's scene goes
 * without it, as it has to play a level through to its end.
 */
namespace Tarrow.Playtest;

/// <summary>The diary, the achievements and the piggy bank.</summary>
public sealed class DiaryScenes : IGalleryScenes
{
    public IEnumerable<GalleryScene> Scenes =>
    [
        Later("VelmorDiaryView-Tasks", game => game.Click("DailyQuestIcon").Click("Tasks")),
        Later("VelmorDiaryView-Quests", game => game.Click("DailyQuestIcon").Click("Quests")),
        Later("VelmorDiaryView-Facts", game => game.Click("DailyQuestIcon").Click("Facts")),
        Later("QuestInfoView", game => game.Click("DailyQuestIcon").Click("Quests").Click("InfoMiddle")),
        Later("QuestCompleteView", _ => ViewOf<QuestCompleteView>().Enable(6)),
        Later("FactInfoOpenView", game => game.Click("DailyQuestIcon").Click("Facts").Click("Fact3").Click("Previous")),
        Later("FactInfoCloseView", game => game.Click("DailyQuestIcon").Click("Facts").Click("Fact5")),
        Later("AchievementsView", game => game.Click("Menu").Click("AchievementIcon")),
        Later("AchievementsView-Locked", game => game.Click("Menu").Click("AchievementIcon").Click("milan")),
        Later("PiggyBankView", game => game.Click("PiggyBankIcon")),
        Later("PiggyBankInfo", game => game.Click("PiggyBankIcon").Click("PiggyBankView/Info")),
        Later("PiggyBankView-Full", game =>
        {
            // Overwrites the 72 gems that Later has just set with the full price, which works
            // because Later calls the scene's own step last.
            Services.Progress.PiggyData.EarnedGems = Services.Progress.PiggyData.CountToBuy;
            game.Click("PiggyBankIcon");
        }),
        new("WinView-Fact", game =>
            game.Click("CanvasCityScreen/Play").Click("LevelSelectionScreen/Play").Click("StartLevel/Play")
            .Cook().Expect<FactCellWinner>())
        {
            Save = Place.Parse("Burger:12").Reach,
        },
    ];

    /// <summary>
    /// The save only brings the player to HotDog:16; the numbers are written once the game runs,
    /// and before show, so that the views open on them.
    /// </summary>
    private static GalleryScene Later(string name, Action<Driver> show) => new(name, game =>
    {
        Services.Progress.PiggyData.EarnedGems = 72;
        // Takes the count from the current global quests, so the collection goal is exactly met
        // whatever they ask for.
        Services.ProgressData.GlobalCountCollectionQuest = QuestManager.Instance.ActualGlobalQuests.countCollection;
        foreach (var (type, amount) in new[] { (QuestType.Serve, 110), (QuestType.Stage, 4), (QuestType.Coins, 900),
            (QuestType.Combo, 9) })
            Services.Progress.DailyQuestProgressData.OnValueChanged(type, amount);
        // These go through the managers' counting calls, as the daily quests above do, instead of
        // being written into the data.
        AchievementsManager.Count(AchievementType.CompleteLevelByRules, 31);
        AchievementsManager.Count(AchievementType.VisitorsServedCount, 740);
        AchievementsManager.Count(AchievementType.LevelsPedDay, 56);
        show(game);
    })
    {
        Save = Place.Parse("HotDog:16").Reach,
    };
}
