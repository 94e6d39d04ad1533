/*
 * Builds one diary card from a fact's index and reads once, at construction, whether that fact is
 * open. The answer picks the photo, the text and the view a click leads to, so a card must be
 * rebuilt to show a fact opened since.
 */
namespace Tarrow.LiveOps;

/// <summary>A fact's card in the diary: its picture and title, or a lock.</summary>
public sealed class FactCell : ButtonView
{
    public FactCell(int index) : base(Stack(330, 310))
    {
        var (fact, isOpen) = (FactsManager.GetFactsData(index), FactsManager.CheckOpenFactData(index));
        // Neighbouring photos lean opposite ways: index 0 is turned by -2, index 1 by 2.
        Face.AddRange(
            new Box(Theme.Tan, Theme.CardRadius).Filling(),
            new FactPhoto(isOpen ? FactsManager.PictureOf(fact) : "Features/Diary/Unknown", 260).Rotated(index % 2 * 4 - 2)
                .At(0, -34),
            isOpen ? null : Icon("Icons/Lock", 96).At(0, -34),
            new Label(isOpen ? Loc(fact.TextIdLogo) : GameTexts.NameKitchenLocalized(fact.City - 1, fact.Restourant - 1),
                Theme.NoteFont.Colored(isOpen ? Theme.Ink : Theme.SoftInk)).Within(300, 66).At(0, 116));
        this.Does($"Fact{fact.Id}", () =>
        {
            if (isOpen)
                ViewOf<FactInfoOpenView>().EnableInCity(index);
            else
                VelmorDiaryView.Leading<FactInfoCloseView>().Enable(index);
        });
    }
}
