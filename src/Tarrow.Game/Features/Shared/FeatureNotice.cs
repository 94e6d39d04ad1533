namespace Tarrow.LiveOps;

/// <summary>Announces a feature that is not open yet, and says what opens it.</summary>
public sealed class FeatureNotice() : View(ViewRole.Popup)
{
    private readonly Picture _logo = Icon(null, 290);
    private readonly Label _description = Body("", 600);
    private readonly Picture _restaurantLogo = Icon(null, 130);
    private readonly Label _restaurant = Heading("").Within(600);
    private Dialog _dialog = null!;

    /// <summary>The feature that the city is to announce by itself now, if any.</summary>
    public static Feature? Due =>
        FeaturesHelper.CheckAutoOpenAnonsScreen() is { } rule && LogoOf(rule.CurrentFeature) is not null ? rule : null;

    /// <param name="previous">The screen to come back to.</param>
    public static void Announce(Features feature, View? previous = null)
    {
        ViewOf<FeatureNotice>().SetPreviousView(previous);
        ViewOf<FeatureNotice>().Enable(FeaturesHelper.FindFeatureEnums(feature)!);
    }

    public void Enable(Feature feature)
    {
        Enable();
        _logo.Key = LogoOf(feature.CurrentFeature);
        _dialog.TitleLabel.Text = Loc(feature.AnnouncementName);
        var restaurant = feature.RestaurantLevelToOpen;
        _restaurant.Visible = feature.AnnouncementRestaurant >= restaurant;
        _restaurant.Text = GameTexts.NameKitchen(restaurant + 1);

        // The restaurant to play in, or else the one to finish.
        var shown = _restaurant.Visible ? restaurant : restaurant - 1;
        _restaurantLogo.Key = "LogoRestaurants/" +
            GameTexts.NameKitchen(shown / KitchenBalance.KitchensPerCity, shown % KitchenBalance.KitchensPerCity);
        _restaurantLogo.Visible = shown >= 0;
        _description.Text = _restaurant.Visible
            ? Loc("toUnlockFeature", feature.LevelToOpen)
            : Loc("toUnlockCompleteRestaurant", GameTexts.GetRestaurantNumberText(feature.RestaurantLevelToOpen));
    }

    // The feature's own picture behind a board that says it is still to come.
    protected override Node Build() =>
        _dialog = Dialog("", onClose: Disable,
                Row(
                    Stack(420, 420,
                        Rays(500).At(0, -40),
                        _logo.At(0, -50).Bobbing(),
                        Stack(360, 170,
                                Picture("Features/SoonSign").Filling(),
                                Heading(Loc("featureSoon")).Within(250).At(-18, 28),
                                Icon("Icons/Lock", 80).At(148, 34))
                            .At(0, 120).Swaying(3, 3)),
                    Card(_description, _restaurantLogo.Bobbing(6), _restaurant).Spaced(16).AtLeast(660, 330)).Spaced(30))
            .WithRibbon(Tone.Teal)
            .WithButtons(Button("Play", GameTexts.Play, OnClickPlay));

    // A feature's logo is the picture of its city icon.
    private static string? LogoOf(Features feature)
    {
        var slot = feature == Features.GoldCoupon ? nameof(CityIconSlot.CombatPass) : $"{feature}";
        return ViewOf<CityInterfaceView>().Descendants().OfType<CityIcon>()
            .FirstOrDefault(icon => $"{icon.IconSlot}" == slot)?.Image.Key;
    }

    private void OnClickPlay()
    {
        if (GetDisableAction is null && !ViewOf<LevelSelectionScreen>().IsShown)
            GameManager.Instance.CheckAndOpenAutomaticLevelSelectionScreen();
        Disable();
    }
}
