namespace Tarrow.Levels;

/// <summary>One ingredient of a restaurant: where it comes from, what it may be laid on, and what it is worth.</summary>
public sealed class IngredientTemplate(KitchenTemplate kitchen, KitchenFile.IngredientEntry entry)
    : KitchenItem(kitchen, entry.TechName, entry.Kind), IShop_Obj
{
    public IngredientEnum Kind => entry.Kind;

    /// <summary>Where its source stands; a drink has none.</summary>
    public Vector2? Source => entry.Source;

    /// <summary>How far it lifts the layers above it in a dish.</summary>
    public float Thickness => entry.Thickness;

    /// <summary>The top layers that take it.</summary>
    public IReadOnlyList<IngredientEnum> GoesOn { get; } = [.. (entry.On ?? []).Select(kitchen.KindOf)];

    /// <summary>The ingredient whose source flashes when this one has nowhere to go.</summary>
    public IngredientEnum Hint => GoesOn.FirstOrDefault();

    public bool NeedsCooking => Kitchen.FoodProcessorTemplates.Any(station => station.Cooks == this);

    /// <summary>The station whose "dish" look is drawn under this layer, such as a cone or a bowl.</summary>
    public FoodProcessorTemplate? ServedIn =>
        Kitchen.UpgradableStations.FirstOrDefault(station => station.TechName == entry.ServedIn);

    public string GetActiveSprite(int indexShop) =>
        Look("shop", indexShop) ?? Look("source", indexShop) ?? Look("layer", indexShop) ?? PictureFile;

    public override int NamberLevelOpen() => Row(0).unlocklvl;

    public int Price(int indexLvl) => Row(indexLvl).price;

    public int XpReward(int indexLvl) => GivesXp ? Row(indexLvl).xp : 0;

    public int CoinsReward(int indexLvl) => Row(indexLvl).coins;

    public int CountObj(int indexShop) => 1;

    public int TimeCooking(int indexShop) => 0;

    public bool CheckUpgradeWithCoins() =>
        IngredientSettings.CheckUpgradeWithCoins(Kitchen.KitchenIndex, Kitchen.CityIndex, Kind, TechName);

    public void UpgradeWithCoins() =>
        IngredientSettings.UpgradeWithCoins(Kitchen.KitchenIndex, Kitchen.CityIndex, Kind, TechName);

    public void UpdateWithGems() => IngredientSettings.SetUpgradeIndex(Kitchen.KitchenIndex, Kitchen.CityIndex, Kind);

    public bool CheckShowTutorNewDish() =>
        IngredientSettings.CheckShowTutorNewDish(Kitchen.KitchenIndex, Kitchen.CityIndex, Kind, TechName);

    private DishBalance Row(int index) =>
        IngredientSettings.GetDishBalance(Kitchen.KitchenIndex, Kitchen.CityIndex, TechName, index) ?? throw MissingRow(index);
}
