/*
 * Holds the tasks that QuestManager reads from its file and works out each one's text and pictures
 * on every read, so that the restaurant's logo follows the player's progress.
 */
namespace Tarrow.LiveOps;

/// <summary>The diary's two chains of tasks. Saves hold positions in them, so they may grow but never shrink.</summary>
public sealed record QuestSettings(QuestSettings.Quest[] globalQuests, QuestSettings.Quest[] dailyQuests)
{
    public enum QuestEnum { None = 1, CollectKeys, UseBoosters, CollectOrders, ServeCustomers, WinLevels, OpenRestaurant }

    public sealed record Quest(QuestEnum questEnum, int countCollection, Rewards reward)
    {
        public string Description => questEnum == QuestEnum.None ? "" : Loc($"quest{questEnum}", countCollection);

        public string? BigSprite => questEnum switch
        {
            QuestEnum.CollectKeys => "Icons/Box",
            QuestEnum.UseBoosters => "Icons/Boosts",
            QuestEnum.CollectOrders => "Goals/Dishes",
            QuestEnum.ServeCustomers => "Goals/Customers",
            QuestEnum.WinLevels => "Icons/WinLevel",
            QuestEnum.OpenRestaurant => NextRestaurantLogo(),
            _ => null,
        };

        public string? MiniSprite => questEnum == QuestEnum.CollectKeys ? "Icons/Key" : BigSprite;

        // After the last restaurant there is no next one, so it stands for itself.
        private static string NextRestaurantLogo()
        {
            // City numbers start at 0, hence the 1 taken off.
            var city = Math.Min(Services.ProgressData.GetCountOpenCity(), CanvasCityScreen.GetCountMaxCity) - 1;
            // Numbers the kitchens of all cities in one row: at 5 a city, kitchen 4 of city 1 is 5
            // + 4, so the next is 10.
            var next = city * KitchenBalance.KitchensPerCity + Services.ProgressData.MaxOpenIndexKitchen(city) + 1;
            var last = CanvasCityScreen.GetCountMaxCity * KitchenBalance.KitchensPerCity - 1;
            // Turns the number back into a city and a kitchen, 10 into (2, 0); with 3 cities the
            // cap is 14, which gives (2, 4).
            var (nextCity, nextKitchen) = Math.DivRem(Math.Min(next, last), KitchenBalance.KitchensPerCity);
            return $"LogoRestaurants/{GameTexts.NameKitchen(nextCity, nextKitchen)}";
        }
    }
}
