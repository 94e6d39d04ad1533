/*
 * Keeps the typed text in a label, followed by a blinking caret in a centred row, and shows a
 * faded hint while it is empty. Keys and typed text go through Edit, which sets Text and then
 * raises Changed; setting Text from code raises nothing.
 */
namespace Tarrow.Engine;

/// <summary>One line that the player types. It takes the keyboard whenever it is the frontmost one within reach.</summary>
public class TextEntry : Node, ITypingTarget
{
    private readonly Label _label;
    private readonly Label _hint;

    public TextEntry(Font font, float width, string hint = "")
    {
        CatchesPointer = true;
        Size = new Vector2(width, font.Size * 2);
        var caret = new Box(font.Color).Sized(4, font.Size).Twinkling(0, 1);
        _hint = Add(new Label(hint, font).Within(width - font.Size).Faded(0.35f));
        _label = new Label("", font).Plain().Within(width - font.Size);
        Add(new Flow(Axis.Horizontal).Spaced(2).Holding(_label, caret));
    }

    /// <summary>In letters as a reader counts them.</summary>
    public int MaxLength { get; init; } = 16;

    public Signal Changed { get; } = new();

    public Signal Submitted { get; } = new();

    public string Text
    {
        get => _label.Text;
        set
        {
            // Control characters go first, so they don't count towards MaxLength; what is too long
            // is cut and not refused.
            _label.Text = Letters.First(string.Concat(value.Where(character => !char.IsControl(character))), MaxLength);
            _hint.Visible = _label.Text.Length == 0;
        }
    }

    public void OnTyped(string text) => Edit(Text + text);

    public bool OnKey(Key key)
    {
        if (key == Key.Backspace)
            Edit(Letters.First(Text, Letters.Count(Text) - 1));
        else if (key == Key.Enter)
            Submitted.Raise();
        // Enter counts as handled only if someone listens to Submitted; Backspace counts even when
        // the text is empty.
        return key == Key.Backspace || (key == Key.Enter && Submitted.HasListeners);
    }

    private void Edit(string text)
    {
        Text = text;
        Changed.Raise();
    }
}
