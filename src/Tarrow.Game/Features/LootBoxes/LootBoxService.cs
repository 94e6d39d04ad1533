/*
 * Answers what a chest costs and holds from the LootBoxConfig table, and keeps the wait for the
 * free chest in the player's saved progress. LootBoxView first asks GetRewardData for the prizes
 * and grants one through PlayerReward when its card is picked, so drawing alone gives the player
 * nothing.
 */
namespace Tarrow.LiveOps;

/// <summary>What the chests hold and cost.</summary>
public interface ILootBoxService : IService
{
    bool IsFreeBoxAvailable { get; }

    /// <summary>Draws the prizes of one opening, one for each card.</summary>
    List<LootBoxReward> GetRewardData(LootBoxType lootBoxType);

    void PlayerReward(LootBoxReward reward);

    int GetLootBoxCost(LootBoxType lootBoxType);

    /// <summary>The gems for each further pick.</summary>
    int GetStepCost(LootBoxType lootBoxType);

    void StartFreeBoxCooldown();
}

public sealed class LootBoxService(IPersistentProgressService progress) : ILootBoxService
{
    /// <summary>
    /// CardTable centres its slots by this number too, so the draw and the layout change together.
    /// </summary>
    public const int Cards = 5;
    public const string Source = "lootBox";

    public static readonly TimeSpan Cooldown = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The stored time goes in by reference, so asking can also change it.
    /// </summary>
    public bool IsFreeBoxAvailable => Waits.IsOver(ref progress.PlayerProgress.LootBoxData.FreeLootBoxTime, Cooldown);

    /// <summary>The prize in the terms in which every reward is pictured and granted.</summary>
    public static Rewards AsRewards(LootBoxReward prize) => RewardsManager.CreateReward(NameOf(prize), prize.Amount);

    /// <summary>
    /// Boost says only the kind of prize, so the name comes from the booster itself; other prizes
    /// are named by their kind.
    /// </summary>
    public static string NameOf(LootBoxReward prize) => prize.Reward == Reward.Boost ? $"{prize.Boost}" : $"{prize.Reward}";

    /// <summary>
    /// Each card is a separate draw, so a prize may repeat. The list is filled at once, which fixes
    /// the prizes before any card is shown.
    /// </summary>
    public List<LootBoxReward> GetRewardData(LootBoxType lootBoxType) =>
        [.. Enumerable.Range(0, Cards).Select(_ => Draw(lootBoxType))];

    public void PlayerReward(LootBoxReward reward) => RewardsManager.GetReward(AsRewards(reward), Source);

    public int GetLootBoxCost(LootBoxType lootBoxType) => Config(lootBoxType).Cost;

    public int GetStepCost(LootBoxType lootBoxType) => Config(lootBoxType).NextStepCost;

    /// <summary>
    /// Each call starts the full wait anew: called at 12:00 it stores 12:30, and called again at
    /// 12:05 it stores 12:35. The timer is updated only if one exists.
    /// </summary>
    public void StartFreeBoxCooldown()
    {
        var end = progress.PlayerProgress.LootBoxData.FreeLootBoxTime = Calendar.Now.Plus(Cooldown);
        Services.Timers.GetTimer(Features.LootBox)?.UpdateTimerDates(end);
        Services.Save();
    }

    /// <summary>
    /// Throws if the table has no row for the type.
    /// </summary>
    private static LootBoxConfig Config(LootBoxType type) => Services.Tables.LootBoxConfig.First(row => row.LootBoxType == type);

    private static LootBoxReward Draw(LootBoxType type)
    {
        var prize = Config(type).GetLootBoxReward(Rng.Value);
        if (prize.Reward == Reward.Boost)
            prize.Boost = (BoostsEnum)Rng.Range((int)BoostsEnum.BurnProofer, (int)BoostsEnum.Cake + 1);
        return prize;
    }
}
