namespace Tarrow.Infrastructure;

public sealed class OutsidePageView() : View(ViewRole.Outside)
{
    private Dialog _dialog = null!;
    private Flow _paragraphs = null!;

    public void Open(OutsidePage page)
    {
        _dialog.TitleLabel.Text = Loc(page.TitleKey);
        _paragraphs.DestroyChildren();
        _paragraphs.AddRange(page.Paragraphs.Select(paragraph => Paragraph(paragraph.Icon, paragraph.TextKey)));
        ShowOnTop();
    }

    protected override Node Build() =>
        _dialog = Dialog("", onClose: Disable, _paragraphs = Column().Spaced(20))
            .WithRibbon(Tone.Blue)
            .WithButtons(Button("Ok", Loc("ok"), Disable));

    private static Flow Paragraph(string icon, string textKey) =>
        Card(Row(Icon(icon, 120), Body(textKey.Localized(TextStyle.AsItIsNow)).Within(760, 136).Aligned(Align.Left)).Spaced(30));
}
