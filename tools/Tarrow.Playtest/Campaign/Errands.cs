/*
 * Chooses the single next click for a player who is between levels, depending on the screen in
 * front. InCity enters or renovates the furthest open restaurant, Renovate spends coins on its
 * details, and InRestaurant buys upgrades, opens the key box or starts a level. Nothing is planned
 * ahead: each call reads the game state afresh, so a purchase of several clicks needs repeated
 * calls. The only state kept here is the run of losses, which the caller must feed through Note
 * after each level.
 */
namespace Tarrow.Playtest;

/// <summary>
/// What a sensible player does between levels. Each call makes one click, or none while its target is out of reach.
/// </summary>
/// <param name="wantsEveryStar">Leaves a restaurant's last box shut until all its stages are won.</param>
public sealed class Errands(Driver game, bool wantsEveryStar = false)
{
    /// <summary>After this many losses in a row, an easier stage is played for its coins.</summary>
    private const int LossesBeforeEarning = 2;

    /// <summary>A detail is worth its price while the next upgrade costs this many times more.</summary>
    private const double RenovationThrift = 1.5;

    private int _lossesInRow;

    public static (int City, int Kitchen) Furthest => (FurthestCity, Services.ProgressData.MaxOpenIndexKitchen(FurthestCity));

    private static int FurthestCity => Services.ProgressData.GetCountOpenCity() - 1;

    /// <summary>
    /// Null once nothing can be upgraded, which the callers read as having nothing to save for.
    /// </summary>
    private static IShop_Obj? CheapestUpgrade =>
        UpgradeCatalogue.Stuff.Concat(UpgradeCatalogue.Food).Where(item => item.CanBeUpgraded()).MinBy(item => item.NextPrice());

    /// <summary>
    /// Holds the box back only when no level offers a key any more and at least one is still
    /// playable.
    /// </summary>
    private bool StaysForStars =>
        wantsEveryStar && LevelStages.All.All(level => !level.OffersKey) && LevelStages.All.Any(level => level.IsPlayable);

    public void Note(bool isWon) => _lossesInRow = isWon ? 0 : _lossesInRow + 1;

    public bool InCity()
    {
        // While the play button is hidden, the building itself is clicked first. A later call then
        // picks building or playing.
        var building = ViewOf<CanvasCityScreen>().GetRestaurant(Furthest.City, Furthest.Kitchen);
        if (!building.ButtonPlayObj.IsShown)
            return game.TryClick(game.FindAll($"CanvasCityScreen/{building.RestaurantType}").OfType<ButtonView>()
                .FirstOrDefault());

        return game.TryClick(DetailToBuy(building) is null ? building.ButtonPlayObj : building.ButtonBuildObj);
    }

    public bool Renovate(RestaurantBuldView screen) =>
        game.TryClick(DetailToBuy(RestaurantBuilding.Focused!)?.RestaurantUpgradeCellButton ?? screen.CloseButton);

    public bool InRestaurant(LevelSelectionScreen screen)
    {
        if ((Services.City, Services.Kitchen) != Furthest)
            return Click("Close");
        // Shopping comes before playing. Only the cheapest upgrade is considered, so nothing
        // dearer is bought in its place.
        if (CheapestUpgrade is { } item && item.CheckUpgradeWithCoins())
            return Buy(item, item is IngredientTemplate ? screen.ScreenIngredients : screen.ScreenFoodProcessors);
        if (!screen.LevelsScreen.IsShown)
            return Click("Levels");

        var box = LevelsManager.GetRewardLevel(Services.City, Services.Kitchen);
        if (box?.numberLevel == KeysObj.UserKeys && !StaysForStars)
            return Click("KeyBox");

        var level = NextLevel(box?.numberLevel ?? KeysObj.UserKeys);
        return Click(screen.LevelsScreen.ActiveLevelObj?.Number == level ? "Play" : $"Level{level}");
    }

    /// <summary>
    /// The negated comparison matters: with no upgrade left the right side is null, the comparison
    /// is false, and any affordable detail passes. Otherwise a detail at 100 coins is bought only
    /// if the next upgrade costs at least 150.
    /// </summary>
    private static RestaurantUpgradeCell? DetailToBuy(RestaurantBuilding building) =>
        building.Descendants().OfType<RestaurantUpgradeCell>()
            .Where(cell => cell.UpgradeLvl < RestaurantUpgradeCell.MaxLevel && cell.Price <= Services.Coins)
            .Where(cell => !(cell.Price * RenovationThrift > CheapestUpgrade?.NextPrice()))
            .MinBy(cell => cell.Price);

    /// <summary>
    /// Takes up to three calls: open the right page, select the item, then press Upgrade.
    /// </summary>
    private bool Buy(IShop_Obj item, UpgradeScreen? page) => Click(
        page is not { IsShown: true } ? item is IngredientTemplate ? "Food" : "Stuff"
        : page.Selected == item ? "Upgrade"
        : item.TechName);

    /// <summary>
    /// The remainder makes earning a single attempt in each run of three losses: it applies after 2
    /// losses, not after 3 or 4, and again after 5. The sequences are joined in order of
    /// preference: earning stages, then key stages with never-won ones first, then anything
    /// playable.
    /// </summary>
    private int NextLevel(int listed)
    {
        var playable = LevelStages.All.Take(listed).Where(level => level.IsPlayable).ToList();
        var onward = playable.Where(level => level.OffersKey).OrderByDescending(level => level.IsNeverWon);
        var earning = _lossesInRow % (LossesBeforeEarning + 1) == LossesBeforeEarning && !TutorialSettings.CloseLevelForNextStars
            ? playable.Where(level => !level.OffersKey).OrderBy(level => level.Status)
            : Enumerable.Empty<LevelStages>();
        return earning.Concat(onward).Concat(playable).FirstOrDefault().Number;
    }

    private bool Click(string name) => game.TryClick(game.FindAll($"LevelSelectionScreen/{name}").FirstOrDefault());
}
