using System.Text;
using System.Text.Json;

namespace Tarrow.Engine;

/// <summary>Breaks a text into lines. All measures are multiples of the font size.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.22f;
    public const float IconSize = 1.2f;

    private const string IconTag = "<sprite=";
    private const string NeverFirst = "、。，．！？：；）」』】…ー・ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%";
    private const string NeverLast = "（「『【(";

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
    }

    /// <summary>A word wider than the room stays whole, and <see cref="Width"/> then tells by how much.</summary>
    public void Wrap(float room)
    {
        Lines.Clear();
        Width = 0;
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < Items.Count; i++)
        {
            if (i > start && CanBreakBefore(i))
                lastBreak = i;
            width += Items[i].Advance;
            var isForced = Items[i].Character == '\n';
            if (!isForced && (width <= room || lastBreak <= start || Items[i].Character == ' '))
                continue;

            var next = isForced ? i + 1 : lastBreak;
            AddLine(start, next);
            (start, i, width) = (next, next - 1, 0);
        }

        AddLine(start, Items.Count);
    }

    private static Drawing? FindIcon(string name)
    {
        var icons = Content.Load("art/inline.json", json => JsonElement.Parse(json).EnumerateObject()
            .ToDictionary(icon => icon.Name, icon => icon.Value.GetString()!, StringComparer.OrdinalIgnoreCase));
        return Drawing.Get(icons.GetValueOrDefault(name, name));
    }

    private static bool IsIdeographic(int character) => character is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    private bool CanBreakBefore(int index)
    {
        var (before, after) = (Items[index - 1].Character, Items[index].Character);
        return after != ' ' && !NeverFirst.Contains((char)after) && !NeverLast.Contains((char)before)
            && (before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after));
    }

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
