namespace Tarrow.LiveOps;

/// <summary>A reward of the season pass in the frame of its track. An outfit is shown on its wearer.</summary>
public sealed class PassRewardTile : Node
{
    public PassRewardTile(PassReward reward, PassTrack track)
    {
        Size = Add(Picture($"Features/SeasonPass/Cell#{track}")).Size;
        Add<Node>(reward.Customer is { } customer
            ? new OutfitPortrait(new Clothe(customer, Clothe.PassIndex), 200, 243).At(0, -5)
            : new RewardsCell(reward.Sprite, reward.CountText, 184, onTile: false).At(0, -12));
    }
}
