/*
 * Buys each product of the shipped catalogue in a running game and compares what the player holds
 * before and after. Prepare sets up progress so that the product can be reached, GoTo clicks the
 * way to it and names its button, Holdings counts what the player owns, and Contents says what the
 * product should add. Holdings and Contents share their string keys, so a new kind of reward needs
 * an entry in both.
 */
namespace Tarrow.Tests;

public sealed class EveryProductTests
{
    /// <summary>
    /// Loaded from the shipped content without a game, because Products needs the ids when the test
    /// cases are listed, before any test body runs.
    /// </summary>
    private static readonly PurchaseDataContainer Catalogue = PurchaseDataContainer.Load(DriverOptions.ShippedContent);

    public static TheoryData<string> Products => [.. Catalogue.PurchaseData.Select(product => product.PackId)];

    [Theory]
    [MemberData(nameof(Products))]
    public void A_product_gives_nothing_when_cancelled_and_exactly_its_contents_when_bought(string id)
    {
        var product = Catalogue.Find(id)!;
        using var game = PreparedOffers.OnTheMap(() => Prepare(product));
        var buy = GoTo(game, product);
        // Counted after Prepare and GoTo, so that nothing they change is taken for part of the
        // purchase.
        var expected = Holdings();

        // The cancelled attempt has to leave the player where the same button can be clicked
        // again, because the real purchase below starts from there.
        game.Click(buy).Click("Cancel").Click("PurchaseCancellation/Ok");
        Assert.Equal(expected, Holdings());

        // Contents reads live progress, such as the pass levels already open, so it must run
        // before the purchase. Amounts of the same kind add up, and a kind that Holdings doesn't
        // list throws here.
        foreach (var (what, amount) in Contents(product))
            expected[what] += amount;
        // The kill follows the purchase closely, so the comparison after the reload sees what was
        // saved and not what was merely in memory.
        game.Click(buy).Click("Confirm").ExpectGone<PurchaseProcessedView>().Step().Kill().WaitForCity();
        Assert.Equal(expected, Holdings());
    }

    private static void Prepare(PurchaseData product)
    {
        // The refill is bought by way of MoreLives, so that case starts with no lives; the others
        // start with five.
        Services.Progress.EnergyData.CountEnergy = product.PackId == "pack.refill" ? 0 : 5;
        // FindIndex gives -1 for a product that is no step of the chain, and Max turns that into
        // the first step. For a chain product the index makes its own step the current one.
        Services.Progress.ChainOfferData.OfferIndex =
            Math.Max(0, Services.Tables.ChainOfferRewards.ToList().FindIndex(step => step.Availability == product.PackId));
        CombatPassSaveManager.StartInit = true;
        Services.Progress.PiggyData.EarnedGems = Services.Progress.PiggyData.CountToBuy;
        Prefs.SetInt("NumberOfferEnum", product.PackId == "superpackage" ? 2 : 1);
    }

    /// <summary>Goes to where the product is sold, and names the button that buys it.</summary>
    private static string GoTo(Driver game, PurchaseData product)
    {
        // Most buttons are named after the product id, which is returned at the end; the cases
        // that return early have buttons with other names.
        var id = product.PackId;
        switch (product.PurchaseType)
        {
            // Must stand before the general Package case, which would otherwise send the refill to
            // the shop list.
            case PurchaseType.Package when id == "pack.refill":
                game.Click("MoreLives");
                break;
            case PurchaseType.Gem or PurchaseType.Package:
                game.Click("ShopIcon").Click("More").Wait(1.2);
                // Aim gives null while the button can't be hit, so the list is scrolled until it
                // can. Single fails the test if the id isn't shown exactly once.
                while (game.Aim(game.FindAll(id).Single()) is null)
                    game.ScrollAt(Vector2.Zero, 3).Wait(0.5);
                break;
            case PurchaseType.NoAds:
                game.Click("ShopIcon").Click("NoAdsTab");
                break;
            case PurchaseType.ChainOffer:
                game.Click("ChainOfferIcon");
                break;
            case PurchaseType.PassPoints:
                game.Click("CombatPassIcon").Click("Plus");
                break;
            case PurchaseType.Piggy:
                game.Click("PiggyBankIcon");
                return "Buy";
            case PurchaseType.GoldCoupon:
                game.Click("CombatPassIcon").Click("Golden");
                // The button's name is "Buy" followed by the enum member whose product id is this
                // one.
                return $"Buy{Kind<PassGoldenCouponEnum>(id, ProductIds.ProductId)}";

            // Neither the starter pack nor the subscription is on offer, so no click leads to them.
            case PurchaseType.SpecialOffer when id == "starterpack":
                ViewOf<StarterPackView>().Enable();
                break;
            case PurchaseType.PremiumPack:
                ViewOf<PremiumShopView>().Enable();
                game.Click($"{Kind<PremiumPackType>(id, ProductIds.ProductId)}");
                return "Buy";
            case PurchaseType.SpecialOffer:
                game.Click("SpecialOfferIcon");
                break;
        }
        return id;
    }

