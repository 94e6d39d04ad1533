/*
 * Turns a row of the premium table into a tile with a picture, a text and, for the two boosts, a
 * count. PremiumManager.GetRewards walks the same table, so the tiles show what a claim grants.
 */
namespace Tarrow.Shop;

/// <summary>One benefit of the subscription.</summary>
public sealed class PremiumCell : Node
{
    public PremiumCell(PremiumContentData row)
    {
        // Gems has no arm of its own and takes the last one. A new kind of reward therefore needs
        // an arm here as well as a case in PremiumManager.GetReward, or it would be shown as gems.
        var (picture, text) = row.RewardEnum switch
        {
            PremiumRewardType.Energy => ("Icons/Energy", Loc("getLives", row.RewardCount)),
            PremiumRewardType.NoAdsPremium => ("Shop/NoAds", Loc("NoAds")),
            PremiumRewardType.Customers => (BoostsEnum.Customers.PictureKey(), Loc("visitors")),
            PremiumRewardType.TimeLonger => (BoostsEnum.TimeLonger.PictureKey(), Loc("timeLonger")),
            PremiumRewardType.AvatarGoldBorder => ("Shop/Premium/Frame", Loc("specialFrame")),
            _ => ("Icons/Gems", UnitTexts.GemsCount(row.RewardCount)),
        };
        Size = new Vector2(212, 236);
        // Listed from back to front: the tile comes first, and the player's avatar before the
        // frame that goes around it.
        AddRange(
            Picture("Rewards/Tile").Filling(),
            row.RewardEnum is PremiumRewardType.AvatarGoldBorder ? Icon(Avatar.PictureOf(Avatar.Player), 92).At(0, -30) : null,
            Icon(picture, 132).At(0, -36),
            row.RewardEnum is PremiumRewardType.Customers or PremiumRewardType.TimeLonger
                ? Heading($"×{UnitTexts.Number(row.RewardCount)}").At(56, 8)
                : null,
            new Label(text, Theme.BodyFont.Sized(25)).Within(180, 64).At(0, 70));
    }

    /// <summary>
    /// Select is lazy, so going through the result twice would build two sets of cells.
    /// </summary>
    public static IEnumerable<PremiumCell> All() => Services.Tables.PremiumContentData.Select(row => new PremiumCell(row));
}
