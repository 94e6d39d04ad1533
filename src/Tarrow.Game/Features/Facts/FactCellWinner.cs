namespace Tarrow.LiveOps;

/// <summary>The card on the win screen that presents the fact which this win opens.</summary>
public sealed class FactCellWinner : ButtonView
{
    private const int TeaserLength = 21;

    public FactCellWinner() : base(Stack(360, 450)) => this.Does(nameof(FactCellWinner), OnClick);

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
            new Label(body.Length > TeaserLength ? $"{body[..TeaserLength]}..." : body, Theme.NoteFont).Within(320, 56)
                .At(0, 186));
        this.PopIn();
    }

    private static void OnClick()
    {
        ViewOf<WinView>().TurnOnContinueButton();
        ViewOf<FactInfoOpenView>().EnableInWinner();
        Services.Analytics.SendEvent("seeFactButtonPressed", ("FactID: ", $"{FactsManager.LastOpenIndexFact}"));
    }
}
