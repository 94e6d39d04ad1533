/*
 * Names a locked booster and, where its unlock point is known, shows the level and restaurant that
 * open it. The cell opens it through Init, which fills the parts that Build made.
 */
namespace Tarrow.Levels;

/// <summary>Tells where a locked booster unlocks.</summary>
public sealed class BoostCloseInfoScreen() : View(ViewRole.Popup)
{
    private readonly BoosterShowcase _showcase = new();
    private readonly Label _level = Body("", 600);
    private readonly Label _restaurant = Heading("").Within(600);
    private Dialog _dialog = null!;
    private Node _unlockPoint = null!;

    public void Init(BoostsEnum boost)
    {
        // Build sets the dialog and the unlock card, so it must have run before the lines below
        // use them.
        Enable();
        _showcase.Present(boost);
        _dialog.TitleLabel.Text = GameTexts.BoosterNameInfo(boost);
        var point = StaticBoostData.GetInfoOpenBoost(boost);
        _unlockPoint.Visible = point is not null;
        // Without a point there is nothing to fill in, and the card that would hold the old texts
        // is already hidden.
        if (point is null)
            return;

        _level.Text = GameTexts.BoostInfoCloseInfoScreen(point.NumberLevel);
        _restaurant.Text = GameTexts.NameKitchenLocalized(point.IndexCity, point.IndexRestaurant);
    }

    protected override Node Build() =>
        _dialog = Dialog("", onClose: Disable,
                _showcase,
                _unlockPoint = Card(Row(Icon("Icons/Lock", 110), Column(_level, _restaurant).Spaced(8))))
            .WithRibbon(Tone.Purple)
            .WithButtons(Button("Ok", Loc("ok"), Disable));
}
