using Tarrow.Infrastructure;

namespace Tarrow.GameData;

/// <summary>
/// An amount of one kind of reward; for a timed booster the amount is seconds. Where it is saved, its reader judges it against
/// the tables.
/// </summary>
public sealed record Rewards(RewardsEnum rEnum = RewardsEnum.None, [property: Any] int rCount = 0);
