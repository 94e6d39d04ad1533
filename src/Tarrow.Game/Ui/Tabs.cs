/*
 * Builds one two-look button per tab and keeps them as a radio group. A click sets Chosen, whose
 * setter switches the looks, and then calls onChosen. Code that sets Chosen directly gets the new
 * looks without that call.
 */
namespace Tarrow.Ui;

/// <summary>A row of tabs, of which one is chosen.</summary>
public sealed class Tabs : Flow
{
    private const float TabHeight = 88;

    private readonly List<DoubleStateButton> _tabs = [];

    /// <param name="onChosen">Gets the index of a clicked tab, which already shows as chosen.</param>
    public Tabs(float tabWidth, Action<int> onChosen, params IEnumerable<(string Name, string Text, string? Icon)> tabs)
        : base(Axis.Horizontal)
    {
        Gap = 14;
        foreach (var (index, (name, text, icon)) in tabs.Index())
        {
            var tab = new DoubleStateButton(
                Look(tabWidth, new ButtonPlate(Tone.Gold, Theme.CardRadius), Caption(text), icon),
                Look(tabWidth, Plate(Theme.Tan),
                    new Label(text, Theme.CaptionFont with { Color = Theme.SoftInk, Outline = null }), icon));
            _tabs.Add(Add(tab.Does(name, () =>
            {
                Chosen = index;
                onChosen(index);
            })));
        }

        Chosen = 0;
    }

    /// <summary>Setting it only changes the look.</summary>
    public int Chosen
    {
        get;
        set
        {
            // An index outside the row is not refused here: no button matches it, so every tab
            // shows as off.
            field = value;
            for (var i = 0; i < _tabs.Count; i++)
                _tabs[i].IsOn = i == value;
        }
    }

    public DoubleStateButton this[int index] => _tabs[index];

    /// <summary>
    /// The label gets what the icon leaves: 100 is the icon's 58, the gap of 8 and 34 of margin.
    /// </summary>
    private static Node Look(float width, Node plate, Label label, string? icon) =>
        Stack(width, TabHeight, plate.Filling(),
            Row(icon is null ? null : Icon(icon, 58), label.Within(width - (icon is null ? 36 : 100))).Spaced(8).At(0, -2));
}
