/*
 * Puts a white plate behind a text entry, using order -1.
 */
namespace Tarrow.Ui;

public sealed class TextField : TextEntry
{
    public TextField(float width, string hint = "") : base(Theme.BodyFont.Sized(44), width, hint) =>
        Add(Plate(Color.White).Filling().Ordered(-1));
}
