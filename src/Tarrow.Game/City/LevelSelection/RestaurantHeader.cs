/*
 * Shows the restaurant's name and logo beside the player's coins and gems. LevelSelectionScreen
 * calls ShowCurrentRestaurant at each opening and sets IsHard as the selected level changes. The
 * wallet is filled at opening and again whenever the resources event fires.
 */
namespace Tarrow.City;

/// <summary>The awning over the restaurant screen, with the restaurant's sign and the player's coins and gems.</summary>
public sealed class RestaurantHeader : Node
{
    private readonly Picture _awning = Picture("Restaurant/Awning#normal");
    private readonly Box _namePlate = Plate(Theme.Wood, 50);
    /// <summary>
    /// Has no picture until ShowCurrentRestaurant sets its key.
    /// </summary>
    private readonly Picture _logo = Icon(null, 176);
    private readonly Label _name = Title("").Within(620);
    private readonly Pill _coins = new("Icons/Coins", 270, 70);
    private readonly Pill _gems = new("Icons/Gems", 220, 70);

    /// <summary>
    /// The 60 spacer keeps the name clear of the logo, which covers 28 to 204 from the left: the
    /// plate starts at 110, and 40 of padding plus 60 put the name at 210 or beyond.
    /// </summary>
    public RestaurantHeader() =>
        this.Filling().AddRange(
            _awning.Docked(Align.Top),
            Row(_namePlate.Filling(), Space(60), _name).Padded(40, 12).Docked(Align.TopLeft, 110, 16),
            _logo.Docked(Align.TopLeft, 28, 4).Swaying(3, 4),
            Row(Plate(Theme.Wood, 50).Filling(), Space(0), _coins, _gems).Spaced(40).Padded(14, 14)
                .Docked(Align.TopRight, -146, 16));

    /// <summary>A hard level dresses the awning, the plate behind the name and the name itself.</summary>
    public bool IsHard
    {
        set
        {
            _awning.Key = $"Restaurant/Awning#{(value ? "hard" : "normal")}";
            _namePlate.Fill = value ? Theme.Navy : Theme.Wood;
            _name.Font = value ? Theme.HardTitleFont : Theme.TitleFont;
        }
    }

    public void ShowCurrentRestaurant()
    {
        _logo.Key = $"LogoRestaurants/{GameTexts.NameKitchen(Services.City, Services.Kitchen)}";
        _name.Text = GameTexts.NameKitchenLocalized(Services.City, Services.Kitchen);
        // Fills the pills at once, without waiting for the next change of resources.
        ShowWallet();
    }

    protected override void OnCreated() => Services.GlobalEvents.OnPlayerResourcesUpdated.Listen(this, ShowWallet);

    private void ShowWallet() => (_coins.Text, _gems.Text) = (UnitTexts.Number(Services.Coins), UnitTexts.Number(Services.Gems));
}
