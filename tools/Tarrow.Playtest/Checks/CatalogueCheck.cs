/*
 * Holds the shop's catalogue against the ids that the game's enums and the chain offers put on
 * sale, and against what other tables and texts say of the same products. Check looks up the ids
 * on sale, tests each catalogue row by itself, then the booster lists, and last has CheckPromises
 * compare single products with claims made elsewhere. A broken rule is noted in the shared
 * CheckReport and the run goes on. The data comes from Services, so a game with loaded tables must
 * be running.
 */
namespace Tarrow.Playtest;

/// <summary>Everything on sale is in the catalogue, has a price and a name, and is paid out exactly once.</summary>
public sealed class CatalogueCheck : IContentCheck
{
    // Their contents come from their own tables, so anything in the catalogue would be paid on top.
    private static readonly PurchaseType[] PaidByTheirFeature =
    [
        PurchaseType.SpecialOffer, PurchaseType.ChainOffer, PurchaseType.PassPoints, PurchaseType.GoldCoupon,
        PurchaseType.PremiumPack,
    ];

    public void Check(CheckReport report)
    {
        var catalogue = Services.Purchasing.Catalogue;
        // An enum value whose id is the empty string counts as not on sale and is passed over.
        foreach (var id in IdsOnSale().Where(id => id != "" && catalogue.Find(id) is null))
            report.Problem(Place(id), "it is on sale but not in the catalogue");
        foreach (var product in catalogue.PurchaseData)
            CheckProduct(report, catalogue, product);
        // None marks a product without boosters, so it alone needs no list.
        foreach (var kind in Enum.GetValues<BoostPack>().Except([BoostPack.None]))
        {
            var boosts = catalogue.GetBoostPack(kind);
            // All is true of an empty list, so the count is tested too. IsDefined catches a number
            // that names no booster.
            report.Require(boosts.Count > 0 && boosts.All(boost => boost != BoostsEnum.NONE && Enum.IsDefined(boost)),
                Place($"{kind} boosters"), "the list must hold real boosters");
        }

        CheckPromises(report, catalogue);
        report.Figures["products"] = catalogue.PurchaseData.Count;
    }

    private static string Place(string id) => $"{PurchaseDataContainer.Path}, {id}";

    /// <summary>
    /// A paid step of a chain offer carries its product id in Availability. Free steps are not
    /// bought, so they are left out.
    /// </summary>
    private static IEnumerable<string> IdsOnSale() =>
    [
        .. Enum.GetValues<GemsEnum>().Select(ProductIds.ProductId),
        .. Enum.GetValues<PackageEnum>().Select(ProductIds.ProductId),
        .. Enum.GetValues<NoAdsType>().Select(ProductIds.ProductId),
        .. Enum.GetValues<PassPointEnum>().Select(ProductIds.ProductId),
        .. Enum.GetValues<PassGoldenCouponEnum>().Select(ProductIds.ProductId),
        .. Enum.GetValues<PremiumPackType>().Select(ProductIds.ProductId),
        .. Enum.GetValues<SpecialOfferType>().Select(ProductIds.ProductId),
        .. Services.Tables.ChainOfferRewards.Where(step => !step.IsFree).Select(step => step.Availability),
    ];

    private static void CheckProduct(CheckReport report, PurchaseDataContainer catalogue, PurchaseData product)
    {
        var place = Place(product.PackId);
        int[] amounts = [product.Gold, product.Gems, product.BoostCount, product.MinutesFreeEnergy, product.DayNoAds];
        var hasContents = amounts.Any(amount => amount > 0) || product.NoADS;
        // Premium packs are the one type sold as a subscription; a product of any other type must
        // be a consumable.
        var storeKind =
            product.PurchaseType == PurchaseType.PremiumPack ? PurchaseTypeStor.Subscription : PurchaseTypeStor.Consumable;

        report.RequireText(product.Title, place);
        // Find can return only one product for an id, so a different row with that id fails here.
        report.Require(catalogue.Find(product.PackId) == product, place, "an earlier product has the same id");
        report.Require(new PurchasingData().GetPrice(product) is not null, place,
            $"it is no product of type {product.PurchaseType}");
        report.Require(product.ListPrice > 0, place, "it has no price");
        report.Require(product.PurchaseTypeStor == storeKind, place, $"its store kind must be {storeKind}");
        report.Require(amounts.All(amount => amount >= 0), place, "an amount is negative");
        // Both sides are truth values that must agree: a count of 3 with None fails, and so does a
        // count of 0 with a list.
        report.Require(product.BoostCount > 0 == (product.BoostPack != BoostPack.None), place,
            "boosters need both a count and a list");
        // The same test of contents is turned round for the types in PaidByTheirFeature: gold in a
        // special offer is a problem, while in other types a row without contents is one.
        if (PaidByTheirFeature.Contains(product.PurchaseType))
            report.Require(!hasContents, place, "its feature pays it out, so it must hold nothing");
        else
            report.Require(hasContents, place, "it holds nothing");
    }

    /// <summary>What screens and other tables say about a product is what it holds.</summary>
    private static void CheckPromises(CheckReport report, PurchaseDataContainer catalogue)
    {
        foreach (var table in new[] { "PiggyBank", "PiggyBankB" })
        {
            var piggy = Services.Get<ITableParseService>().GetSingle<PiggyBank>(table);
            Promise(piggy.PurchaseID, product => product.Gems == piggy.Goal1, $"it must hold the {piggy.Goal1} gems of {table}");
        }

        foreach (var pass in Services.Tables.ShopNoAdsData)
            Promise(pass.NoAdsType.ProductId(), product => product.DayNoAds == pass.Days, $"it must last {pass.Days} days");
        Promise(PackageEnum.RefillEnergy.ProductId(), product => product.MinutesFreeEnergy > 0, "it must hold unlimited lives");
        BoostsEnum[] advertised = [BoostsEnum.DoubleCoins, BoostsEnum.TimeLonger, BoostsEnum.Customers];
        // The pack may hold further boosters, as long as these three are among them.
        Promise(PackageEnum.Mega.ProductId(), product => advertised.All(catalogue.GetBoostPack(product.BoostPack).Contains),
            $"its boosters must include {string.Join(", ", advertised)}");

        // One product, one name: the store's dialog says what the pack's card says.
        foreach (var package in Enum.GetValues<PackageEnum>()
                     .Where(package => package.ProductId() != "" && GameTexts.PackageNameKey(package) != ""))
        {
            var key = GameTexts.PackageNameKey(package);
            Promise(package.ProductId(), product => product.Title == key, $"the store must call it '{key}', as its shop card does");
        }

        // A product that is not in the catalogue breaks its promise too, under the same problem
        // text, and isKept is then not called.
        void Promise(string id, Func<PurchaseData, bool> isKept, string problem) =>
            report.Require(catalogue.Find(id) is { } product && isKept(product), Place(id), problem);
    }
}
