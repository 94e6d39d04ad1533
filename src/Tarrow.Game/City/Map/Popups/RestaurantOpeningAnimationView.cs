/*
 * Celebrates a new restaurant and passes the player on to the share view. Both the close and the
 * play button run OnClick, which gives GetReward to the share view as its disable action, and that
 * returns to the city.
 */
namespace Tarrow.City;

/// <summary>Presents the restaurant that has just opened, then offers to share the news.</summary>
public sealed class RestaurantOpeningAnimationView() : View(ViewRole.Popup)
{
    public const int ShareGems = 5;

    private readonly Picture _logoImage = Icon(null, 340);
    private readonly Label _nameRestaurantText = Title("").Within(Theme.TextWidth);

    public void Init()
    {
        Enable();
        AudioManager.Instance.PlaySoundNewLevelXp();
    }

    protected override Node Build() => Layer(
        Dialog(Loc("grandOpening"), OnClick,
                Stack(560, 380, Rays(560), _logoImage.Bobbing(), Sparkles(520, 340)),
                _nameRestaurantText)
            .WithButtons(Button("Play", GameTexts.Play, OnClick)),
        Confetti());

    /// <summary>
    /// Reads the current city and kitchen, so the new restaurant must have been made current before
    /// Init is called.
    /// </summary>
    protected override void OnShown()
    {
        _logoImage.Key = $"LogoRestaurants/{GameTexts.NameKitchen(Services.City, Services.Kitchen)}";
        _logoImage.PopIn(0.15);
        _nameRestaurantText.Text = GameTexts.NameKitchenLocalized(Services.City, Services.Kitchen);
    }

    private static void GetReward()
    {
        TutorialSettings.ShowTutorialOpenNewRestaurant = true;
        GameManager.Instance.OpenCityScreens();
    }

    private void OnClick()
    {
        Disable();
        GameManager.Instance.levelSelectionScreen_NameShopScreen = LevelSelectionScreen.NameScreen.NONE;
        // The action is set before the share view is enabled, so it is in place however soon that
        // view closes.
        ViewOf<ShareView>().SetDisableAction(GetReward);
        ViewOf<ShareView>().Enable(ShareGems, false, "NewRestaurantOpening");
    }
}
