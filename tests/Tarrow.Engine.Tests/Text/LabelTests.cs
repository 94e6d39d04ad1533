/*
 * These tests measure labels on a stage without drawing them: wrapping by script, shrinking to
 * fit, icon tags, and a row that follows the size of its children. Sizes are read straight after a
 * change, with no step between, so measuring must take the change in by itself.
 */
namespace Tarrow.Engine.Tests;

public sealed class LabelTests
{
    private static readonly Font Font = new(40, Color.Black);

    [Theory]
    [InlineData("en", "ONE TWO THREE FOUR", 2)]
    [InlineData("en", "A\nB\nC", 3)]
    [InlineData("ja", "料理を作ってお客さんに出そう。", 3)]
    [InlineData("ko", "요리를 만들어 손님에게", 2)]
    [InlineData("zh-Hant", "為顧客烹飪美味的料理", 2)]
    public void Each_script_has_its_letters_and_wraps_in_its_own_way(string language, string text, int lines)
    {
        using var run = new TestRun();
        // The language is set before the label is made, so that its first measurement already uses
        // it.
        Typefaces.LanguageTag = language;
        var label = run.Stage.Add(new Label(text, Font).Wrapped(285));

        // A line is 1.22 times the font size of 40 high, so three lines measure 146.4 and the
        // division gives back 3.
        Assert.Equal(lines, label.MeasuredSize.Y / 40 / 1.22f, 0.01f);
        Assert.Empty(label.MissingCharacters);
    }

    [Fact]
    public void A_long_text_shrinks_to_fit_and_tells_when_even_that_fails()
    {
        using var run = new TestRun();
        var label = run.Stage.Add(new Label("WEITERSPIELEN", Font).Within(240));
        // The lower bound shows that the text shrank no further than it had to.
        Assert.InRange(label.MeasuredSize.X, 215, 240);
        Assert.False(label.Overflows);

        label.Text = "DONAUDAMPFSCHIFFFAHRTSGESELLSCHAFT";
        Assert.True(label.Overflows);
    }

    [Fact]
    public void An_icon_tag_is_one_picture_in_any_case_but_plain_letters_in_typed_text()
    {
        using var run = new TestRun();
        Assert.Equal(48, run.Stage.Add(new Label("<SPRITE=COINS>", Font)).MeasuredSize.X, 0.01f);
        // As plain text the tag is measured letter by letter, far wider than the 48 of one icon.
        Assert.True(run.Stage.Add(new Label("<sprite=nothing>", Font).Plain()).MeasuredSize.X > 250);
    }

    [Fact]
    public void A_row_follows_its_labels_and_closes_up_round_hidden_children()
    {
        using var run = new TestRun();
        var (label, middle, last) = (new Label("1", Font), new Node().Sized(100), new Node().Sized(50));
        var row = run.Stage.Add(new Flow(Axis.Horizontal).Spaced(10).Holding(label, middle, last).Docked(Align.Left));
        var before = last.WorldPosition.X;
        middle.Hide();
        // The gap closes by the hidden child's 100 and one spacing of 10.
        Assert.Equal(before - 110, last.WorldPosition.X, 0.01f);

        label.Text = "1000";
        // Two children remain visible, so the row is the label, one spacing of 10 and the last
        // child's 50.
        Assert.Equal(label.MeasuredSize.X + 60, row.MeasuredSize.X, 0.01f);
        // The row grows to the right and its left end stays at the edge of the stage, at -960.
        Assert.Equal(-960, label.WorldBounds.Min.X, 0.01f);
    }
}
