/*
 * Builds four scenes for each restaurant whose kitchen template is shipped, and one more with
 * boosters running. Opening, play and booster scenes start a real level through StarStage, while
 * the sheet only loads the template and draws on the stage itself. The play scenes share Busy,
 * which fills the kitchen in a fixed rhythm, so its waits and the Settle times together decide
 * what state the food is in when the picture is taken.
 */
namespace Tarrow.Playtest;

/// <summary>
/// Every kitchen on its first level and in play at its lowest and highest upgrades, and a sheet of its dishes and shop
/// pictures.
/// </summary>
public sealed class KitchenScenes : IGalleryScenes
{
    /// <summary>
    /// Where the play scenes start looking for a level; SelectLevelWithoutRule may step down from
    /// here.
    /// </summary>
    private const int LastLevel = 20;

    /// <summary>Far enough apart that one grill is burnt, one smokes and one is ready when the last is still cooking.</summary>
    private static readonly double[] SecondsAfterEachRound = [8, 9, 6, 0];

    /// <summary>
    /// Types without a shipped template are dropped before their scenes are built, since each of
    /// those scenes needs the template. The booster scene is added once, after all restaurants.
    /// </summary>
    public IEnumerable<GalleryScene> Scenes =>
        RestaurantManager.All.Where(type => DriverOptions.ShippedContent.Exists(KitchenTemplate.PathOf(type)))
            .SelectMany(ScenesOf).Append(Boosted());

    private static GalleryScene[] ScenesOf(RestaurantType type) =>
        [Opening(type), InPlay(type, "Lowest", Upgrades.None), InPlay(type, "Highest", Upgrades.All), Sheet(type)];

    private static GalleryScene Opening(RestaurantType type) => new($"Kitchen{type}Opening", AwaitOrder)
    {
        Start = options => new StarStage($"{type}:1", upgrades: Upgrades.None).Play(options: options),
    };

    /// <summary>
    /// The boosts are handed out before CheckAndPlayBoostsInFoodProcessor runs, so that it finds
    /// them. The short Settle takes the picture soon after the last click, while the food is still
    /// fresh on the stations.
    /// </summary>
    private static GalleryScene Boosted() => new("KitchenBoosters", game =>
    {
        foreach (var boost in (BoostsEnum[])[BoostsEnum.BurnProofer, BoostsEnum.DoubleCoins, BoostsEnum.FastCook])
            Services.Boosts.AddUserApplayBoosts(boost);
        GameManager.Instance.Level!.Kitchen.CheckAndPlayBoostsInFoodProcessor();
        game.Wait(6).Click("bun").Click("patty").Wait(1).Click("patty").Click("fries");
    })
    {
        Start = options => new StarStage("Burger:11").Play(options: options),
        Settle = 0.2,
    };

    private static GalleryScene InPlay(RestaurantType type, string name, Upgrades upgrades) => new($"Kitchen{type}{name}", Busy)
    {
        Start = options => new StarStage($"{type}:{LastLevel}", upgrades: upgrades).Play(SelectLevelWithoutRule, options),
        Settle = 1.5,
    };

    // The first restaurant's first level is its first tutorial, which brings the order.
    private static void AwaitOrder(Driver game) => game.Follow(game.Sees<CustomerNeedFrame>, Driver.Patience);

    /// <summary>
    /// Steps back one level at a time until the balance has no condition: if 20 and 19 carry one,
    /// 18 is played. It relies on such a level existing at or below the start.
    /// </summary>
    private static void SelectLevelWithoutRule()
    {
        var progress = Services.ProgressData;
        while (KitchenBalance.GetLevelBalance(Services.Kitchen, Services.City)!.conditions != Conditions.No)
            progress.CurrentLevelNumber--;
    }

    /// <summary>
    /// Starts every raw ingredient four times, then lays out dishes on the free plates. With waits
    /// of 8, 9, 6 and 0 seconds, the rounds are about 23, 15, 6 and 0 seconds old at the end, which
    /// gives the different stages of cooking in one picture.
    /// </summary>
    private static void Busy(Driver game)
    {
        var kitchen = GameManager.Instance.Level!.Kitchen;
        foreach (var seconds in SecondsAfterEachRound)
        {
            foreach (var source in kitchen.Sources.Where(source => source.RawIngredient))
                game.Click(source);
            game.Wait(seconds);
        }

        // Later recipes come first, so they get the free plates before the earlier ones use them
        // up.
        foreach (var layers in kitchen.Template.Recipes.Reverse().Select(recipe => recipe.Ingredients.ToList()))
        {
            // A recipe is skipped when nothing is free for its first layer, or when the free place
            // is one that cooks rather than a plate.
            if (kitchen.FindFreeFoodProcessorForReadyIngredient(layers[0]) is not { Template.Cooks: null } plate)
                continue;

            // The first layer creates the dish, so only the layers from the second on are added to
            // it.
            foreach (var dish in plate.CreateProduct(layers[0]))
                layers[1..].ForEach(layer => dish.InteractiveWitchIngredient(layer));
        }
    }

    private static GalleryScene Sheet(RestaurantType type) => new($"Kitchen{type}Menu", _ =>
    {
        var kitchen = KitchenTemplate.Load(type);
        var rows = Column();
        App.Stage.Add(Layer(new Box(Theme.Cream).Filling(), rows).Ordered(Layers.Notice));
        // The upgrade comes after both rows are drawn, so each pass shows the items at the level
        // that index names. The bound is inclusive: a MaxIndex of 2 would give three passes and
        // six rows.
        for (var index = 0; index <= UpgradeRecord.MaxIndex; index++)
        {
            rows.Add(Row(kitchen.Recipes.Select(recipe => AsOrdered(kitchen, recipe))));
            rows.Add(Row(kitchen.Upgradables.Select(item => new Cutout(item.GetActiveSprite(index)).Sized(112, 150))).Spaced(10));
            foreach (var item in kitchen.Upgradables)
                item.UpdateWithGems();
        }
    })
    { Start = Prepared.Loaded };

    /// <summary>
    /// Draws the dish with all its layers at the size of an order bubble's slot, so that the sheet
    /// shows it as a customer's order does.
    /// </summary>
    private static Node AsOrdered(KitchenTemplate kitchen, RestaurantManager.Recipes recipe)
    {
        var dish = new DishPicture(kitchen);
        dish.ShowLayers([.. recipe.Ingredients]);
        dish.FitInto(OrderBubble.SlotSize);
        return new Node(dish) { Size = OrderBubble.SlotSize };
    }
}
