namespace Tarrow.LiveOps;

/// <summary>Announces a feature that is not open yet, and says what opens it.</summary>
public sealed class FeatureNotice() : View(ViewRole.Popup)
{
    private readonly Picture _logo = Icon(null, 300);
    private readonly Label _description = Body("", 480);
    private readonly Label _restaurant = Heading("").Within(480);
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
        _restaurant.Visible = feature.AnnouncementRestaurant >= feature.RestaurantLevelToOpen;
        _restaurant.Text = GameTexts.NameKitchen(feature.RestaurantLevelToOpen + 1);
        _description.Text = _restaurant.Visible
            ? Loc("toUnlockFeature", feature.LevelToOpen)
            : Loc("toUnlockCompleteRestaurant", GameTexts.GetRestaurantNumberText(feature.RestaurantLevelToOpen));
    }

    protected override Node Build() =>
        _dialog = Dialog("", onClose: Disable,
                Row(
                    Stack(380, 360, Rays(480), _logo.Bobbing(), Icon("Icons/Lock", 110).At(120, 110)),
                    Card(Heading(Loc("featureSoon")).Within(480), _description, _restaurant).AtLeast(540, 240)).Spaced(30))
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
