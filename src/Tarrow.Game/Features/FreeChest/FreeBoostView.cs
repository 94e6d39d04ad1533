/*
 * Shows the boosters listed in a table and grants them on Claim. The dialog gets no close action,
 * so the Claim button is what grants, sets the taken flag and closes.
 */
namespace Tarrow.LiveOps;

/// <summary>A gift of boosters that are free for some minutes.</summary>
public sealed class FreeBoostView() : View(ViewRole.Popup)
{
    private const string TakenKey = "kitchenGetRewardFreeBoost";

    /// <summary>
    /// The key must be composed just as in OnClick, or the declared flag and the written one would
    /// differ.
    /// </summary>
    private static IEnumerable<SavedKey> SavedKeys => [SavedKey.Flag(TakenKey + KitchenData.PrefsKey(0, 0))];

    /// <summary>
    /// The table counts minutes and the reward is given sixty times that: 15 becomes 900.
    /// </summary>
    private static IEnumerable<Rewards> Prizes =>
        Services.Tables.FreeBoostContentData.Select(row => new Rewards(row.RewardEnum, row.FreeMinutesCount * 60));

    protected override Node Build() =>
        Dialog(Loc("freeBoostTitle"), onClose: null,
                Stack(400, 260, Rays(400), Icon("DailyRewardDays/Day7", 260).Bobbing()),
                RewardsCell.RowOf(Prizes))
            .WithButtons(Button("Claim", Loc("claim"), OnClick));

    private void OnClick()
    {
        foreach (var prize in Prizes)
            RewardsManager.GetReward(prize, "freeChest");
        Prefs.SetInt(TakenKey + KitchenData.PrefsKey(0, 0), 1);
        Disable();
    }
}
