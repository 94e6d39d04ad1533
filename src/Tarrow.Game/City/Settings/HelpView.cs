/*
 * A popup whose dialog is built once with an empty title and page, then filled by Explain for a
 * chosen topic. Build must have run before Explain, which writes to the dialog's title label.
 */
namespace Tarrow.City;

/// <summary>Shows one page of help.</summary>
public sealed class HelpView() : View(ViewRole.Popup)
{
    private const float LineWidth = 800;
    private const float PageHeight = 560;

    private readonly Flow _page = Row().Spaced(30);
    private Dialog _dialog = null!;

    /// <summary>
    /// Clears the page first, so the same view can show one topic after another. Combos adds three
    /// cards, for lengths 3, 4 and 5, below its text line.
    /// </summary>
    public void Explain(HelpTopic topic)
    {
        _dialog.TitleLabel.Text = Loc(topic.TitleKey);
        _page.DestroyChildren();
        _page.AddRange(Picture(topic.Picture), topic.Content switch
        {
            HelpContent.Boosts => Scroll(Axis.Vertical, LineWidth + 40, PageHeight, BoosterLines()),
            HelpContent.Combos => Lines(topic).Holding(Row(Enumerable.Range(3, 3).Select(ComboCard))),
            _ => Lines(topic),
        });
    }

    protected override Node Build() => _dialog = Dialog("", Disable, _page).WithRibbon(Tone.Blue);

    private static Flow Lines(HelpTopic topic) =>
        Column(topic.Lines.Select(line => Line(line.Icon, line.TextKey.Localized(TextStyle.AsItIsNow)))).Spaced(14);

    /// <summary>
    /// GetValues sorts by value, so the slice leaves out the lowest one.
    /// </summary>
    private static Flow BoosterLines() =>
        Column(Enum.GetValues<BoostsEnum>()[1..].Select(booster => Line($"Boosters/{booster}", GameTexts.Booster_Info(booster))))
            .Spaced(14);

    private static Flow Line(string icon, string text) =>
        Card(Row(Icon(icon, 104), Body(text, LineWidth - 164).Aligned(Align.Left))).Padded(20, 12);

    /// <summary>
    /// The coins come from Payment.ForCombo, so the card follows that rule rather than repeating
    /// its numbers.
    /// </summary>
    private static Flow ComboCard(int length) =>
        Card(
            Caption(Loc("x_combos", length)).Within(220),
            new RewardsCell(new Rewards(RewardsEnum.Coins, Payment.ForCombo(length).Coins), 170, onTile: false, countPrefix: "+"))
            .Padded(10, 20).AtLeast(253, 0);
}
