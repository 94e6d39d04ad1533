namespace Tarrow.City;

public enum ClotheState { ForSale, InSeasonPass, Owned, Worn }

/// <summary>One outfit of one customer. The first is free, four come from the season pass, and the rest cost gems.</summary>
public readonly record struct Clothe(CustomerEnum Customer, int Index)
{
    /// <summary>Which of a customer's outfits the season pass grants, if it grants any.</summary>
    public const int PassIndex = 1;

    /// <summary>The reward of the season pass that is this outfit, if there is one.</summary>
    public CombatPassReward? PassReward =>
        Index == PassIndex && Enum.TryParse($"{Customer}", out CombatPassReward kind) ? kind : null;

    public ClotheState State => this switch
    {
        { PassReward: not null } when !ClotheSaveManager.GetClotheReward(Customer, Index) => ClotheState.InSeasonPass,
        { PassReward: null, Index: > 0 } when !ClotheSaveManager.GetClotheBuy(Customer, Index) => ClotheState.ForSale,
        _ => this == WornBy(Customer) ? ClotheState.Worn : ClotheState.Owned,
    };

    public static Clothe WornBy(CustomerEnum customer) => new(customer, ClotheSaveManager.GetClotheOpen(customer));

    public void Wear() => ClotheSaveManager.SetClotheOpen(Customer, Index);

    /// <summary>Buying does not put the outfit on.</summary>
    /// <returns>False when the gems are short.</returns>
    public bool TryBuy()
    {
        if (Services.Gems < CustomerSettings.PriceOneClothe)
        {
            Services.Analytics.SendEvent("wardrobe_update", ("character_name", Customer), ("clothes_id", Index));
            return false;
        }

        Services.Gems -= CustomerSettings.PriceOneClothe;
        Services.Analytics.SendResourceSpentEvent(Reward.Gems, CustomerSettings.PriceOneClothe, "wardrope");
        ClotheSaveManager.SetClotheBuy(Customer, Index);
        return true;
    }
}
