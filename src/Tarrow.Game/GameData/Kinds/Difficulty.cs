/*
 * Grades stages, leaderboard bots and prizes; the default value is Easy, not None.
 */
namespace Tarrow.GameData;

public enum Difficulty
{
    Easy,
    Medium,
    Hard,
    None,
}
