/*
 * Shares one window among the offers: each subclass names its title and packs, and passes itself
 * as TSelf, the view type that Purchase is called with. Build makes the cells, and Refresh brings
 * the countdown and the buttons up to date on each showing and after each purchase.
 */
namespace Tarrow.Shop;

/// <summary>The window of a special offer: its packs side by side, under the period's countdown.</summary>
public abstract class SpecialOfferView<TSelf>(string titleKey, params SpecialOfferType[] packs) : View(ViewRole.Popup)
    where TSelf : View, new()
{
    private readonly Pill _timer = new("Icons/Clock", 300);
    private SpecialOfferCell[] _cells = [];

    protected override Node Build()
    {
        // A lone pack gets 1150, enough for the roomy layout; two cells of 560 and the gap of 30
        // fill the same width.
        _cells = [.. packs.Select(pack => new SpecialOfferCell(pack, packs.Length == 1 ? 1150 : 560, Buy))];
        return Dialog(Loc(titleKey), Disable, _timer, Row(_cells).Spaced(30));
    }

    protected override void OnShown() => Refresh();

    protected override void OnHidden()
    {
        if (SpecialOfferManager.ShowFirstSpecialOffer())
            SpecialOfferManager.SetShowFirstSpecialOffer();
        // The city interface may not exist, in which case there is no icon to update.
        AllView.Container.Existing<CityInterfaceView>()?.IconOf<SpecialOfferIcon>().UpdateObj();
    }

    private void Refresh()
    {
        // Must come before the buttons: reading the countdown can move the rotation on, which may
        // put the flower packs back on sale.
        _timer.Text = SpecialOfferTimerManager.TimerText();
        Array.ForEach(_cells, cell => cell.UpdateButton());
    }

    private void Buy(SpecialOfferCell cell) => Services.Purchasing.Purchase<TSelf>(cell.Pack.ProductId(), () =>
    {
        Refresh();
        // Only displays the bundle; this callback grants nothing.
        cell.Add(new RisingRewards(SpecialOfferRewardsManager.BundleOf(cell.Pack)));
    });
}

public sealed class FreshFlowerView()
    : SpecialOfferView<FreshFlowerView>("freshFlower", SpecialOfferType.FreshFlowerMedium, SpecialOfferType.FreshFlowerBig);

public sealed class SuperPackageView() : SpecialOfferView<SuperPackageView>("superPackage", SpecialOfferType.SuperPackage);

public sealed class StarterPackView() : SpecialOfferView<StarterPackView>("starterPack", SpecialOfferType.StarterPack);
