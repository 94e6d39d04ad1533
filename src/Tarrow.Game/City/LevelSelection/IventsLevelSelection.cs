/*
 * Brings its event icons up to date whenever it is shown, and UpdateButtons lets a caller do the
 * same in between.
 */
namespace Tarrow.City;

/// <summary>The running events' icons on the restaurant screen.</summary>
public sealed class IventsLevelSelection : Flow
{
    public IventsLevelSelection() : base(Axis.Horizontal) => AddRange(new CombatPassIcon(), new TopChefsIcon());

    public void UpdateButtons()
    {
        foreach (var icon in Children.OfType<CityIcon>())
            icon.UpdateObj();
    }

    protected override void OnShown() => UpdateButtons();
}
