namespace Tarrow.LiveOps;

/// <summary>The card on the win screen that presents the fact which this win opens.</summary>
public sealed class FactCellWinner : ButtonView
{
    // How much of the fact the card shows, counted in the widths of Latin letters; a wide letter counts as two.
    private const int TeaserWidth = 21;

    // Marks after which a text without spaces may be cut.
    private const string PhraseEnds = "、，。；：！？」）";

    public FactCellWinner() : base(Stack(360, 450))
    {
        this.Does(nameof(FactCellWinner), OnClick);
        Opens = () => ViewOf<FactInfoOpenView>().AheadInWinner();
    }

    public void CheckAndOpenFact()
    {
        var fact = FactsManager.FindOpenNowFactData();
        Visible = fact.Id != 0;
        if (!Visible)
            return;

        FactsManager.AvtomaticOpenScreen |= fact.Id == 1;
        FactsManager.LastOpenIndexFact = fact.Id;
        var body = Loc(fact.TextId);
        Face.DestroyChildren();
        Face.AddRange(
            Plate(Theme.Cream).Filling(),
            Caption(Loc("didYouKnow")).Within(320).At(0, -186),
            new FactPhoto(FactsManager.PictureOf(fact), 280).At(0, -36),
            new Label(Loc(fact.TextIdLogo), Theme.BodyFont.Sized(30)).Within(320, 76).At(0, 124),
            new Label(Teaser(body), Theme.NoteFont).Within(320, 56)
                .At(0, 186));
        this.PopIn();
    }

    /// <summary>
    /// The start of a fact that fits the card. It is cut after a word or, in a script without spaces, after a phrase; only
    /// when neither comes late enough is it cut after any letter.
    /// </summary>
    public static string Teaser(string text)
    {
        var (width, end, lastBreak) = (0, 0, 0);
        while (end < text.Length && (width += IsWide(text[end]) ? 2 : 1) <= TeaserWidth)
        {
            if (text[end] == ' ')
                lastBreak = end;
            else if (PhraseEnds.Contains(text[end]))
                lastBreak = end + 1;
            end++;
        }

        if (end == text.Length)
            return text;
        if (text[end] == ' ')
            lastBreak = end;
        var cut = lastBreak > end / 2 ? lastBreak : Letters.WholeEnd(text, end);
        return UnitTexts.Cut(text[..cut].TrimEnd(' ', ',', ';', ':', '、', '，'));
    }

    private static bool IsWide(char letter) =>
        letter is (>= '\u1100' and <= '\u11FF') or (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFF60');

    private static void OnClick()
    {
        ViewOf<WinView>().TurnOnContinueButton();
        ViewOf<FactInfoOpenView>().EnableInWinner();
        Services.Analytics.SendEvent("seeFactButtonPressed", ("FactID: ", $"{FactsManager.LastOpenIndexFact}"));
    }
}
