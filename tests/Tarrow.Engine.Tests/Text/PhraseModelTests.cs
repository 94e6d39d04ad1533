/*
 * Checks the phrase models that line breaking uses to find where Japanese and Chinese phrases
 * begin. One test marks the starts that Starts reports, and another compares them with Scores,
 * which also takes the joins of PhraseJoins. A third puts a broken model file in the content and
 * expects For to refuse it by name. The last checks the width of the ellipsis marks per language.
 */
namespace Tarrow.Engine.Tests;

public sealed class PhraseModelTests
{
    [Theory]
    [InlineData("ja", "あなただけのお店へようこそ！", "あなただけの／お店へようこそ！")]
    [InlineData("zh-CN", "本关要从满意的顾客那里收集爱心。", "本／关要／从／满意／的／顾客／那／里／收集／爱心。")]
    [InlineData("zh-TW", "請在時間內完成所有訂單！", "請／在／時間／內／完成／所有／訂單！")]
    public void The_shipped_models_find_where_phrases_begin(string languageTag, string text, string phrases)
    {
        using var run = new TestRun();
        // Starts gives indexes into the text and leaves out 0: the first row has the single start
        // 6, and no line opens with a mark.
        var starts = PhraseModel.For(languageTag)!.Starts(text).ToList();

        Assert.Equal(phrases, string.Concat(text.Select((character, i) => starts.Contains(i) ? $"／{character}" : $"{character}")));
        Assert.Null(PhraseModel.For("ko"));
    }

    [Fact]
    public void Scores_with_the_join_list_never_stand_for_the_model_alone()
    {
        using var run = new TestRun();
        const string text = "本关要从满意的顾客那里收集爱心。";
        var model = PhraseModel.For("zh-CN")!;
        var joins = PhraseJoins.For("zh-CN")!;
        // One number per char is enough here because the text has no surrogate pairs.
        var characters = text.Select(character => (int)character).ToArray();

        // A label laid out first keeps its joined scores under the text; the model's own must not be taken from them.
        var joined = model.Scores(text, characters, joins).ToArray();
        var alone = model.Starts(text).ToList();

        Assert.Contains(text.IndexOf('的'), alone);
        // A score above 0 is a start. 的 is at index 6: alone the model begins a phrase there, but
        // the join list holds it to 满意.
        Assert.DoesNotContain(text.IndexOf('的'), Enumerable.Range(1, text.Length - 1).Where(i => joined[i] > 0));
    }

    [Theory]
    [InlineData("""{"XW1": {"あ": 1}}""", "\"XW1\" is not a feature")]
    [InlineData("""{"BW1": {"あ": 1}}""", "\"あ\" in BW1 is not 2 characters long")]
    [InlineData("""{"UW1": {"あ": 1.5}}""", "is not an integer")]
    [InlineData("""{}""", "holds no weights")]
    public void A_broken_model_is_named_as_it_is_read(string json, string problem)
    {
        using var run = TestRun.With(("phrases/ja.json", json));

        var fault = Assert.Throws<ContentException>(() => PhraseModel.For("ja"));
        Assert.Contains("content/phrases/ja.json", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void Japanese_and_Chinese_take_their_ellipsis_from_their_own_font()
    {
        using var run = new TestRun();

        // Their fonts centre it in a square; ours sets it small on the baseline.
        foreach (var mark in "…‥")
        {
            Assert.Equal(1, Typefaces.Find(mark, "ja").Advance, 0.05);
            Assert.Equal(1, Typefaces.Find(mark, "zh-CN").Advance, 0.05);
            Assert.True(Typefaces.Find(mark, "en").Advance < 0.9);
        }
    }
}
