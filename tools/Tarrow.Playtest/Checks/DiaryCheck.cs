/*
 * Checks the goals that the diary shows: the two chains of tasks, the facts, the daily quests and
 * the achievements. The tasks and achievements are read through their managers and then tested
 * against the texts, the pictures and the number of cities. CheckTasks needs its file to exist,
 * whereas a missing achievements file shows as an empty list of groups.
 */
namespace Tarrow.Playtest;

/// <summary>
/// The diary's tasks can be done, every fact can be won and shown, and the achievements agree with their texts.
/// </summary>
public sealed class DiaryCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        // The game starts without either file of goals, so only here is a missing one named.
        if (Content.Exists(QuestManager.File))
            CheckTasks(report, QuestManager.Instance.Chains);
        else
            report.Problem(QuestManager.File, "the file is missing");
        foreach (var fact in Services.Tables.FactsData)
            report.RequirePicture(FactsManager.PictureOf(fact), $"fact {fact.Id}");
        foreach (var type in Enum.GetValues<QuestType>())
            report.RequireText($"{type}Description", "daily quests");
        var groups = AchievementsManager.Instance.Groups;
        report.Require(
            groups.Count == KitchenBalance.CityCount, AchievementsManager.File,
            groups.Count == 0 ? "the file is missing" : $"there must be a group for each of the {KitchenBalance.CityCount} cities");
        // The position of a group in the list is taken as its city, and CheckAchievements compares
        // it with the index stored in the group.
        foreach (var (city, group) in groups.Index())
            CheckAchievements(report, group, city);
    }

    private static void CheckTasks(CheckReport report, QuestSettings chains)
    {
        const string place = QuestManager.File;
        report.Require(chains is { globalQuests.Length: > 0, dailyQuests.Length: > 0 }, place, "both chains need a task");
        report.Require(
            !chains.dailyQuests.Any(
                task => task.questEnum is QuestSettings.QuestEnum.CollectKeys or QuestSettings.QuestEnum.OpenRestaurant),
            place, "keys and restaurants run out, so they cannot be daily tasks");
        // Both chains follow the same rules from here on, so they are walked as one.
        foreach (var task in chains.globalQuests.Concat(chains.dailyQuests))
        {
            report.Require(task is { countCollection: > 0, reward.rCount: > 0 }, place, "a task needs a goal and a reward");
            report.RequireText($"quest{task.questEnum}", place);
            report.RequirePicture(task.BigSprite ?? "", place);
        }
    }

    private static void CheckAchievements(CheckReport report, AchievementGroupSettings group, int city)
    {
        const string place = AchievementsManager.File;
        report.Require(group.achievementGroupIndex == city && group.achievementSettings.Length == GameTexts.infoSlots.Count,
            place, $"group {city} must be that city's, with a row for each title");
        // Rows and titles are paired by position, and Zip stops at the shorter list. The length
        // test above is what reports a row or title left without a partner.
        foreach (var (goal, texts) in group.achievementSettings.Zip(GameTexts.infoSlots))
        {
            int[] lengths = [goal.countsToReceive.Length, goal.rewardCounts.Length, goal.achievementRewardType.Length];
            // The lengths are tested first, so that the texts are read only at steps that exist.
            // All digits of a text are joined and must spell the goal: '1,000 guests' gives 1000,
            // but '50 guests in 2 days' would give 502. A goal's text can therefore hold no other
            // number.
            report.Require(
                lengths.All(length => length == AchievementSettings.Steps)
                && goal.countsToReceive.Index()
                .All(step => string.Concat(texts[1, step.Index].Where(char.IsDigit)) == $"{step.Item}"),
                place, $"{goal.achievementType} needs three rewards and the three goals that its text names");
        }
    }
}
