namespace Tarrow.Infrastructure;

/// <summary>Everything that is bought in the store goes through here.</summary>
public interface IPurchasingService : IService
{
    InAppManager InAppManager { get; }

    PurchaseDataContainer Catalogue { get; }

    /// <summary>
    /// Buys a product. Once the store completes it, its contents are granted and <paramref name="action"/> runs, just before
    /// its boosters are added. After a failure the player comes back to <typeparamref name="TView"/>.
    /// </summary>
    void Purchase<TView>(string id, Action? action = null) where TView : View, new();

    PurchaseData? GetPurchaseData(string id);

    /// <summary>The text for a product's buy button.</summary>
    string GetPriceText(string id);

    IReadOnlyList<BoostsEnum> GetBoostPack(BoostPack kind);
}
