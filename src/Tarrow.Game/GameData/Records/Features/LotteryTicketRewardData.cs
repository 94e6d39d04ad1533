namespace Tarrow.GameData;

/// <summary>A prize of the scratch ticket; all rows are equally likely.</summary>
public struct LotteryTicketRewardData
{
    public RewardsEnum Prize;
    public int Amount;
}
