using System.Globalization;

namespace Tarrow.Engine;

/// <summary>
/// Letters as a reader counts them: a letter with its marks, a pair of surrogates or a flag is one. A text is cut only
/// between two of them, so that no cut leaves half a letter or a letter without its marks.
/// </summary>
public static class Letters
{
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="count"/> letters of the text, or all of it.</summary>
    public static string First(string text, int count)
    {
        var end = 0;
        for (var letters = 0; letters < count && end < text.Length; letters++)
            end += StringInfo.GetNextTextElementLength(text.AsSpan(end));
        return text[..end];
    }

    /// <summary>The last place between two letters at or before <paramref name="index"/> characters.</summary>
    public static int WholeEnd(string text, int index)
    {
        if (index >= text.Length)
            return text.Length;

        var end = 0;
        while (end < index && end + StringInfo.GetNextTextElementLength(text.AsSpan(end)) is var next && next <= index)
            end = next;
        return end;
    }
}
