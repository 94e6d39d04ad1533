namespace Tarrow.Infrastructure;

/// <summary>Everything that is bought in the store goes through here.</summary>
public interface IPurchasingService : IService
{
    InAppManager InAppManager { get; }

    PurchaseDataContainer Catalogue { get; }

    PurchaseData? GetPurchaseData(string id);

    /// <summary>The text for a product's buy button.</summary>
    string GetPriceText(string id);

    IReadOnlyList<BoostsEnum> GetBoostPack(BoostPack kind);
}
