/*
 * Holds the shared look of the interface as constants and read-only values, so that screens agree
 * on it. The fonts are built from the colours above them, and Fill maps a button's Tone to one of
 * the gradients. Static fields are initialised from top to bottom, so a value must stand below
 * those it uses.
 */
namespace Tarrow.Ui;

/// <summary>The game's colours, fonts and measures.</summary>
public static class Theme
{
    public const float Line = 5;
    public const float CardRadius = 28;
    /// <summary>
    /// Has to stay a constant, because TextButton.Sized uses it as a default argument.
    /// </summary>
    public const float ButtonHeight = 108;
    public const float ButtonWidth = 340;
    public const float TextWidth = 760;
    /// <summary>
    /// Waiting uses it for the time its card takes to grow to full size.
    /// </summary>
    public const float PopSeconds = 0.25f;

    public static readonly Color Ink = Color.Hex(0x4a2414);
    public static readonly Color SoftInk = Color.Hex(0x94613d);
    public static readonly Color Tan = Color.Hex(0xf3d9ae);
    public static readonly Color DeepTan = Color.Hex(0xd9b887);
    public static readonly Color Yellow = Color.Hex(0xffe56b);
    public static readonly Color Warning = Color.Hex(0xff6a5a);
    public static readonly Color Shade = Color.Hex(0x2a1030).Faded(0.66f);

    public static readonly Gradient Cream = Gradient.Hex(0xfffaf0, 0xffe9c4);
    public static readonly Gradient Wood = Gradient.Hex(0xf3b96e, 0xd98c43);
    public static readonly Gradient Green = Gradient.Hex(0x9be04a, 0x4fae2b);
    public static readonly Gradient Blue = Gradient.Hex(0x58b7f5, 0x2b7fd6);
    public static readonly Gradient Red = Gradient.Hex(0xf4695a, 0xcf3a35);
    public static readonly Gradient Gold = Gradient.Hex(0xffe56b, 0xf5a623);
    public static readonly Gradient Purple = Gradient.Hex(0xb78af5, 0x7a4bd0);
    public static readonly Gradient Teal = Gradient.Hex(0x35c2b5, 0x1b8f8c);
    public static readonly Gradient Grey = Gradient.Hex(0xcfc9c4, 0x9a928d);
    public static readonly Gradient Navy = Gradient.Hex(0x4a63b8, 0x2a3678);

    /// <summary>
    /// Needs Ink to be set already; moved above it, the font would take the colour's default value.
    /// </summary>
    public static readonly Font TitleFont = new(60, Color.White, Ink);
    /// <summary>
    /// Derived from TitleFont, so a change of size there carries over to this one.
    /// </summary>
    public static readonly Font HardTitleFont = TitleFont.Colored(Yellow);
    public static readonly Font HeadingFont = new(44, Color.White, Ink);
    public static readonly Font CaptionFont = new(32, Color.White, Ink);
    public static readonly Font BodyFont = new(34, Ink);
    public static readonly Font NoteFont = new(27, SoftInk);

    /// <summary>
    /// Tone.Grey and any undefined value reach the last arm, so a new Tone shows grey until it gets
    /// an arm here. Cream, Wood and Navy belong to no tone and are used directly.
    /// </summary>
    public static Gradient Fill(this Tone tone) => tone switch
    {
        Tone.Green => Green,
        Tone.Blue => Blue,
        Tone.Red => Red,
        Tone.Gold => Gold,
        Tone.Purple => Purple,
        Tone.Teal => Teal,
        _ => Grey,
    };
}

/// <summary>On a button: green goes on, blue is the other choice, red closes, grey is unavailable.</summary>
public enum Tone { Green, Blue, Red, Gold, Purple, Teal, Grey }
