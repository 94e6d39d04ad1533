using System.Runtime.InteropServices;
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

    /// <summary>How full a line must be to end where a clause ends rather than fill on into the next phrase.</summary>
    private const float PhraseShare = 0.6f;

    /// <summary>
    /// A phrase end that the model scores this high is as good a place to end a line as any; below it, evening the lines
    /// may take a wider room to end them at surer ends.
    /// </summary>
    private const long SurePhraseEnd = 3000;

    /// <summary>A wider room may not leave the last line shorter than this share of the widest, unless the narrowest does.</summary>
    private const float LastLineShare = 0.5f;

    /// <summary>A Japanese or Chinese last line of so few characters takes a phrase from the line above where it can.</summary>
    private const int LoneCharacters = 2;

    /// <summary>How full a line must be to end at a sure phrase end rather than fill on to a doubtful one.</summary>
    private const float SureShare = 0.75f;

    /// <summary>How many rooms between the narrowest and the full one are tried for surer ends of lines.</summary>
    private const int WiderRooms = 8;

    /// <summary>How far into a line a phrase that no line can hold may be parted at a better gap than the last.</summary>
    private const float PartShare = 0.5f;

    private readonly List<LineBreaks.Joint> _joints = [];
    private readonly List<int> _characters = [];

    /// <summary>For a joint inside a word or phrase, the width of that word or phrase.</summary>
    private readonly List<float> _wholeWidths = [];

    private long[]? _scores;
    private bool _evens;
    private bool _isKorean;

    public List<Item> Items { get; } = [];

    /// <summary>How the text may be parted before each item.</summary>
    public IReadOnlyList<LineBreaks.Joint> Joints => _joints;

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

        _characters.Clear();
        var (isEastAsian, isKorean) = (false, false);
        foreach (var item in Items)
        {
            _characters.Add(item.Character);
            isEastAsian |= LineBreaks.IsEastAsian(item.Character);
            isKorean |= LineBreaks.IsHangul(item.Character);
        }

        var characters = CollectionsMarshal.AsSpan(_characters);
        _scores = isEastAsian && PhraseModel.For(Typefaces.LanguageTag) is { } model
            ? model.Scores(isMarkup ? text : "\u0001" + text, characters)
            : null;
        LineBreaks.Find(characters, _scores, _joints);
        (_evens, _isKorean) = (isEastAsian || isKorean, isKorean && !isEastAsian);
        MeasureWholes();
    }

    /// <summary>
    /// A word or phrase wider than the room stays whole, and <see cref="Width"/> then tells by how much; one inside a
    /// Japanese or Chinese phrase, or a katakana word, is parted only when it is wider than the room. Japanese, Chinese and
    /// Korean lines are then evened: the text takes the narrowest room that needs no more lines, so that no last line is
    /// left with a character or a word, unless a wider one ends its lines at surer phrase ends. A Japanese or Chinese text
    /// that had to part a phrase is left as it is, since a narrower room would move the parting to a worse place; Korean
    /// parts only words that hold together, at a blank, so it is evened all the same.
    /// </summary>
    public void Wrap(float room)
    {
        var parted = Fill(room).Parted;
        if ((parted > 0 && !_isKorean) || !_evens || Lines.Count < 2 || !float.IsFinite(room))
            return;

        // No room narrower than the lines' mean width can hold them in as many lines; nor may a narrower room part a phrase
        // that the full one kept whole.
        var (count, narrow, wide) = (Lines.Count, Lines.Sum(line => line.Width) / Lines.Count - 0.01f, room);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            var filled = Fill(middle);
            if (filled.Parted <= parted && Lines.Count <= count)
                wide = middle;
            else
                narrow = middle;
        }

        // Of the rooms from the narrowest up to the full one, the narrowest whose least sure end of a line is surest, as long
        // as it leaves its last line no shorter than the narrowest does, or half full.
        var chosen = (Room: wide, Fill(wide).Weakest);
        var lastShare = MathF.Min(LastLineShare, LastShare());
        for (var step = 1; step <= WiderRooms && chosen.Weakest < SurePhraseEnd; step++)
        {
            var wider = wide + (room - wide) * step / WiderRooms;
            var filled = Fill(wider);
            if (filled.Parted <= parted && Lines.Count <= count && filled.Weakest > chosen.Weakest && LastShare() >= lastShare)
                chosen = (wider, filled.Weakest);
        }

        Fill(chosen.Room);
        SpareLastLine(room);
    }

    private float LastShare() => Width > 0 ? Lines[^1].Width / Width : 1;

    /// <summary>
    /// A last line of one Korean word, or of a character or two, takes the last word or phrase of the line above when both
    /// fit in the room, as when two ways to fill the lines are as wide and the first filled the line above.
    /// </summary>
    private void SpareLastLine(float room)
    {
        var (above, last) = (Lines[^2], Lines[^1]);
        if (Items[last.Start - 1].Character == '\n' || !IsLone(last))
            return;

        for (var joint = above.End - 1; joint > above.Start; joint--)
        {
            if (_joints[joint] < LineBreaks.Joint.Phrase)
                continue;

            var width = 0f;
            for (var i = joint; i < last.End; i++)
                width += Items[i].Advance;
            if (width > room)
                return;

            Lines.RemoveRange(Lines.Count - 2, 2);
            AddLine(above.Start, joint);
            AddLine(joint, Items.Count);
            Width = Lines.Max(line => line.Width);
            return;
        }
    }

    private bool IsLone(Line line)
    {
        if (!_isKorean)
            return line.End - line.Start <= LoneCharacters;
        for (var i = line.Start + 1; i < line.End; i++)
        {
            if (_joints[i] >= LineBreaks.Joint.Phrase)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Fills each line as far as it goes, but ends it where a clause ends when that leaves it at least
    /// <see cref="PhraseShare"/> full, or at a sure phrase end rather than a doubtful one after it when that leaves it
    /// <see cref="SureShare"/> full. A word or phrase wider than the room begins a line of its own and is parted where
    /// the line is full, a phrase at the best gap in the latter part of the line. Answers how many words or phrases it had to part, and how sure the
    /// phrase model was of the least sure end of a line between two phrases.
    /// </summary>
    private (int Parted, long Weakest) Fill(float room)
    {
        Lines.Clear();
        Width = 0;
        var (start, lastBreak, part, lastClause, width, partWidth, clauseWidth, parted) = (0, 0, 0, 0, 0f, 0f, 0f, 0);
        var (weakest, lastSure, sureWidth) = (long.MaxValue, 0, 0f);
        for (var i = 0; i < Items.Count; i++)
        {
            var joint = _joints[i];
            if (i > start && joint >= LineBreaks.Joint.Phrase)
                lastBreak = i;
            if (i > start && joint >= LineBreaks.Joint.Phrase && SurenessOf(i) >= SurePhraseEnd)
                (lastSure, sureWidth) = (i, width);
            else if (i > start && joint is LineBreaks.Joint.InWord or LineBreaks.Joint.InPhrase && _wholeWidths[i] > room
                && (part <= start || !IsBetterPart(part, partWidth, i, room)))
                (part, partWidth) = (i, width);
            if (i > start && joint == LineBreaks.Joint.Clause)
                (lastClause, clauseWidth) = (i, width);
            width += Items[i].Advance;
            var isForced = Items[i].Character == '\n';
            if (!isForced && (width <= room || Items[i].Character == ' '))
                continue;

            int next;
            if (isForced)
                next = i + 1;
            else if (lastClause > start && clauseWidth >= room * PhraseShare)
                next = lastClause;
            else if (lastSure > start && SurenessOf(lastBreak) < SurePhraseEnd && sureWidth >= room * SureShare)
                next = lastSure;
            else if (lastBreak > start)
                (next, weakest) = (lastBreak, Math.Min(weakest, SurenessOf(lastBreak)));
            else if (part > start)
                (next, parted) = (part, parted + 1);
            else
                continue;

            AddLine(start, next);
            (start, i, width, part) = (next, next - 1, 0, 0);
        }

        AddLine(start, Items.Count);
        return (parted, weakest);
    }

    /// <summary>
    /// How sure the phrase model is that a phrase ends at this joint, up to <see cref="SurePhraseEnd"/>: past that, one end
    /// is as good as another. A clause's end, and a blank, are sure.
    /// </summary>
    private long SurenessOf(int joint) =>
        _joints[joint] == LineBreaks.Joint.Clause || _scores is null ? SurePhraseEnd : Math.Min(_scores[joint], SurePhraseEnd);

    /// <summary>
    /// Whether a phrase is better parted at the joint found, with the line this wide before it, than at a later one: when
    /// it lies past <see cref="PartShare"/> of the line and the phrase model scores it higher. Otherwise the line is
    /// filled, as a katakana word always is.
    /// </summary>
    private bool IsBetterPart(int found, float foundWidth, int later, float room) =>
        _scores is not null && _joints[found] == LineBreaks.Joint.InPhrase && _joints[later] == LineBreaks.Joint.InPhrase
            && foundWidth >= room * PartShare && _scores[found] > _scores[later];

    /// <summary>
    /// Notes for each joint inside a katakana word or a phrase how wide that word or phrase is, from the stronger joints
    /// or forced line ends on either side of it. A word is measured whole, across the marks that may not begin a line.
    /// </summary>
    private void MeasureWholes()
    {
        _wholeWidths.Clear();
        for (var i = 0; i < Items.Count; i++)
            _wholeWidths.Add(0);
        foreach (var level in (ReadOnlySpan<LineBreaks.Joint>)[LineBreaks.Joint.InWord, LineBreaks.Joint.InPhrase])
        {
            for (var first = 0; first < Items.Count;)
            {
                var (last, width, holds) = (first, Items[first].Advance, false);
                while (last + 1 < Items.Count && _joints[last + 1] <= level && Items[last].Character != '\n')
                {
                    holds |= _joints[++last] == level;
                    width += Items[last].Advance;
                }

                for (var i = first + 1; holds && i <= last; i++)
                {
                    if (_joints[i] == level)
                        _wholeWidths[i] = width;
                }

                first = last + 1;
            }
        }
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
