/*
 * Tells packages apart; a field left unset reads as None.
 */
namespace Tarrow.GameData;

public enum PackageEnum
{
    None,
    Free,
    RefillEnergy,
    Medium,
    Big,
    Super,
    Mega,
    Sweet,
}
