/*
 * Holds the balance as a tree: a city has kitchens, and a kitchen has its levels, dishes and
 * techs. The lists start empty rather than null.
 */
namespace Tarrow.GameData;

public sealed class CityBalance
{
    public string cityname = "";
    public int cityIndex;
    public List<KitchenSettings> kitchens = [];
}

public sealed class KitchenSettings
{
    public string kitchenName = "";
    public int kitchenIndex;
    public List<LevelsBalance> levelsBalance = [];
    public List<DishesBalance> dishesBalance = [];
    public List<TechesBalance> techesBalance = [];
}
