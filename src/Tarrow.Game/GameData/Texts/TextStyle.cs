/*
 * Names the casings that LocalizationService.Styled applies; AsItIsNow leaves the text unchanged.
 */
namespace Tarrow.GameData;

public enum TextStyle
{
    AllUpper,
    AllLower,
    FirstToUpperRestToLower,
    AsItIsNow,
}
