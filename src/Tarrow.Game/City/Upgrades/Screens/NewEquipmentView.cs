/*
 * Shows the item that was just upgraded and waits for the player to take it. UpgradeScreen calls
 * Enable after the upgrade is stored, so the showpiece reads the new level. Taking it closes the
 * view and may lead on to the experience screen.
 */
namespace Tarrow.City;

/// <summary>
/// Presents an upgrade just made. It takes the restaurant screen's place, so that screen is shown anew afterwards.
/// </summary>
public sealed class NewEquipmentView() : View(ViewRole.Screen)
{
    private readonly Showpiece _showpiece = new();
    private readonly Label _name = Title("").Within(Theme.TextWidth);
    private Dialog _dialog = null!;

    public TextButton TakeButton { get; private set; } = null!;

    public void Enable(IShop_Obj item, UpgradeScreen.NameScreen nameScreen)
    {
        SetPreviousView<LevelSelectionScreen>();
        Enable();
        // The dialog field is null until Build has run, so the title can only be set after that.
        _dialog.TitleLabel.Text =
            Loc(nameScreen == UpgradeScreen.NameScreen.Shop_Ingredient ? "newFoodReceived" : "newStuffReceived");
        _name.Text = Loc(item.TechName).Replace('\n', ' ');
        _showpiece.Present(item);
        AllView.Container.Existing<UpgradeForGemsView>()?.DisposePreviousViews();
    }

    protected override Node Build() =>
        Layer(
            _dialog = Dialog("", onClose: null,
                Stack(560, 440, Rays(560).At(0, -30), _showpiece.Scaled(1.25f), Sparkles(520, 300)), _name, Space(0))
                .WithRibbon(Tone.Green)
                .WithButtons(TakeButton = Button("Take", Loc("takeUpgrade"), Clicked)),
            Confetti());

    private void Clicked()
    {
        Disable();
        // Unless a level-up screen is due, closing the view is all the button does.
        if (!Services.ProgressData.OpenLevelXpScreen)
            return;

        GameManager.Instance.blocking_Obj.Hide();
        ViewOf<LvlXpScreen>().Enable();
    }
}