    /// <summary>
    /// Everything is flattened to whole numbers under one key each, so that two dictionaries can be
    /// compared at once. The free minutes are rounded to the nearest one because the clock runs on
    /// during the test: 59 minutes 40 seconds gives 59 + 70 / 60 = 60. Pass points are the goals of
    /// the opened levels plus CountAdmission, so points that have opened a level still count.
    /// </summary>
    private static Dictionary<string, int> Holdings()
    {
        var player = Services.Progress;
        var (lives, noAds, premium) = (player.EnergyData, player.NoAdsData, player.PremiumData);
        return new(Enum.GetValues<BoostsEnum>().ToDictionary(boost => $"{boost}", Services.Boosts.GetCountUserBoost))
        {
            ["Gems"] = Services.Gems,
            ["Coins"] = Services.Coins,
            ["Energy"] = lives.CountEnergy,
            ["EnergyMinutes"] = lives.IsMaxEnergy ? lives.CurrentMinutesEnergy + (lives.CurrentSecondsEnergy + 30) / 60 : 0,
            ["NoAds"] = noAds.NoAds ? 1 : 0,
            ["NoAdsDays"] = (noAds.FinishTimeNoAds - noAds.StartTimeNoAds).Days,
            ["PremiumDays"] = (premium.FinishTimeShopPack - premium.StartTimeShopPack).Days,
            ["ChainStep"] = player.ChainOfferData.OfferIndex,
            ["PassPoints"] = PointsAfter(0) + CombatPassSaveManager.CountAdmission,
            ["Coupon"] = CombatPassSaveManager.OpenGoldenRewards ? 1 : 0,
        };
    }

    /// <summary>
    /// Adds up the goals from the first level to the current one plus moreLevels. Take stops at the
    /// end of the table, so asking for more levels than there are adds nothing.
    /// </summary>
    private static int PointsAfter(int moreLevels) =>
        Services.Tables.GoldCouponsSettings.Take(CombatPassSaveManager.CountOpenRewards + moreLevels).Sum(level => level.Goal);

    /// <summary>
    /// The larger coupon also opens ten levels, expressed in points as the difference of two sums
    /// from PointsAfter. In the last arm a product without gems, minutes or ad-free days yields
    /// zeros, which leave the expectation unchanged.
    /// </summary>
    private static IEnumerable<(string What, int Amount)> Contents(PurchaseData product) => product.PurchaseType switch
    {
        PurchaseType.ChainOffer =>
        [
            .. Named(Services.Tables.ChainOfferRewards.Single(step => step.Availability == product.PackId).GetRewardsList()),
            ("ChainStep", 1),
        ],
        PurchaseType.SpecialOffer =>
            Named(SpecialOfferRewardsManager.BundleOf(Kind<SpecialOfferType>(product.PackId, ProductIds.ProductId))),
        PurchaseType.PassPoints => [("PassPoints", product.PackId == "passpoints.s" ? 12 : 80)],
        PurchaseType.GoldCoupon =>
        [
            ("Coupon", 1),
            ("PassPoints", PointsAfter(product.PackId == "goldcoupon.m" ? 10 : 0) - PointsAfter(0)),
        ],
        PurchaseType.PremiumPack =>
            [("PremiumDays", product.PackId switch { "pack.premium.year" => 365, "pack.premium.month" => 31, _ => 7 })],
        _ =>
        [
            ("Gems", product.Gems), ("EnergyMinutes", product.MinutesFreeEnergy),
            ("NoAds", product.NoADS ? 1 : 0), ("NoAdsDays", product.DayNoAds),
            .. Catalogue.GetBoostPack(product.BoostPack).Select(boost => ($"{boost}", product.CountOf(boost))),
        ],
    };

    private static IEnumerable<(string, int)> Named(List<Rewards> rewards) =>
        rewards.Select(reward => ($"{reward.rEnum}", reward.rCount));

    /// <summary>
    /// Finds the enum member by asking for the product id of each. Single throws if no member or
    /// more than one has the id, so a wrong mapping fails instead of choosing silently.
    /// </summary>
    private static TKind Kind<TKind>(string id, Func<TKind, string> productId) where TKind : struct, Enum =>
        Enum.GetValues<TKind>().Single(kind => productId(kind) == id);
}
