namespace Tarrow.Levels;

/// <summary>What an order pays. The coins include the combo coins.</summary>
public readonly record struct Payment(int Coins, int ComboCoins, int Xp)
{
    public static Payment operator +(Payment a, Payment b) => new(a.Coins + b.Coins, a.ComboCoins + b.ComboCoins, a.Xp + b.Xp);

    /// <summary>The bonus for the dish that brings the combo counter to this number.</summary>
    public static Payment ForCombo(int number)
    {
        var coins = number switch { 3 => 5, 4 => 10, 5 => 20, _ => 0 };
        return new Payment(coins, coins, 0);
    }

    /// <summary>The price of a dish at the current restaurant's upgrades.</summary>
    public static Payment ForDish(RestaurantManager.Recipes recipe) => new(
        RestaurantManager.CoinsRewardCurrentRecipe(recipe, Services.City, Services.Kitchen),
        0,
        RestaurantManager.XpRewardCurrentRecipe(recipe, Services.City, Services.Kitchen));

    public Payment WithDoubleCoins() => new(2 * Coins, 2 * ComboCoins, Xp);
}
