/*
 * Names the tab to open; NONE leads to the levels.
 */
namespace Tarrow.City;

public sealed partial class LevelSelectionScreen
{
    public enum NameScreen { NONE, ScreenLevel, ScreenIngredient, ScreensFoodProcessor }
}
