using System.Diagnostics.CodeAnalysis;

namespace Tarrow.City;

/// <summary>
/// The current restaurant's own screen: a table and a menu card, which show its levels, food or kitchen by tab.
/// </summary>
public sealed class LevelSelectionScreen() : View(ViewRole.Screen)
{
    private const int EarlyLevels = 5;

    private static readonly FoodProcessor.FoodProcessors[] FirstStations =
    [
        TutorialSettings.FoodProcessorTutorShopOne,
        TutorialSettings.FoodProcessorTutorShopTwo,
        TutorialSettings.FoodProcessorTutorShopThree,
    ];

    private readonly RestaurantHeader _header = new();
    private readonly Picture _card = Picture("Restaurant/Card#normal");
    private readonly Box _closeRim = Plate(Theme.Navy, 56).Sized(112, 112);
    private readonly Node _upgradeScreens = Layer();
    private Node _furniture = null!;
    private RestaurantTab _levelTab = null!;
    private RestaurantTab _foodTab = null!;
    private RestaurantTab _stuffTab = null!;

    public enum NameScreen { NONE, ScreenLevel, ScreenIngredient, ScreensFoodProcessor }

    public LevelsScreen LevelsScreen { get; private set; } = null!;

    /// <summary>Made anew at each opening, for the restaurant that is current then.</summary>
    public UpgradeScreen? ScreenIngredients { get; private set; }

    /// <inheritdoc cref="ScreenIngredients"/>
    public UpgradeScreen? ScreenFoodProcessors { get; private set; }

    /// <summary>Keeps clicks away while a key flies or a box opens.</summary>
    public Node GetBlockObj { get; } = Blocker().Hidden();

    public ButtonView LevelButton => _levelTab;

    public ButtonView StuffButton => _stuffTab;

    // The very first player is led to the kitchen's upgrades, whatever else is new.
    private static bool IsEarly => Services.ProgressData.IsInFirstRestaurant
        && Services.KitchenData.GetCountOpenLevel(Services.Kitchen, Services.City) <= EarlyLevels
        && FirstStations.All(station => FoodProcessorManager.GetUpgradeIndex(Services.Kitchen, Services.City, station) == 0);

    public void Enable(NameScreen nameShopScreen)
    {
        // The level that this screen starts builds the restaurant's kitchen, which measures each of its pictures in the look
        // of its upgrade.
        var kitchen = RestaurantManager.GetKitchenTemplate(Services.City, Services.Kitchen);
        _ = Drawing.PrepareUnder(Content.Library, $"Kitchens/{kitchen.Type}",
            kitchen.FoodProcessorTemplates.Concat<KitchenItem>(kitchen.Ingredients).DistinctBy(item => item.PictureFile)
                .ToDictionary(item => item.PictureFile, item => item.IndexUpgrade() + 1));
        Enable();
        _header.ShowCurrentRestaurant();
        CreateScreen();
        OpenScreen(nameShopScreen);
        _furniture.At(0, 90).MoveTo(Vector2.Zero, Theme.PopSeconds, Ease.OutBack);
    }

    /// <summary>Switches to a tab; with none named, to the levels.</summary>
    public void OpenScreen(NameScreen nameShopScreen)
    {
        if (ScreenIngredients is null || ScreenFoodProcessors is null)
            CreateScreen();

        // The food is the restaurant's own, which its logo shows.
        _foodTab.IconKey = $"LogoRestaurants/{GameTexts.NameKitchen(Services.City, Services.Kitchen)}";
        _foodTab.IsChosen = ScreenIngredients.Visible = nameShopScreen == NameScreen.ScreenIngredient;
        _stuffTab.IsChosen = ScreenFoodProcessors.Visible = nameShopScreen == NameScreen.ScreensFoodProcessor;
        _levelTab.IsChosen = LevelsScreen.Visible = !_foodTab.IsChosen && !_stuffTab.IsChosen;
        if (_levelTab.IsChosen)
            LevelsScreen.Init();
        else
            (_foodTab.IsChosen ? ScreenIngredients : ScreenFoodProcessors).Init();
        AttentionInButton();
        UpdateUIState();
    }

    /// <summary>Marks the tabs that hold something new.</summary>
    public void AttentionInButton()
    {
        var isEarly = IsEarly;
        _foodTab.Badge.SetAlert(!isEarly && IngredientSettings.CountNewAvailableIngridients(Services.City, Services.Kitchen) > 0);
        _stuffTab.Badge.SetAlert(isEarly || UpgradeCatalogue.CurrentKitchen.InitCountNewAvailableFoodprocessor() > 0);
    }

    /// <summary>Dresses the screen for a hard level while the current level is one, on whichever tab.</summary>
    public void UpdateUIState()
    {
        var level = Services.ProgressData.CurrentLevelNumber;
        var isHard = level >= 1 && level <= KitchenData.LevelCount(Services.Kitchen, Services.City)
            && LevelStages.Of(level).IsHard;
        _card.Key = $"Restaurant/Card#{(isHard ? "hard" : "normal")}";
        _header.IsHard = _closeRim.Visible = isHard;
    }

    public void OnClickClose()
    {
        Disable();
        RestaurantBuilding.Focused?.UpdateButtons(true);
        DestroyScreen();
    }

    protected override Node Build() =>
        Layer(
            Dim(),
            _furniture = Layer(
                Row(
                    _levelTab = Tab("Levels", "levelsTab", NameScreen.ScreenLevel),
                    _foodTab = Tab("Food", "foodTab", NameScreen.ScreenIngredient, "FoodUpgradeOpened"),
                    _stuffTab = Tab("Stuff", "stuffTab", NameScreen.ScreensFoodProcessor, "StuffUpgradeOpened"))
                    .Spaced(4).At(RestaurantLayout.Board.X, 462),
                Picture("Restaurant/Board").At(RestaurantLayout.Board + new Vector2(0, 7)),
                _card.At(RestaurantLayout.Card),
                LevelsScreen = new LevelsScreen(this).Hidden(),
                _upgradeScreens),
            _header,
            new IventsLevelSelection().Scaled(0.9f).At(110, -468),
            _closeRim.Docked(Align.TopRight, -18, 8),
            CloseButton(OnClickClose).Docked(Align.TopRight, -26, 16),
            GetBlockObj);

    protected override void OnHidden() => GetBlockObj.Hide();

    private RestaurantTab Tab(string name, string textKey, NameScreen page, string? eventName = null) =>
        new RestaurantTab(Loc(textKey), $"Restaurant/{name}Tab").Does(name, () =>
        {
            if (eventName is not null)
                Services.Analytics.SendEvent(eventName);
            OpenScreen(page);
        });

    [MemberNotNull(nameof(ScreenIngredients), nameof(ScreenFoodProcessors))]
    private void CreateScreen()
    {
        DestroyScreen();
        ScreenIngredients = _upgradeScreens.Add(new UpgradeScreen(UpgradeScreen.NameScreen.Shop_Ingredient).Hidden());
        ScreenFoodProcessors = _upgradeScreens.Add(new UpgradeScreen(UpgradeScreen.NameScreen.Shop_FoodProcessort).Hidden());
    }

    private void DestroyScreen()
    {
        _upgradeScreens.DestroyChildren();
        ScreenIngredients = ScreenFoodProcessors = null;
    }
}
