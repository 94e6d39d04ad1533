/*
 * Shows a package with the contents listed in its purchase data, and starts the purchase. Rows for
 * boosters, minutes and the end to ads appear only where the product has them. The same card can
 * stand in the shop or in the popup for missing lives, and ClickedShop picks the purchase path by
 * where it stands. PackageContainer lines the cards up and flags two of them.
 */
namespace Tarrow.Shop;

/// <summary>A package for sale: gems, boosters, minutes of unlimited lives, and in the largest an end to ads.</summary>
public sealed class PackCell : ShopCard
{
    private readonly PurchaseData _product;

    public PackCell(PackageEnum package, float height = 750) : base(380, height, ToneOf(package), 300)
    {
        // The package must have purchase data: the constructor reads it from here on, and the
        // click uses it again.
        _product = Services.Purchasing.GetPurchaseData(package.ProductId())!;
        Showcase.AddRange(
            Picture($"Shop/Packages/{package}").At(0, 36).Bobbing(4, 3, (int)package * 0.3f),
            new Label(GameTexts.PackageName(package), Theme.HeadingFont.Sized(36)).Within(340).Docked(Align.Top, y: 24));
        // Each booster becomes a picture key with its count, such as "×3"; the list is made at
        // once because its length decides whether there is a grid.
        var boosters = Services.Purchasing.GetBoostPack(_product.BoostPack)
            .Select(boost => (boost.PictureKey(), $"×{UnitTexts.Number(_product.CountOf(boost))}")).ToList();
        var minutes = _product.MinutesFreeEnergy;
        // A null stands for a row this package lacks. RefillEnergy gets no ad row even if its
        // product removes ads.
        Details.Add(Column(
                Title($"<sprite=gems>{UnitTexts.Number(_product.Gems)}"),
                boosters.Count > 0 ? new GoodsGrid(boosters, 340, 156) : null,
                minutes > 0 ? Extra("Icons/EnergyInfinite", UnitTexts.MinutesCount(minutes)) : null,
                _product.NoADS && package != PackageEnum.RefillEnergy ? Extra("Shop/NoAds", $"+ {Loc("NoAds")}") : null)
            .Spaced(2).At(0, -48));
        AddProductButton(_product.PackId, ClickedShop);
    }

    private static Tone ToneOf(PackageEnum package) => package switch
    {
        PackageEnum.Medium => Tone.Red,
        PackageEnum.Big => Tone.Purple,
        PackageEnum.Super => Tone.Green,
        PackageEnum.Mega => Tone.Gold,
        _ => Tone.Teal,
    };

    private static Flow Extra(string icon, string text) =>
        Row(Icon(icon, 44), new Label(text, Theme.BodyFont.Sized(28)).Within(270)).Spaced(8);

    private void ClickedShop()
    {
        // Asked at the click because the card has no parent yet while it is being constructed.
        // Inside MissingLifeView the bought gems are counted up in that popup.
        if (Closest<MissingLifeView>() is not null)
            ShopGameCheckScreen.BuyGems<MissingLifeView>(_product, (popup, gems) => popup.CountUpGems(gems));
        else
            ShopGameScreen.BuyGems(_product);
    }
}

/// <summary>
/// The package count, passed as the first argument, gives a single row; GemsContainer passes half
/// of its count, rounded up, to get two.
/// </summary>
public sealed class PackageContainer(params PackageEnum[] packages) : ShopContainer(packages.Length, packages.Select(Cell))
{
    private static PackCell Cell(PackageEnum package) => new PackCell(package).Holding(package switch
    {
        PackageEnum.Mega => ShopCard.Flag(Loc("bestValue"), Tone.Red),
        PackageEnum.Big => ShopCard.Flag(Loc("mostPopular"), Tone.Green),
        _ => null,
    });
}
