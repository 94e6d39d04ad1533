namespace Tarrow.Infrastructure;

public sealed class OutsidePageView() : View(ViewRole.Outside)
{
    private Dialog _dialog = null!;
    private Flow _paragraphs = null!;

    public void Open(OutsidePage page)
    {
        _dialog.TitleLabel.Text = Loc(page.TitleKey);
        _paragraphs.DestroyChildren();
        if (page.Picture is { } picture)
            _paragraphs.Add(Header(picture, page.Paragraphs.Length));

        // Under a drawing, a lone paragraph needs no icon of its own.
        if (page is { Picture: not null, Paragraphs: [var only] })
            _paragraphs.Add(Body(only.TextKey.Localized(TextStyle.AsItIsNow)).Within(760, 136));
        else
            _paragraphs.AddRange(page.Paragraphs.Select(paragraph => Paragraph(paragraph.Icon, paragraph.TextKey)));
        ShowOnTop();
    }

    protected override Node Build() =>
        _dialog = Dialog("", onClose: Disable, _paragraphs = Column().Spaced(20))
            .WithRibbon(Tone.Blue)
            .WithButtons(Button("Ok", Loc("ok"), Disable));

    /// <summary>The drawing gives up some of its size to a page of several paragraphs, so that the page still fits.</summary>
    private static Picture Header(string picture, int paragraphs)
    {
        var header = Picture(picture).Bobbing(4);
        if (paragraphs > 1)
            header.Size *= 0.75f;
        return header.Holding(Sparkles(header.Size.X, header.Size.Y * 0.8f));
    }

    private static Flow Paragraph(string icon, string textKey) =>
        Card(Row(Icon(icon, 120), Body(textKey.Localized(TextStyle.AsItIsNow)).Within(760, 136).Aligned(Align.Left)).Spaced(30));
}
