/*
 * Builds a two-state button from a gold look and a quiet one, which share one layout and size so
 * that switching does not shift the content.
 */
namespace Tarrow.LiveOps;

/// <summary>One of the tabs that stand in a column beside a window's page.</summary>
public static class SideTab
{
    public static DoubleStateButton Create(string name, string text, string? icon, Vector2 size, Action onClick)
    {
        // The with expression makes a changed copy, so the theme's caption font stays as it is.
        var quiet = Theme.CaptionFont with { Color = Theme.SoftInk, Outline = null };
        return new DoubleStateButton(
            Look(new ButtonPlate(Tone.Gold, Theme.CardRadius), Caption(text)), Look(Plate(Theme.Tan), new(text, quiet)))
            .Does(name, onClick);

        // A null icon leaves the label alone in the column.
        Node Look(Node plate, Label label) =>
            Stack(size.X, size.Y, plate.Filling(),
                Column(icon is null ? null : Icon(icon, size.Y * 0.6f), label.Within(size.X - 36)).Spaced(0).At(0, -3));
    }
}
