using System.Globalization;
using System.Text;

namespace Tarrow.GameData;

/// <summary>
/// Rows that choose their words by a count, written as translators write them elsewhere:
/// <c>{X, plural, one {# Tag} other {# Tage}}</c>. A choice is "=N" for exactly that count, or a category of the
/// language's plural rule; "other" is always there to fall back on, and "#" stands for the count in its branch.
/// Branches may hold placeholders and choices of their own. Quotes and apostrophes are plain letters.
/// </summary>
public static class PluralForms
{
    /// <summary>The categories that a language's rule can give, "other" last.</summary>
    public static IReadOnlyList<string> CategoriesOf(string language) => language switch
    {
        nameof(LocalizationData.Japanese) or nameof(LocalizationData.Korean) or nameof(LocalizationData.ChineseSimplified)
            or nameof(LocalizationData.ChineseTraditional) => ["other"],
        nameof(LocalizationData.French) or nameof(LocalizationData.Spanish) or nameof(LocalizationData.Italian)
            or nameof(LocalizationData.Portuguese) => ["one", "many", "other"],
        _ => ["one", "other"],
    };

    /// <summary>
    /// The category of a whole count. French and Brazilian Portuguese count 0 as one, and say "de" before a noun after
    /// whole millions, as Spanish and Italian do; the East Asian languages have one form for every count.
    /// </summary>
    public static string CategoryOf(string language, long count)
    {
        var categories = CategoriesOf(language);
        if (categories.Count == 1)
            return "other";
        var whole = Math.Abs(count);
        var oneFromZero = language is nameof(LocalizationData.French) or nameof(LocalizationData.Portuguese);
        if (whole == 1 || (whole == 0 && oneFromZero))
            return "one";
        return categories.Contains("many") && whole != 0 && whole % 1_000_000 == 0 ? "many" : "other";
    }

