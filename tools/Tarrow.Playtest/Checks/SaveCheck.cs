namespace Tarrow.Playtest;

/// <summary>
/// What the tables put into a save holds what the save's declarations allow, or every write would mend it again: the daily
/// quests kept in the model, and the names that the leaderboard's chefs are given.
/// </summary>
public sealed class SaveCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        var tables = Services.Tables;
        foreach (var quest in tables.AllQuests)
        {
            var kept = new DailyQuestProgressData { CurrentQuests = [quest.Fresh()] };
            report.Require(!SavedModel.Mend(kept), "DailyQuest", $"{quest.QuestName} is not what a saved quest may hold");
        }

        var name = (TextAttribute)typeof(WorldChefProgress).GetField(nameof(WorldChefProgress.Nickname))!
            .GetCustomAttributes(typeof(TextAttribute), false).Single();
        foreach (var nickname in tables.NicknameData.SelectMany(row => new[] { row.Male, row.Female }))
        {
            object? kept = nickname;
            report.Require(name.Mend(ref kept, () => "", new WorldChefProgress()) is null, "Nickname",
                $"{Log.Quote(nickname)} is not what a saved name may hold: at most {name.Length} letters, none of them a control");
        }
    }
}
