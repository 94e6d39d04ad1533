/*
 * Keeps the text, logo and restaurant name in fields that Build lays out and Enable(index)
 * refills, so one popup serves whichever closed fact was clicked.
 */
namespace Tarrow.LiveOps;

/// <summary>Says which stage opens a closed fact: a sealed postcard, and the restaurant where it waits.</summary>
public sealed class FactInfoCloseView() : View(ViewRole.Popup)
{
    private readonly Label _text = Body("", 520);
    private readonly Picture _logo = Icon(null, 150);
    private readonly Label _restaurant = Heading("").Within(520);

    public void Enable(int index)
    {
        Enable();
        var fact = FactsManager.GetFactsData(index);
        _text.Text = Loc("infoFactOpened", UnitTexts.Stage(fact.Level, fact.Star));
        // City and Restourant count from one but the name lookups from zero, so 1 and 1 are passed
        // as 0 and 0. The picture path takes NameKitchen, the label below the localized name.
        _logo.Key = $"LogoRestaurants/{GameTexts.NameKitchen(fact.City - 1, fact.Restourant - 1)}";
        _restaurant.Text = GameTexts.NameKitchenLocalized(fact.City - 1, fact.Restourant - 1);
    }

    protected override Node Build() =>
        Dialog(Loc("diaryFacts"), Disable,
                Row(
                    Stack(420, 350, Picture("Features/Diary/Sealed").Sized(420, 346).Swaying(2, 3.2f)),
                    Card(_text, _logo.Bobbing(6), _restaurant).AtLeast(580, 330)).Spaced(30))
            .WithRibbon(Tone.Teal).WithButtons(Button("Ok", Loc("ok"), Disable));
}
