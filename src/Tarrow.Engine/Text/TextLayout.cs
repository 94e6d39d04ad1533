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

    /// <summary>Written between two characters in a row, holds them on one line unless their phrase is wider than a line.</summary>
    private const int WordJoiner = 0x2060;

    /// <summary>A line between others that holds one word no wider than this is left alone on it: "셰프의 / 길을 / 다시…".</summary>
    private const float ShortWord = 2;

    /// <summary>Halvings of the search for the narrowest room that keeps the line count: a fraction of a letter.</summary>
    private const int BalanceSteps = 7;

    /// <summary>How full a line must be to end where a clause ends rather than fill on into the next phrase.</summary>
    private const float PhraseShare = 0.6f;

    /// <summary>How full a line must be to end at a clause when evening tries whether ending there is better.</summary>
    private const float ClauseTrialShare = 0.25f;

    /// <summary>How full against the widest a line must be for its clause's end to count as better than a phrase's.</summary>
    private const float ClauseLineShare = 0.5f;

    /// <summary>
    /// A phrase end that the model scores this high is as good a place to end a line as any; below it, evening the lines
    /// may take a wider room to end them at surer ends.
    /// </summary>
    private const long SurePhraseEnd = 3000;

    /// <summary>A wider room may not leave the last line shorter than this share of the widest, unless the narrowest does.</summary>
    private const float LastLineShare = 0.5f;

    /// <summary>A last line of one word is spared only when it is narrower than this share of the line above.</summary>
    internal const float SparedShare = 0.75f;

    /// <summary>A Japanese or Chinese last line of so few characters takes a phrase from the line above where it can.</summary>
    private const int LoneCharacters = 2;

    /// <summary>How full a line must be to end at a sure phrase end rather than fill on to a doubtful one.</summary>
    private const float SureShare = 0.75f;

    /// <summary>How many rooms between the narrowest and the full one are tried for surer ends of lines.</summary>
    private const int WiderRooms = 8;

    /// <summary>The same, for a text without phrase scores: only the kinds of its ends can be bettered.</summary>
    private const int UnscoredRooms = 4;

    /// <summary>How far into a line a phrase that no line can hold may be parted at a better gap than the last.</summary>
    private const float PartShare = 0.5f;

    private readonly List<LineBreaks.Joint> _joints = [];
    private readonly List<int> _characters = [];

    /// <summary>The items before which the text held a word joiner.</summary>
    private readonly List<int> _held = [];

    /// <summary>For a joint inside a word or phrase, the width of that word or phrase.</summary>
    private readonly List<float> _wholeWidths = [];

    private long[]? _scores;
    private bool _isKorean;
    private bool _isEastAsian;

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
        _held.Clear();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (isMarkup && rest.StartsWith(IconTag, StringComparison.OrdinalIgnoreCase) && rest.IndexOf('>') is > 0 and var end)
            {
                Items.Add(new Item(0, null, FindIcon(rest[IconTag.Length..end].ToString()), IconSize));
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            if (rune.Value == WordJoiner)
            {
                _held.Add(Items.Count);
                rest = rest[length..];
                continue;
            }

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
            ? model.Scores(isMarkup ? text : "\u0001" + text, characters, PhraseJoins.For(Typefaces.LanguageTag))
            : null;
        LineBreaks.Find(characters, _scores, _joints, isKorean ? PhraseJoins.For(Typefaces.LanguageTag) : null);
        foreach (var held in _held)
        {
            if (held < _joints.Count && _joints[held] > LineBreaks.Joint.InPhrase)
                _joints[held] = LineBreaks.Joint.InPhrase;
        }

        (_isKorean, _isEastAsian) = (isKorean && !isEastAsian, isEastAsian);
        MeasureWholes();
    }

    /// <summary>
    /// A word or phrase wider than the room stays whole, and <see cref="Width"/> then tells by how much; one inside a
    /// Japanese or Chinese phrase, a katakana word, a hyphened word or a number and the word before it, is parted only when
    /// it is wider than the room. The lines are then evened, in every language: the text takes the narrowest room that
    /// needs no more lines, so that no last line is left with a character or a word, unless a wider one leaves no short word
    /// alone on a line, ends its lines at stronger ends (a sentence's over a clause's over a phrase's), or ends them at
    /// surer phrase ends. A Japanese or
    /// Chinese text that had to part a phrase is left as it is, since a narrower room would move the parting to a worse
    /// place; Korean and the languages with blanks part only words that hold together, at a blank or a hyphen, so they are
    /// evened all the same. Last, a line that holds a sentence's end hands what follows it to the next line where that fits.
    /// </summary>
    public void Wrap(float room)
    {
        var parted = Fill(room).Parted;
        if (Lines.Count < 2 || !float.IsFinite(room))
            return;
        if (parted > 0 && _isEastAsian)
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

        // Of the rooms from the narrowest up to the full one, the narrowest whose ends of lines are best, as long as it
        // leaves its last line no shorter than the narrowest does, or half full.
        // Where the text has clauses, each room is also tried with its lines ended at a clause however short that leaves them.
        var first = Fill(wide);
        var chosen = (Room: wide, Share: PhraseShare, Quality: QualityOf(first.Weakest));
        var lastShare = MathF.Min(LastLineShare, LastShare());
        var shares = _joints.Contains(LineBreaks.Joint.Clause) || _joints.Contains(LineBreaks.Joint.Sentence) ? 2 : 1;
        var rooms = _scores is null ? UnscoredRooms : WiderRooms;
        for (var step = 0; step <= rooms && !chosen.Quality.IsBest(shares > 1, _scores is not null); step++)
        {
            var wider = wide + (room - wide) * step / rooms;
            for (var trial = step == 0 ? 1 : 0; trial < shares; trial++)
            {
                var share = trial == 0 ? PhraseShare : ClauseTrialShare;
                var filled = Fill(wider, share);
                if (filled.Parted <= parted && Lines.Count <= count && LastShare() >= lastShare
                    && QualityOf(filled.Weakest) is var quality && quality.IsBetterThan(chosen.Quality, byEndsAlone: trial > 0))
                    chosen = (wider, share, quality);
            }
        }

        Fill(chosen.Room, chosen.Share);
        SpareLastLine(room);
        if (parted == 0)
            KeepSentences();
        GatherAlone();
    }

    /// <summary>
    /// A short word alone on a line between others, in the languages with blanks, joins the line after it where both fit
    /// within the widest line and it ends no clause, or else the line before where that ends none.
    /// </summary>
    private void GatherAlone()
    {
        if (_isEastAsian)
            return;
        for (var line = 1; line < Lines.Count - 1; line++)
        {
            var (before, alone, after) = (Lines[line - 1], Lines[line], Lines[line + 1]);
            if (!IsShortAlone(alone) || Items[alone.Start - 1].Character == '\n' || Items[after.Start - 1].Character == '\n')
                continue;
            if (_joints[after.Start] < LineBreaks.Joint.Clause && Measure(alone.Start, after.End) is var down && down.Width <= Width)
            {
                Lines[line] = down;
                Lines.RemoveAt(line + 1);
            }
            else if (_joints[alone.Start] < LineBreaks.Joint.Clause && Measure(before.Start, alone.End) is var up && up.Width <= Width)
            {
                Lines[line - 1] = up;
                Lines.RemoveAt(line);
            }
        }
    }

    /// <summary>How well the lines as filled end: the fewer short words alone and weak ends the better.</summary>
    private Quality QualityOf(long weakest)
    {
        var (alone, phrases, clauses) = (0, 0, 0);
        for (var line = 0; line < Lines.Count - 1; line++)
        {
            var next = Lines[line + 1].Start;
            if (Items[next - 1].Character == '\n')
                continue;
            if (line > 0 && IsShortAlone(Lines[line]))
                alone++;
            if (_joints[next] < LineBreaks.Joint.Clause || (_joints[next] == LineBreaks.Joint.Clause && Lines[line].Width < Width * ClauseLineShare))
                phrases++;
            else if (_joints[next] < LineBreaks.Joint.Sentence)
                clauses++;
        }

        return new Quality(alone, phrases, clauses, weakest);
    }

    /// <summary>A line of one word of a few letters, or of one or two Japanese or Chinese characters.</summary>
    private bool IsShortAlone(Line line) => _isEastAsian ? line.End - line.Start <= LoneCharacters : line.Width <= ShortWord && IsLone(line);

    /// <summary>
    /// Where a line holds a sentence's end and goes on past it, what follows the end moves to the next line when the two
    /// fit within the widest line: no line passes over the end of a sentence that could begin the next.
    /// </summary>
    private void KeepSentences()
    {
        for (var line = 0; line < Lines.Count - 1; line++)
        {
            var (start, next) = (Lines[line].Start, Lines[line + 1]);
            if (Items[next.Start - 1].Character == '\n' || _joints[next.Start] == LineBreaks.Joint.Sentence)
                continue;
            var end = next.Start - 1;
            while (end > start && _joints[end] != LineBreaks.Joint.Sentence)
                end--;
            if (end <= start)
                continue;

            var moved = Measure(end, next.End);
            if (moved.Width > Width)
                continue;
            Lines[line] = Measure(start, end);
            Lines[line + 1] = moved;
        }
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

        // A word held together that is nearly as wide as the line above, or a line above that ends a clause, is left as it is.
        if (!_isEastAsian && (last.Width >= above.Width * SparedShare || _joints[last.Start] >= LineBreaks.Joint.Clause))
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
        if (_isEastAsian)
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
    /// the line is full, a phrase at the best gap in the latter part of the line; in the languages that part words by blanks
    /// but Korean, whose words held together are parted at a hyphen or a blank as well as anywhere, it goes on from the line
    /// before. Answers how many words or phrases it had to part, and how sure the
    /// phrase model was of the least sure end of a line between two phrases.
    /// </summary>
    private (int Parted, long Weakest) Fill(float room, float clauseShare = PhraseShare)
    {
        Lines.Clear();
        Width = 0;
        var (start, lastBreak, part, lastClause, width, partWidth, clauseWidth, parted) = (0, 0, 0, 0, 0f, 0f, 0f, 0);
        var (weakest, lastSure, sureWidth, lastSentence, sentenceWidth) = (long.MaxValue, 0, 0f, 0, 0f);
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
            if (i > start && joint >= LineBreaks.Joint.Clause)
                (lastClause, clauseWidth) = (i, width);
            if (i > start && joint == LineBreaks.Joint.Sentence)
                (lastSentence, sentenceWidth) = (i, width);
            width += Items[i].Advance;
            var isForced = Items[i].Character == '\n';
            if (!isForced && (width <= room || Items[i].Character == ' '))
                continue;

            int next;
            if (isForced)
                next = i + 1;
            else if (lastSentence > start && sentenceWidth >= room * clauseShare)
                next = lastSentence;
            else if (lastClause > start && clauseWidth >= room * clauseShare)
                next = lastClause;
            else if (lastSure > start && SurenessOf(lastBreak) < SurePhraseEnd && sureWidth >= room * SureShare)
                next = lastSure;
            else if (lastBreak > start && (part <= lastBreak || _isEastAsian || _isKorean))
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
        _joints[joint] >= LineBreaks.Joint.Clause || _scores is null ? SurePhraseEnd : Math.Min(_scores[joint], SurePhraseEnd);

    /// <summary>
    /// Whether a phrase is better parted at the joint found, with the line this wide before it, than at a later one: when
    /// it lies past <see cref="PartShare"/> of the line, or the later one is inside a word of the join list, and the phrase
    /// model scores it higher. Otherwise the line is
    /// filled, as a katakana word always is.
    /// </summary>
    private bool IsBetterPart(int found, float foundWidth, int later, float room) =>
        _scores is not null && _joints[found] == LineBreaks.Joint.InPhrase && _joints[later] == LineBreaks.Joint.InPhrase
            && (foundWidth >= room * PartShare || _scores[later] <= PhraseJoins.Held) && _scores[found] > _scores[later];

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
        var line = Measure(start, end);
        Lines.Add(line);
        Width = MathF.Max(Width, line.Width);
    }

    /// <summary>A line of these items, without the blanks and line ends that it ends with.</summary>
    private Line Measure(int start, int end)
    {
        while (end > start && Items[end - 1].Character is ' ' or '\n')
            end--;
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Items[i].Advance;
        return new Line(start, end, width);
    }

    /// <summary>How well a way to fill the lines ends them, from what matters most: short words alone on a line between
    /// others, ends of lines that end no clause, ends that end no sentence, and the phrase model's least sure end.</summary>
    private readonly record struct Quality(int Alone, int Phrases, int Clauses, long Weakest)
    {
        /// <summary>Whether no other room could do better: where the text has no clauses, or no phrase model scores its
        /// phrases, no room can better those.</summary>
        public bool IsBest(bool hasClauses, bool isScored) =>
            Alone == 0 && (!hasClauses || (Phrases == 0 && Clauses == 0)) && (!isScored || Weakest >= SurePhraseEnd);

        /// <param name="byEndsAlone">Better only by the kinds of its ends, not by the model's sureness.</param>
        public bool IsBetterThan(Quality other, bool byEndsAlone = false) =>
            (Alone, Phrases, Clauses) != (other.Alone, other.Phrases, other.Clauses)
                ? (Alone, Phrases, Clauses).CompareTo((other.Alone, other.Phrases, other.Clauses)) < 0
                : !byEndsAlone && Math.Min(Weakest, SurePhraseEnd) > Math.Min(other.Weakest, SurePhraseEnd);
    }

    public readonly record struct Item(int Character, Glyph? Glyph, Drawing? Icon, float Advance);

    public readonly record struct Line(int Start, int End, float Width);
}
