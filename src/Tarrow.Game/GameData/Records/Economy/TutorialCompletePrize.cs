/*
 * Holds the energy minutes and coins granted for completing the tutorial.
 */
namespace Tarrow.GameData;

public struct TutorialCompletePrize
{
    public int EnergyMinutes;
    public int Coins;
}