    /// <summary>Whether a text holds a choice at all, so that plain texts skip the reader.</summary>
    public static bool HasChoice(string text) => text.Contains("plural", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Puts <paramref name="shown"/> in for the placeholder <paramref name="symbol"/>, takes the branches that
    /// <paramref name="count"/> chooses and writes <paramref name="countShown"/> for their "#"; placeholders and choices of other symbols are left as written, to be filled next.
    /// </summary>
    /// <exception cref="FormatException">The text is not well formed, or it chooses by a symbol given no count.</exception>
    public static string Fill(string text, string symbol, string shown, string countShown, long? count, string language)
    {
        var output = new StringBuilder(text.Length);
        Write(Parse(text), new Filling(symbol, shown, countShown, count, language), inOwnChoice: false, output);
        return output.ToString();
    }

    /// <summary>Reads a text, for the content check; it names what is wrong where it is.</summary>
    /// <exception cref="FormatException">The text is not well formed.</exception>
    public static IReadOnlyList<Part> Parse(string text)
    {
        var position = 0;
        var parts = ReadMessage(text, ref position, nested: false);
        return position == text.Length ? parts : throw Malformed(text, position, "a \"}\" that closes nothing");
    }

    /// <summary>Every choice in the parsed text, nested ones too.</summary>
    public static IEnumerable<Choice> ChoicesIn(IEnumerable<Part> parts) => parts.OfType<Choice>()
        .SelectMany(choice => choice.Branches.SelectMany(branch => ChoicesIn(branch.Parts)).Prepend(choice));

    /// <summary>The symbols that the text asks for, as placeholders or as choices.</summary>
    public static IEnumerable<string> SymbolsIn(IEnumerable<Part> parts) => parts.SelectMany(part => part switch
    {
        Placeholder placeholder => [placeholder.Symbol],
        Choice choice => choice.Branches.SelectMany(branch => SymbolsIn(branch.Parts)).Prepend(choice.Symbol),
        _ => [],
    });

    public abstract record Part;

    public sealed record Literal(string Text) : Part;

    public sealed record Placeholder(string Symbol) : Part;

    /// <summary>"#", the count of the nearest choice around it.</summary>
    public sealed record Count : Part;

    public sealed record Branch(string Selector, IReadOnlyList<Part> Parts);

    public sealed record Choice(string Symbol, IReadOnlyList<Branch> Branches) : Part;

    private sealed record Filling(string Symbol, string Shown, string CountShown, long? Count, string Language);

    private static List<Part> ReadMessage(string text, ref int position, bool nested)
    {
        var parts = new List<Part>();
        var literal = new StringBuilder();
        while (position < text.Length && text[position] != '}')
        {
            var c = text[position];
            if (c == '{')
            {
                Flush();
                parts.Add(ReadArgument(text, ref position));
            }
            else if (c == '#' && nested)
            {
                Flush();
                parts.Add(new Count());
                position++;
            }
            else
            {
                literal.Append(c);
                position++;
            }
        }

        Flush();
        return parts;

        void Flush()
        {
            if (literal.Length > 0)
                parts.Add(new Literal(literal.ToString()));
            literal.Clear();
        }
    }

    private static Part ReadArgument(string text, ref int position)
    {
        var start = position++;
        var symbol = ReadWord(text, ref position);
        if (symbol == "")
            throw Malformed(text, position, "a \"{\" without a name after it");
        SkipBlanks(text, ref position);
        if (At(text, position, '}'))
        {
            position++;
            return new Placeholder(symbol);
        }

        if (!At(text, position, ','))
            throw Malformed(text, start, $"\"{{{symbol}\" that neither closes nor goes on with \", plural,\"");
        position++;
        SkipBlanks(text, ref position);
        var kind = ReadWord(text, ref position);
        if (!kind.Equals("plural", StringComparison.OrdinalIgnoreCase))
            throw Malformed(text, start, $"\"{kind}\" where \"plural\" was expected");
        SkipBlanks(text, ref position);
        if (!At(text, position, ','))
            throw Malformed(text, position, "no \",\" after \"plural\"");
        position++;

        var branches = new List<Branch>();
        while (true)
        {
            SkipBlanks(text, ref position);
            if (position >= text.Length)
                throw Malformed(text, start, $"the choice of {symbol} is not closed");
            if (text[position] == '}')
            {
                position++;
                break;
            }

            var selectorStart = position;
            var selector = At(text, position, '=') ? "=" + ReadWordAfter(text, ref position) : ReadWord(text, ref position);
            if (selector is "" or "=" || (selector[0] == '=' && !long.TryParse(selector[1..], CultureInfo.InvariantCulture, out _)))
                throw Malformed(text, selectorStart, "a branch without a category or an \"=\" and a number");
            SkipBlanks(text, ref position);
            if (!At(text, position, '{'))
                throw Malformed(text, position, $"the branch \"{selector}\" has no \"{{\"");
            position++;
            var parts = ReadMessage(text, ref position, nested: true);
            if (!At(text, position, '}'))
                throw Malformed(text, selectorStart, $"the branch \"{selector}\" is not closed");
            position++;
            branches.Add(new Branch(selector.ToLowerInvariant(), parts));
        }

        return branches.Count > 0 ? new Choice(symbol, branches) : throw Malformed(text, start, $"the choice of {symbol} has no branch");
    }

    private static void Write(IEnumerable<Part> parts, Filling filling, bool inOwnChoice, StringBuilder output)
    {
        foreach (var part in parts)
        {
            switch (part)
            {
                case Literal literal:
                    output.Append(literal.Text);
                    break;
                case Placeholder placeholder:
                    output.Append(placeholder.Symbol == filling.Symbol ? filling.Shown : $"{{{placeholder.Symbol}}}");
                    break;
                case Count:
                    output.Append(inOwnChoice ? filling.CountShown : "#");
                    break;
                case Choice choice when choice.Symbol == filling.Symbol:
                    Write(Chosen(choice, filling).Parts, filling, inOwnChoice: true, output);
                    break;
                case Choice choice:
                    output.Append('{').Append(choice.Symbol).Append(", plural,");
                    foreach (var branch in choice.Branches)
                    {
                        output.Append(' ').Append(branch.Selector).Append(" {");
                        Write(branch.Parts, filling, inOwnChoice: false, output);
                        output.Append('}');
                    }

                    output.Append('}');
                    break;
            }
        }
    }

    private static Branch Chosen(Choice choice, Filling filling)
    {
        var count = filling.Count
            ?? throw new FormatException($"\"{filling.Shown}\" is no whole number to choose the words for {choice.Symbol} by.");
        var exact = $"={count.ToString(CultureInfo.InvariantCulture)}";
        var category = CategoryOf(filling.Language, count);
        return choice.Branches.FirstOrDefault(branch => branch.Selector == exact)
            ?? choice.Branches.FirstOrDefault(branch => branch.Selector == category)
            ?? choice.Branches.FirstOrDefault(branch => branch.Selector == "other")
            ?? throw new FormatException($"The choice of {choice.Symbol} has no \"other\" branch.");
    }

    private static string ReadWord(string text, ref int position)
    {
        SkipBlanks(text, ref position);
        var start = position;
        while (position < text.Length && (char.IsAsciiLetterOrDigit(text[position]) || text[position] == '_'))
            position++;
        return text[start..position];
    }

    private static string ReadWordAfter(string text, ref int position)
    {
        position++;
        var start = position;
        while (position < text.Length && (char.IsAsciiDigit(text[position]) || text[position] == '-'))
            position++;
        return text[start..position];
    }

    private static void SkipBlanks(string text, ref int position)
    {
        while (position < text.Length && text[position] == ' ')
            position++;
    }

    private static bool At(string text, int position, char c) => position < text.Length && text[position] == c;

    private static FormatException Malformed(string text, int position, string what) =>
        new($"{what}, at character {position + 1} of \"{text}\"");
}
