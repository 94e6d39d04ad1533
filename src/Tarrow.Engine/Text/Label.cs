namespace Tarrow.Engine;

/// <summary>A text with an outline and inline icons, which wraps and shrinks to fit the room it is given.</summary>
public class Label(string text, Font font) : Node
{
    private const float SmallestShrink = 0.55f;
    private const float ShrinkStep = 0.05f;
    private const float Baseline = TextLayout.LineHeight / 2 + 0.364f;

    private readonly TextLayout _layout = new();
    private Vector2 _room = new(float.PositiveInfinity, 0);
    private float _fontSize;
    private bool _overflows;
    private Sharpness _sharpness;

    public string Text { get; set => SetForLayout(ref field, value); } = text;

    public Font Font { get; set => SetForLayout(ref field, value); } = font;

    public Color Color { get => Font.Color; set => Font = Font.Colored(value); }

    /// <summary>Where the text lies in its box, and how its lines align; see <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set; }

    /// <summary>Clear it for anything that the player typed.</summary>
    public bool IsMarkup { get; set => SetForLayout(ref field, value); } = true;

    /// <summary>The text does not fit even at its smallest.</summary>
    public bool Overflows
    {
        get
        {
            SettleLayout();
            return _overflows;
        }
    }

    /// <summary>The box on the stage that the letters really take.</summary>
    public Rect InkBounds
    {
        get
        {
            SettleLayout();
            var size = new Vector2(_layout.Width, _layout.Height - 0.4f) * _fontSize;
            var center = Alignment * (Size - new Vector2(_layout.Width, _layout.Height) * _fontSize) / 2;
            var (a, b) = (ToWorld(center - size / 2), ToWorld(center + size / 2));
            return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    /// <summary>The text of each line as it is laid out, with U+FFFC for an icon.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            SettleLayout();
            return [.. _layout.Lines.Select(line => string.Concat(_layout.Items.GetRange(line.Start, line.End - line.Start)
                .Select(item => item.Icon is null ? char.ConvertFromUtf32(item.Character) : "\uFFFC")))];
        }
    }

    /// <summary>How wide a text of <see cref="Lines"/> is on one line, in letters of the font: a Chinese character is 1 wide.</summary>
    public static float Breadth(string line)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
            width += rune.Value == 0xFFFC ? TextLayout.IconSize : Typefaces.Find(rune.Value, Typefaces.LanguageTag)?.Advance ?? 0;
        return width;
    }

    /// <summary>
    /// Where each line could have ended between two phrases or words, as places in the text of <see cref="Lines"/>, and
    /// whether it begins inside a phrase or word rather than between two.
    /// </summary>
    public IReadOnlyList<(bool BeginsInside, IReadOnlyList<int> PhraseEnds)> LineJoints
    {
        get
        {
            SettleLayout();
            return [.. _layout.Lines.Select(line =>
            {
                var (ends, place) = (new List<int>(), 0);
                for (var i = line.Start; i < line.End; i++)
                {
                    if (i > line.Start && _layout.Joints[i] >= LineBreaks.Joint.Phrase)
                        ends.Add(place);
                    place += _layout.Items[i].Icon is null ? char.ConvertFromUtf32(_layout.Items[i].Character).Length : 1;
                }

                return (line.Start > 0 && _layout.Joints[line.Start] is LineBreaks.Joint.InWord or LineBreaks.Joint.InPhrase,
                    (IReadOnlyList<int>)ends);
            })];
        }
    }

    public IEnumerable<int> MissingCharacters =>
        _layout.Items.Where(item => item.Glyph is { IsMissing: true }).Select(item => item.Character);

    /// <summary>Unwrapped, and shrunk to this width when it is wider.</summary>
    public Label Within(float width) => Within(width, 0);

    /// <summary>A box of exactly this size, in which the text wraps and shrinks.</summary>
    public Label Within(float width, float height)
    {
        SetForLayout(ref _room, new Vector2(width, height));
        return this;
    }

    /// <summary>This wide, and as tall as the wrapped text needs.</summary>
    public Label Wrapped(float width) => Within(width, float.PositiveInfinity);

    public Label Aligned(Vector2 alignment) => this.With(label => label.Alignment = alignment);

    public Label Plain() => this.With(label => label.IsMarkup = false);

    protected override void Arrange()
    {
        var wraps = _room.Y > 0;
        _layout.Read(Text, IsMarkup);
        Vector2 needed;
        var shrink = 1f;
        do
        {
            _fontSize = Font.Size * shrink;
            var outline = Font.Outline is null ? 0 : 2 * Glyph.OutlineWidth / Glyph.Em;
            _layout.Wrap(wraps ? _room.X / _fontSize - outline : float.PositiveInfinity);
            needed = new Vector2(_layout.Width + outline, _layout.Height) * _fontSize;
            _overflows = needed.X > _room.X + 0.5f || (wraps && needed.Y > _room.Y + 0.2f * _fontSize);
            shrink -= ShrinkStep;
        }
        while (_overflows && shrink >= SmallestShrink - 0.001f);

        Size = !wraps ? new Vector2(needed.X, _layout.Height * Font.Size) : float.IsFinite(_room.Y)
            ? _room
            : needed with { X = _room.X };
    }

    protected override void Draw(Canvas canvas)
    {
        if (!canvas.Sees(Bounds))
            return;

        var density = _sharpness.Follow(canvas);
        if (Font.Outline is { } outline)
            DrawLines(canvas, density, outline, isOutline: true);
        DrawLines(canvas, density, Font.Color, isOutline: false);
    }

    private void DrawLines(Canvas canvas, float density, Color color, bool isOutline)
    {
        var y = (Alignment.Y * (Height - _layout.Height * _fontSize) - _layout.Height * _fontSize) / 2;
        foreach (var line in _layout.Lines)
        {
            var x = (Alignment.X * (Width - line.Width * _fontSize) - line.Width * _fontSize) / 2;
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _layout.Items[i];
                if ((isOutline ? item.Glyph?.Outline : item.Glyph?.Body) is { } shape)
                    canvas.Stamp(shape, new Vector2(x, y + Baseline * _fontSize), _fontSize / Glyph.Em, density, color);
                else if (item.Icon is { } icon && !isOutline)
                    canvas.Draw(icon, new Rect(x, y, TextLayout.IconSize * _fontSize, TextLayout.IconSize * _fontSize), density);
                x += item.Advance * _fontSize;
            }

            y += TextLayout.LineHeight * _fontSize;
        }
    }
}
