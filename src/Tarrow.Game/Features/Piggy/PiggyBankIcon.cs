/*
 * Shows on the city screen how full the piggy bank is, and opens PiggyBankView when clicked.
 * UpdateObj reads the saved piggy data afresh, and runs again whenever PiggyBankView raises its
 * closing or purchase event.
 */
namespace Tarrow.LiveOps;

public sealed class PiggyBankIcon() : CityIcon(CityIconSlot.PiggyBank, "Features/Piggy/Piggy", Tone.Teal)
{
    private readonly ProgressBar _bar = ProgressBar(136, height: 38).Docked(Align.Bottom);

    public override void UpdateObj()
    {
        var piggy = Services.Progress.PiggyData;
        _bar.Visible = Follow(Features.PiggyBank);
        _bar.Set(piggy.CurrentCountGems, piggy.CountToBuy).Text = $"{UnitTexts.Number(piggy.CurrentCountGems)}/{UnitTexts.Number(piggy.CountToBuy)}";
        // A full bank alone raises no alert; the internet must be available too.
        Badge.SetAlert(PiggyBankView.PiggyReadyToBuy && Services.Internet.IsInternetAvailable);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Face.Add(_bar);
        Services.GlobalEvents.OnPiggyOfferBuy.Listen(this, UpdateObj);
        Services.GlobalEvents.OnDisablePiggyOffer.Listen(this, UpdateObj);
    }

    protected override View? Screen => ViewOf<PiggyBankView>();

    protected override void OnClick() => OpenUnlessLocked(Features.PiggyBank, () => ViewOf<PiggyBankView>().Enable());
}
