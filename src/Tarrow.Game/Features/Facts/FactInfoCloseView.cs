namespace Tarrow.LiveOps;

/// <summary>Says which stage opens a closed fact.</summary>
public sealed class FactInfoCloseView() : View(ViewRole.Popup)
{
    private readonly Label _text = Body("");

    public void Enable(int index)
    {
        Enable();
        var fact = FactsManager.GetFactsData(index);
        var restaurant = GameTexts.NameKitchenLocalized(fact.City - 1, fact.Restourant - 1);
        _text.Text = $"{Loc("infoFactOpened", $"{fact.Level}-{fact.Star}")} {restaurant}";
    }

    protected override Node Build() =>
        Dialog(Loc("diaryFacts"), Disable, new FactPhoto("Features/Diary/Unknown", 340).Holding(Icon("Icons/Lock", 130)), _text)
            .WithRibbon(Tone.Teal).WithButtons(Button("Ok", Loc("ok"), Disable));
}
