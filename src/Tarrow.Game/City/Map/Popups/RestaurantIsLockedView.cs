/*
 * Explains one of two locks, chosen by the NameScreen passed to Enable, and leads the player
 * onward from there. That value is kept in a field because Accept needs it later: a closed
 * restaurant sends the player to the active restaurant, while a closed level leads back to level
 * selection.
 */
namespace Tarrow.City;

/// <summary>Says how many keys a locked restaurant still needs, or why a won level cannot be replayed yet.</summary>
public sealed class RestaurantIsLockedView() : View(ViewRole.Popup)
{
    private readonly Picture _logo = Icon(null, 280);
    private readonly ProgressBar _keys = ProgressBar(560, "Icons/Key", 60);
    private readonly Label _info = Body("");
    private Dialog _dialog = null!;
    private NameScreen _nameScreen;

    public enum NameScreen { NONE, CloseRestaurant, CloseLevelForTutor }

    public void Enable(int indexCity, int currentKitchenIndex, NameScreen nameScreen)
    {
        // Comes first because the dialog used below is created by Build.
        Enable();
        _nameScreen = nameScreen;
        _logo.Key = $"LogoRestaurants/{GameTexts.NameKitchen(indexCity, currentKitchenIndex)}";
        _dialog.TitleLabel.Text = GameTexts.NameKitchenLocalized(indexCity, currentKitchenIndex);

        var needsKeys = nameScreen == NameScreen.CloseRestaurant;
        _dialog.Close!.Visible = _keys.Visible = needsKeys;
        _info.Text = needsKeys
            ? Loc("unlockCollectKeys")
            : Loc("tutorialForCloseLevelInfo", TutorialSettings.NumberLevelForOpenLevelNextStats - 1);
        // The keys needed are looked up under the kitchen before this one: for kitchen 3 the bar
        // sets the keys of 3 against the balance of 2.
        _keys.Set(
            Services.KitchenData.UserKeys(indexCity, currentKitchenIndex),
            Services.KitchenData.BalanceKeys(indexCity, currentKitchenIndex - 1));
    }

    protected override Node Build() => _dialog =
        Dialog("", Disable, _logo.Holding(Icon("Icons/Lock", 110).Pinned(Align.BottomRight, -30, -50).Swaying()), _info, _keys)
            .WithButtons(Button("Accept", Loc("ok"), Accept));

    /// <summary>Takes the player to the restaurant where the missing keys are to be won.</summary>
    private static void GoToNewestRestaurant()
    {
        // Remembered first, because choosing the active restaurant can change the current city.
        var shownCity = Services.City;
        // The old building's buttons go now, since Focused may return another building after the
        // next call.
        RestaurantBuilding.Focused?.UpdateButtons(false);
        RestaurantManager.InitActiveRestaurantType();
        if (RestaurantBuilding.Focused is not { } building)
            return;

        // The map is set up again before the camera moves, because setting it up resets the
        // scroll.
        if (Services.City != shownCity)
            ViewOf<CanvasCityScreen>().Init();
        RenovationManager.UpdateCameraForOrthographicSizeMin();
        if (building.HasDetails)
        {
            // A building with details goes to its renovation, and one without goes straight to its
            // levels.
            building.OnClickBuild();
            return;
        }

        building.UpdateButtons(false);
        ViewOf<LevelSelectionScreen>().Enable(LevelSelectionScreen.NameScreen.ScreenLevel);
    }

    private void Accept()
    {
        Disable();
        if (_nameScreen == NameScreen.CloseRestaurant)
        {
            GoToNewestRestaurant();
            return;
        }

        Services.ProgressData.UpdateCurrentIndexKitchen();
        ViewOf<LevelSelectionScreen>().Enable(LevelSelectionScreen.NameScreen.ScreenLevel);
    }
}
