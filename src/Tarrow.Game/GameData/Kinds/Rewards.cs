namespace Tarrow.GameData;

/// <summary>An amount of one kind of reward; for a timed booster the amount is seconds.</summary>
public sealed record Rewards(RewardsEnum rEnum = RewardsEnum.None, int rCount = 0);
