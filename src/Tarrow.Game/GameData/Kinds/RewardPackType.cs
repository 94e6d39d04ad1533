/*
 * Ties super cafe boxes and win-streak tiers to their reward rows.
 */
namespace Tarrow.GameData;

public enum RewardPackType
{
    None,
    Easy,
    Medium,
    Hard,
}
