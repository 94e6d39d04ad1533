/*
 * Composes a button face from a plate, an optional icon and a label, and lays it out again
 * whenever its content or size changes. Text, IconKey, SetPrice and Sized all end in Refresh,
 * which joins text and price and fits the label. The colour takes its own path: Tone and
 * ShowAvailability set only the plate.
 */
namespace Tarrow.Ui;

/// <summary>The usual button: a text that shrinks to fit, with an icon before it or a price after it.</summary>
public sealed class TextButton : ButtonView
{
    private readonly ButtonPlate _plate;
    private readonly Picture _icon;
    private readonly Label _label;
    private string _text;
    private string _price = "";
    private Tone _tone;

    public TextButton(string text, Tone tone, string? icon) : base(new Node())
    {
        (_text, _tone) = (text, tone);
        _plate = Face.Add(new ButtonPlate(tone).Filling());
        _icon = new Picture(icon);
        _label = Heading(text);
        Face.Add(Row(_icon, _label).Spaced(10).At(0, -4));
        // Comes last because it sets the font and icon size and runs Refresh, which needs the
        // plate's siblings, the icon and label, to exist.
        Sized(Theme.ButtonWidth, Theme.ButtonHeight);
    }

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            Refresh();
        }
    }

    public Tone Tone
    {
        get => _tone;
        set
        {
            _tone = value;
            ShowAvailability();
        }
    }

    public string? IconKey
    {
        get => _icon.Key;
        set
        {
            _icon.Key = value;
            Refresh();
        }
    }

    /// <summary>Clicking it costs money, coins, gems or a video.</summary>
    public bool Spends { get; set; }

    /// <param name="currency">An inline icon, such as "coins" or "gems".</param>
    public TextButton SetPrice(string currency, int amount) => SetPrice($"<sprite={currency}>{UnitTexts.Number(amount)}");

    /// <summary>
    /// Marks the button as spending whatever the price says, even for an amount of zero.
    /// </summary>
    public TextButton SetPrice(string price)
    {
        (_price, Spends) = (price, true);
        Refresh();
        return this;
    }

    public TextButton Sized(float width, float height = Theme.ButtonHeight)
    {
        Face.Size = new Vector2(width, height);
        // The default height of 108 gives 44.28, rounded to a font size of 44.
        _label.Font = Theme.HeadingFont.Sized(MathF.Round(height * 0.41f));
        _icon.Size = new Vector2(height * 0.6f);
        Refresh();
        return this;
    }

    /// <summary>
    /// The chosen tone stays in _tone while the plate is grey, so it returns once the button is
    /// interactable.
    /// </summary>
    protected override void ShowAvailability() => _plate.Tone = IsInteractable ? _tone : Tone.Grey;

    private void Refresh()
    {
        // Trimming leaves no stray space when the text or the price is empty.
        _label.Text = $"{_text} {_price}".Trim();
        _label.Visible = _label.Text.Length > 0;
        _icon.Visible = _icon.Key is not null;
        // Must follow the icon's visibility. At 340 by 108 the label gets about 301 without an
        // icon, and 226 beside one of 64.8 and its gap of 10.
        _label.Within(Face.Width - Face.Height * 0.36f - (_icon.Visible ? _icon.Width + 10 : 0));
    }
}
