/*
 * Tests the glossary twice over: on a small word list written here, with rows in which only the
 * language under test can be at fault, and on the shipped content with one text altered. Expected
 * problems are whole messages, so a change of their wording shows up here too.
 */
namespace Tarrow.Tests;

public sealed class GlossaryTests
{
    /// <summary>
    /// A language takes one form or a list of forms. German needs "Gäst" as well, because "Gäste"
    /// does not contain "Gast"; the problem text names the first form.
    /// </summary>
    private const string Words = """
        {
          "terms": [
            { "English": ["guest", "guests"], "German": ["Gast", "Gäst"], "Spanish": "client", "French": "client",
              "Italian": "client", "Japanese": "お客", "Korean": "손님", "Portuguese": "client",
              "ChineseSimplified": "顾客", "ChineseTraditional": "顧客" },
            { "English": ["piggy bank"], "German": "Sparschwein", "Spanish": "hucha", "French": "tirelire",
              "Italian": "salvadanai", "Japanese": "貯金箱", "Korean": "저금통", "Portuguese": "cofrinho",
              "ChineseSimplified": "存钱罐", "ChineseTraditional": "撲滿" }
          ],
          "exceptions": [
            { "key": "pun", "term": "guest", "languages": ["German"], "reason": "A pun that German cannot keep." }
          ]
        }
        """;

    /// <summary>Says both terms in every language, so that a case changes only the language it names.</summary>
    private static readonly string[] Fine =
    [
        "Gast Sparschwein", "cliente hucha", "client tirelire", "cliente salvadanaio", "お客さん 貯金箱", "손님 저금통",
        "cliente cofrinho", "顾客 存钱罐", "顧客 撲滿",
    ];

    /// <summary>
    /// English terms count as whole words in any case: "GUEST" does, "Guestbook" does not, and
    /// "piggy bank" only as a phrase. A translation's term may be part of a longer word, as "Gäst"
    /// in "Gäste".
    /// </summary>
    [Theory]
    [InlineData("Serve 3 guests", "German", "Bediene 3 Gäste", null)]
    [InlineData("Serve 3 guests", "German", "Bediene 3 Kunden", "its German lacks 'Gast' for 'guest'")]
    [InlineData("GUEST of honour", "French", "Invité d'honneur", "its French lacks 'client' for 'guest'")]
    [InlineData("The Guestbook", "French", "Le livre d'or", null)]
    [InlineData("Open the piggy bank", "Spanish", "Abre la HUCHA", null)]
    [InlineData("Open the piggy bank", "Korean", "돼지 저금통을 여세요", null)]
    [InlineData("Open the piggy bank", "ChineseTraditional", "打開存錢筒", "its ChineseTraditional lacks '撲滿' for 'piggy bank'")]
    [InlineData("A piggy and a bank", "Japanese", "ブタと銀行", null)]
    public void A_translation_must_say_each_term_its_English_says(string english, string language, string text, string? problem)
    {
        var problems = Glossary.Parse(Words).Problems(Row("line", english, language, text)).ToList();

        Assert.Equal(problem is null ? [] : [problem], problems);
    }

    [Fact]
    public void An_exception_excuses_its_row_and_languages_only()
    {
        var glossary = Glossary.Parse(Words);
        // Problems puts into this set the exceptions that excused something. Key and language must
        // both fit, so the French text and the row "other" are still reported below.
        var used = new HashSet<Glossary.Exemption>();

        Assert.Empty(glossary.Problems(Row("pun", "Uninvited guests", "German", "Ungebetene Besucher"), used));
        Assert.Single(used);
        Assert.Equal(["its French lacks 'client' for 'guest'"],
            glossary.Problems(Row("pun", "Uninvited guests", "French", "Visiteurs surprises")));
        Assert.Equal(["its German lacks 'Gast' for 'guest'"],
            glossary.Problems(Row("other", "Uninvited guests", "German", "Ungebetene Besucher")));
    }

    /// <summary>
    /// In the last case the English loses "season", so the term no longer applies to that row and
    /// its exception has nothing left to excuse.
    /// </summary>
    [Theory]
    [InlineData("texts/AchievementNames.json", "Verdiene {X, plural, one {# Münze} other {# Münzen}}", "Verdiene {X} Taler",
        "content/texts/AchievementNames.json, earnXCoins: its German lacks 'Münze' for 'coin'")]
    [InlineData("texts/Chance.json", "返回刮刮卡", "返回刮卡",
        "content/texts/Chance.json, ticket_text: its ChineseSimplified lacks '刮刮卡' for 'ticket'")]
    [InlineData("texts/Facts.json", "foggy season", "foggy summer",
        $"{Glossary.Path}: the exception for factFog and 'season' excuses nothing")]
    public void The_check_finds_a_stray_word_and_a_stale_exception(string path, string right, string wrong, string problem)
    {
        Assert.Contains(problem, ContentSlip.Problems(path, right, wrong, new GlossaryCheck()));
    }

    /// <summary>
    /// Fine is paired with Glossary.Translations by position, so it needs one text per language in
    /// that order; Zip would silently stop at the shorter list. The names must also be fields of
    /// LocalizationData, as they are set by reflection.
    /// </summary>
    private static LocalizationData Row(string key, string english, string language, string text)
    {
        var row = new LocalizationData { Key = key, English = english };
        foreach (var (name, fine) in Glossary.Translations.Zip(Fine))
            typeof(LocalizationData).GetField(name)!.SetValue(row, name == language ? text : fine);
        return row;
    }
}
