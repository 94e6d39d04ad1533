/*
 * Turns pairs of a picture and a text key into a row of cards in a dialog. Build fills the card
 * list that ShowSteps and OnShown work on, so ShowSteps changes nothing before Build has run. A
 * subclass supplies the steps and may override Close, which serves both the dialog's close action
 * and the continue button.
 */
namespace Tarrow.LiveOps;

/// <summary>Explains a feature in a few pictured steps, which pop in one after another.</summary>
public abstract class HowToView(string titleKey, params (string Picture, string TextKey)[] steps) : View(ViewRole.Popup)
{
    private const float StepSeconds = 0.3f;

    private readonly List<Node> _cards = [];

    protected override Node Build()
    {
        var width = steps.Length > 3 ? 280 : 330;
        _cards.AddRange(steps.Select(step => Card(
            Icon(step.Picture, 220).Bobbing(5),
            Stack(width, 170, new Label(Loc(step.TextKey), Theme.BodyFont.Sized(30)).Within(width, 170)))));
        // Each card comes with an arrow before it, and Skip drops the first arrow: four cards get
        // three arrows.
        return Dialog(
            Loc(titleKey), Close, Row(_cards.SelectMany(card => new[] { Icon("Icons/Arrow", 64), card }).Skip(1)).Spaced(10))
            .WithRibbon(Tone.Blue)
            .WithButtons(Button("Continue", Loc("continue"), Close));
    }

    protected virtual void Close() => Disable();

    /// <summary>Puts other pictures and texts on the cards.</summary>
    protected void ShowSteps(IEnumerable<(string Picture, string TextKey)> others)
    {
        // Zip ends with the shorter list, so surplus pairs are ignored and cards without a pair
        // keep their content.
        foreach (var (card, step) in _cards.Zip(others))
        {
            card.Descendants().OfType<Picture>().First().Key = step.Picture;
            card.Descendants().OfType<Label>().First().Text = Loc(step.TextKey);
        }
    }

    protected override void OnShown()
    {
        // Four cards start at 0, 0.3, 0.6 and 0.9 seconds.
        foreach (var (index, card) in _cards.Index())
            card.PopIn(index * StepSeconds);
    }
}
