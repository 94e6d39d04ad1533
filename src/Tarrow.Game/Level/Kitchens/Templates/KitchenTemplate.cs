namespace Tarrow.Levels;

/// <summary>A restaurant's kitchen as designed. Every level builds its <see cref="Kitchen"/> from it.</summary>
public sealed class KitchenTemplate
{
    private readonly KitchenFile _file;

    private KitchenTemplate(RestaurantType type, KitchenFile file)
    {
        (Type, _file) = (type, file);
        (CityIndex, KitchenIndex) = RestaurantManager.GetRestaurantSettings(type);
        Ingredients = [.. file.Ingredients.Select(entry => new IngredientTemplate(this, entry))];
        FoodProcessorTemplates = [.. file.Stations.Select(entry => new FoodProcessorTemplate(this, entry))];
        Recipes = [.. file.Recipes.Select(ReadRecipe)];
    }

    public RestaurantType Type { get; }

    public int CityIndex { get; }

    public int KitchenIndex { get; }

    public string Path => PathOf(Type);

    /// <summary>In the order in which a dish draws them, bottom first.</summary>
    public IReadOnlyList<IngredientTemplate> Ingredients { get; }

    public IReadOnlyList<FoodProcessorTemplate> FoodProcessorTemplates { get; }

    /// <summary>Every station but the bin.</summary>
    public IEnumerable<FoodProcessorTemplate> UpgradableStations =>
        FoodProcessorTemplates.Where(station => station.TechName != "");

    public IEnumerable<IShop_Obj> Upgradables => UpgradableStations.Concat<IShop_Obj>(Ingredients);

    public IReadOnlyList<RestaurantManager.Recipes> Recipes { get; }

    public static string PathOf(RestaurantType type) => $"kitchens/{type}.json";

    public static KitchenTemplate Load(RestaurantType type) => Load(Content.Library, type);

    /// <summary>Safe on any thread: the template holds no run's state.</summary>
    public static KitchenTemplate Load(ContentLibrary content, RestaurantType type) =>
        content.Load(PathOf(type), json => new KitchenTemplate(type, KitchenFile.Parse(json)));

    public static KitchenTemplate? Find(RestaurantType type) => Content.Exists(PathOf(type)) ? Load(type) : null;

    public IngredientTemplate Ingredient(IngredientEnum kind) => Ingredients.First(ingredient => ingredient.Kind == kind);

    public IngredientEnum KindOf(string techName) =>
        Array.Find(_file.Ingredients, entry => entry.TechName == techName)?.Kind
        ?? throw new FormatException($"There is no ingredient '{techName}'.");

    public string Picture(string name) => $"Kitchens/{Type}/{name}";

    /// <summary>Marks as new the stations of the level that has just opened.</summary>
    public void Check_And_TurnOnAnimationCloseStatusBox_In_IngridientScreen_And_CrockeryScreen()
    {
        foreach (var station in UpgradableStations)
            station.Record.AnnounceIfUnlocked(station.NamberLevelOpen());
    }

    /// <summary>Marks the new stations as seen.</summary>
    public void FoodPerocessorsCheckAndShowAnimationState()
    {
        foreach (var station in UpgradableStations)
            station.Record.MarkSeen();
    }

    public int InitCountNewAvailableFoodprocessor() =>
        UpgradableStations.Count(station => station.Record.Marker == NewMarker.New);

    /// <summary>Runs after every station upgrade, so it holds on the purchase that completes the kitchen.</summary>
    public void CheckKitchenFullUpgraded()
    {
        if (!UpgradableStations.All(station => station.MaxUpgrade()))
            return;

        Services.KitchenData.SetFirstKitchenFullUpgraded();
        AchievementsManager.Count(AchievementType.UpgradeKitchen);
    }

    /// <summary>Ends every upgrade lent for a video, also of what has no source or is still locked.</summary>
    public void ResetUpgradeForAds()
    {
        foreach (var item in Upgradables.Where(item => item.GetUpgradeWithAds()))
            item.SetUpgradeWithAds(false);
    }

    private RestaurantManager.Recipes ReadRecipe(string text) =>
        new([.. text.Split('+').Select(name => new RestaurantManager.Component(name, KindOf(name)))]);
}
