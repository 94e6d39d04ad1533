using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarrow.Shop;

/// <summary>One length of the subscription, to be picked. A year is priced by the week and by the month.</summary>
public sealed partial class PremiumPack : ButtonView
{
    private readonly Box _plate = Plate(Theme.Tan, 34).Filling();
    private readonly Picture _check = Icon("Icons/Check", 84).Pinned(Align.BottomRight, -18, -24);

    public PremiumPack(PremiumPaksData row, Action<PremiumPack> choose) : base(Stack(400, 250))
    {
        PremiumPackType = row.PremiumPackType;
        var price = Services.Purchasing.GetPriceText(PremiumPackType.ProductId());
        var priceText = PremiumPackType == PremiumPackType.Year
            ? $"{Per(PremiumPackType.Week, ParserPrice(price, 52))}\n{Per(PremiumPackType.Month, ParserPrice(price, 12))}"
            : Per(PremiumPackType, price);
        Face.AddRange(
            _plate,
            Title(NameOf(PremiumPackType)).Within(260).At(0, -44),
            Body(priceText).Within(330, 96).At(0, 50),
            row.Sale > 0 ? SaleSticker(row.Sale) : null,
            row.BestValue > 0 ? ShopCard.Flag(Loc("bestValue"), Tone.Red) : null,
            row.MostPopular > 0 ? ShopCard.Flag(Loc("mostPopular"), Tone.Green) : null,
            _check);
        this.Does($"{PremiumPackType}", () => choose(this));
    }

    public PremiumPackType PremiumPackType { get; }

    public bool IsChosen
    {
        get => _check.Visible;
        set => (_check.Visible, _plate.Fill) = (value, value ? Theme.Gold : Theme.Tan);
    }

    /// <summary>
    /// The store's price text with its amount divided, keeping its currency and its decimal mark, and its cents where it
    /// shows them, so that the shares read in the form of the prices beside them ("5,00 $" beside "8,00 $").
    /// </summary>
    public static string ParserPrice(string textPrice, int countValue) => Amount().Replace(textPrice, amount =>
    {
        var whole = string.Concat(amount.Groups["whole"].Value.Where(char.IsAsciiDigit));
        if (!decimal.TryParse($"{whole}.{amount.Groups["cents"].Value}", CultureInfo.InvariantCulture, out var value))
            return amount.Value;
        var form = amount.Groups["cents"].Success ? "0.00" : "0.##";
        var share = Math.Round(value / countValue, 2).ToString(form, CultureInfo.InvariantCulture);
        return amount.Groups["mark"].Value == "," ? share.Replace('.', ',') : share;
    });

    // A mark before exactly three digits groups thousands; before one or two it starts the cents.
    [GeneratedRegex(@"(?<whole>[0-9]+(?:[.,'\s][0-9]{3})*)(?:(?<mark>[.,])(?<cents>[0-9]{1,2}))?")]
    private static partial Regex Amount();

    private static string Per(PremiumPackType pack, string price) =>
        Loc(pack switch { PremiumPackType.Month => "perMonth", PremiumPackType.Week => "perWeek", _ => "perYear" })
            .ReplaceXSymbol(price);

    private static string NameOf(PremiumPackType pack) =>
        Loc(pack switch { PremiumPackType.Month => "month", PremiumPackType.Week => "week", _ => "year" });

    private static Node SaleSticker(int percent) =>
        Stack(116, 116, Plate(Theme.Red, 58).Filling(),
                new Label($"{Loc("sale")}\n{UnitTexts.PercentOff(percent)}", Theme.CaptionFont.Sized(26)).Within(96, 76))
            .Pinned(Align.Left, 8, -46).Rotated(-12);
}
