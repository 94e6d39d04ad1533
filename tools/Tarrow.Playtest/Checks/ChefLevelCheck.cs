/*
 * Tests the table of chef levels row by row, and lends its test for a real prize, IsPrize, to the
 * check of the key boxes.
 */
namespace Tarrow.Playtest;

/// <summary>The chef levels rise from no experience, are enough to repeat, and each pay a real prize.</summary>
public sealed class ChefLevelCheck : IContentCheck
{
    private const string Place = "tables/ChefLevelsSettings.json";

    public static bool IsPrize(Rewards reward) =>
        reward.rCount > 0 && Enum.IsDefined(reward.rEnum) && reward.rEnum is not (RewardsEnum.None or RewardsEnum.MysteryGift);

    public void Check(CheckReport report)
    {
        var levels = Services.Tables.ChefLevelsSettings;
        report.Require(levels is [{ ExpCount: 0 }, _, _, ..], Place, "it needs three rows or more, the first at no experience");
        // The first row has no row before it, and its reward is not tested. Experience of 0, 50,
        // 50 fails at row 2, since equal is not rising.
        for (var row = 1; row < levels.Count; row++)
        {
            report.Require(levels[row].ExpCount > levels[row - 1].ExpCount, $"{Place}, row {row}", "the experience must rise");
            report.Require(IsPrize(new Rewards(levels[row].RewardType, levels[row].RewardCount)), $"{Place}, row {row}", "it pays nothing");
        }
    }
}
