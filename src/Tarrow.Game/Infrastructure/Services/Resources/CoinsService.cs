/*
 * Reads and writes the coin total in the player's progress, and turns each write into achievement
 * and quest counts before it tells listeners.
 */
namespace Tarrow.Infrastructure;

public interface ICoinsService : IService
{
    int Coins { get; set; }
}

public sealed class CoinsService(IPersistentProgressService progress, IGlobalEventService globalEvents) : ICoinsService
{
    public int Coins
    {
        get => progress.PlayerProgress.CoinsData.GameCoins;
        set
        {
            // Runs before the new value is stored, while Coins still gives the old one: going from
            // 100 to 130 counts 30 earned, going back counts 30 spent.
            AchievementsManager.Count(
                value > Coins ? AchievementType.EarnCoins : AchievementType.SpendCoins, Math.Abs(value - Coins));
            if (value > Coins)
                globalEvents.OnUserCompleteQuestEvent.Raise(new(QuestType.Coins, value - Coins));
            progress.PlayerProgress.CoinsData.GameCoins = value;
            Prefs.Flush();
            globalEvents.OnPlayerResourcesUpdated.Raise();
        }
    }
}
