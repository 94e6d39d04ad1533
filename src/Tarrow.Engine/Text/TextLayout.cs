using System.Text;
using System.Text.Json;

namespace Tarrow.Engine;

/// <summary>Breaks a text into lines. All measures are multiples of the font size.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.22f;
    public const float IconSize = 1.2f;

    private const string IconTag = "<sprite=";

    /// <summary>Halvings of the search for the narrowest room that keeps the line count: a fraction of a letter.</summary>
    private const int BalanceSteps = 7;

    /// <summary>How full a line must be to end at a phrase rather than fill on into the next word.</summary>
    private const float PhraseShare = 0.6f;

    private readonly List<LineBreaks.Joint> _joints = [];
    private bool _isEastAsian;

    public List<Item> Items { get; } = [];

    public List<Line> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height => Lines.Count * LineHeight;

    /// <param name="isMarkup">Reads <c>&lt;sprite=name&gt;</c> as an icon named in art/inline.json.</param>
    public void Read(string text, bool isMarkup)
    {
        Items.Clear();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (isMarkup && rest.StartsWith(IconTag, StringComparison.OrdinalIgnoreCase) && rest.IndexOf('>') is > 0 and var end)
            {
                Items.Add(new Item(0, null, FindIcon(rest[IconTag.Length..end].ToString()), IconSize));
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var glyph = Rune.IsControl(rune) ? null : Typefaces.Find(rune.Value, Typefaces.LanguageTag);
            Items.Add(new Item(rune.Value, glyph, null, glyph?.Advance ?? 0));
            rest = rest[length..];
        }

        _joints.Clear();
        for (var i = 0; i < Items.Count; i++)
            _joints.Add(i == 0 ? LineBreaks.Joint.Never : LineBreaks.Between(Items[i - 1].Character, Items[i].Character));
        _isEastAsian = Items.Exists(item => LineBreaks.IsEastAsian(item.Character));
    }

    /// <summary>
    /// A word wider than the room stays whole, and <see cref="Width"/> then tells by how much; a katakana word is parted only
    /// when it is wider than the room. Japanese and Chinese lines are then evened: the text takes the narrowest room that
    /// needs no more lines, so that no last line is left with a character or two. A text that had to part a word is left
    /// as it is, since a narrower room would move the parting to a worse place.
    /// </summary>
    public void Wrap(float room)
    {
        var first = Fill(room);
        if (first.Parted > 0 || !_isEastAsian || Lines.Count < 2 || !float.IsFinite(room))
            return;

        // No room narrower than the lines' mean width can hold them in as many lines; nor may a narrower room end more
        // lines inside a word than the full one did.
        var (count, narrow, wide) = (Lines.Count, Lines.Sum(line => line.Width) / Lines.Count - 0.01f, room);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            var filled = Fill(middle);
            if (filled.Parted == 0 && filled.InWords <= first.InWords && Lines.Count <= count)
                wide = middle;
            else
                narrow = middle;
        }

        Fill(wide);
    }

    /// <summary>
    /// Fills each line as far as it goes, but ends it where a phrase ends when that leaves it at least
    /// <see cref="PhraseShare"/> full. Answers how many katakana words it had to part, and how many lines it ended inside
    /// a word.
    /// </summary>
    private (int Parted, int InWords) Fill(float room)
    {
        Lines.Clear();
        Width = 0;
        var (start, lastBreak, lastPart, lastPhrase, width, phraseWidth, parted, inWords) = (0, 0, 0, 0, 0f, 0f, 0, 0);
        for (var i = 0; i < Items.Count; i++)
        {
            if (i > start && _joints[i] is LineBreaks.Joint.Break or LineBreaks.Joint.Phrase)
                lastBreak = i;
            else if (i > start && _joints[i] == LineBreaks.Joint.OnlyIfLonger)
                lastPart = i;
            if (i > start && _joints[i] == LineBreaks.Joint.Phrase)
                (lastPhrase, phraseWidth) = (i, width);
            width += Items[i].Advance;
            var isForced = Items[i].Character == '\n';
            if (!isForced && (width <= room || Items[i].Character == ' '))
                continue;

            int next;
            if (isForced)
                next = i + 1;
            else if (lastPart > start && lastPart > lastBreak && (lastBreak <= start || WordWidth(lastPart) > room))
                (next, parted) = (lastPart, parted + 1);
            else if (lastPhrase > start && phraseWidth >= room * PhraseShare)
                next = lastPhrase;
            else if (lastBreak > start)
                (next, inWords) = (lastBreak, inWords + (_joints[lastBreak] == LineBreaks.Joint.Break && IsWide(lastBreak) ? 1 : 0));
            else
                continue;

            AddLine(start, next);
            (start, i, width) = (next, next - 1, 0);
        }

        AddLine(start, Items.Count);
        return (parted, inWords);
    }

    /// <summary>Whether the joint before this item parts two East Asian characters, rather than two words at a blank.</summary>
    private bool IsWide(int joint) =>
        LineBreaks.IsEastAsian(Items[joint - 1].Character) || LineBreaks.IsEastAsian(Items[joint].Character);

    /// <summary>The width of the katakana word that holds the joint before this item.</summary>
    private float WordWidth(int joint)
    {
        var (first, last) = (joint - 1, joint);
        while (first > 0 && _joints[first] == LineBreaks.Joint.OnlyIfLonger)
            first--;
        while (last + 1 < Items.Count && _joints[last + 1] == LineBreaks.Joint.OnlyIfLonger)
            last++;
        var width = 0f;
        for (var i = first; i <= last; i++)
            width += Items[i].Advance;
        return width;
    }

    private static Drawing? FindIcon(string name)
    {
        var icons = Content.Load(InlineIconsPath, ParseIcons);
        return Drawing.Get(icons.GetValueOrDefault(name, name));
    }

    internal const string InlineIconsPath = "art/inline.json";

    /// <summary>The pictures that the names of inline icons stand for.</summary>
    internal static Dictionary<string, string> ParseIcons(string json) =>
        JsonElement.Parse(json).EnumerateObject().ToDictionary(
            icon => icon.Name,
            icon => icon.Value.GetString() ?? throw new FormatException($"The icon \"{icon.Name}\" names no picture."),
            StringComparer.OrdinalIgnoreCase);

    private void AddLine(int start, int end)
    {
        while (end > start && Items[end - 1].Character is ' ' or '\n')
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Items[i].Advance;
        Lines.Add(new Line(start, end, width));
        Width = MathF.Max(Width, width);
    }

    public readonly record struct Item(int Character, Glyph? Glyph, Drawing? Icon, float Advance);

    public readonly record struct Line(int Start, int End, float Width);
}
