using static Tarrow.Levels.FoodProcessor;

namespace Tarrow.Levels;

/// <summary>One kind of station in a restaurant: what it does, and where its copies stand.</summary>
public sealed class FoodProcessorTemplate(KitchenTemplate kitchen, KitchenFile.StationEntry entry)
    : KitchenItem(kitchen, entry.TechName, entry.Kind), IShop_Obj
{
    private static readonly Vector2 RingFromHob = new(-74, -46);

    private readonly IngredientEnum[] _takes = [.. (entry.Takes ?? []).Select(kitchen.KindOf)];

    public FoodProcessors Kind => entry.Kind;

    public IngredientTemplate? Cooks { get; } = entry.Cooks is { } name ? kitchen.Ingredient(kitchen.KindOf(name)) : null;

    /// <summary>What it has cooked stays on it and can burn. Otherwise that turns into dishes on its places.</summary>
    public bool Burns => entry.Burns;

    /// <summary>On the stage, in the order in which upgrades fill them.</summary>
    public IReadOnlyList<Vector2> Positions => entry.Positions;

    /// <summary>Where dishes stand, from the station's centre.</summary>
    public IReadOnlyList<Vector2> Places => entry.Places ?? [];

    /// <summary>Where the cooking ingredient lies.</summary>
    public Vector2 Hob => entry.Hob ?? Vector2.Zero;

    public Vector2 Ring => entry.Ring ?? Hob + RingFromHob;

    /// <summary>A click anywhere on the station counts for the food on it, unless several dishes share that.</summary>
    public bool LendsReach => Places.Count <= 1 && !SharesPicture && (Burns || Cooks is null);

    /// <summary>Only the first copy shows the idle picture, which then stands for all of them.</summary>
    public bool SharesPicture => entry.SharesPicture;

    public string Sound => "Effects/" + (entry.Sound ?? Kind switch
    {
        FoodProcessors.Bin => "Bin",
        FoodProcessors.DrinkMaker => "Pour",
        FoodProcessors.Fryer or FoodProcessors.Fryer2 => "Fry",
        _ => "Sizzle",
    });

    public bool Accepts(IngredientEnum ingredient) => Cooks?.Kind == ingredient || _takes.Contains(ingredient);

    public int Copies(int index) => entry.Copies(index);

    public int DishesAtOnce(int index) => entry.DishesAtOnce(index);

    public string GetActiveSprite(int indexShop) => Look("shop", indexShop) ?? Look("idle", indexShop) ?? PictureFile;

    public override int NamberLevelOpen() => Kind == FoodProcessors.Bin ? 0 : Row(IndexUpgrade()).unlocklvl;

    public int Price(int indexLvl) => Row(indexLvl).price;

    public int XpReward(int indexLvl) => GivesXp ? Row(indexLvl).xp + 1 : 0;

    public int CoinsReward(int indexLvl) => 0;

    public int CountObj(int indexShop) => Row(indexShop).count;

    public int TimeCooking(int indexShop) => Row(indexShop).time;

    public bool CheckUpgradeWithCoins() =>
        FoodProcessorManager.CheckUpgradeWithCoins(Kitchen.KitchenIndex, Kitchen.CityIndex, Kind, TechName);

    public void UpgradeWithCoins() =>
        FoodProcessorManager.UpgradeWithCoins(Kitchen.KitchenIndex, Kitchen.CityIndex, Kind, TechName);

    public void UpdateWithGems() => FoodProcessorManager.SetUpgradeIndex(Kitchen.KitchenIndex, Kitchen.CityIndex, Kind);

    private TechBalance Row(int index) =>
        FoodProcessorManager.GetTechBalance(Kitchen.KitchenIndex, Kitchen.CityIndex, TechName, index) ?? throw MissingRow(index);
}
