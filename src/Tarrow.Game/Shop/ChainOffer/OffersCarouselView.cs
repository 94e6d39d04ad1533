namespace Tarrow.Shop;

/// <summary>The chain offer: a row of bundles, free or paid, of which only the first can be taken.</summary>
public sealed class OffersCarouselView() : View(ViewRole.Popup)
{
    private const int Slots = 4;
    private const float SlotWidth = 390;

    private readonly List<OfferIcon> _cards = [];
    private readonly Node _row = Stack(Slots * SlotWidth - 40, 540);
    private readonly Node _blocker = Blocker();

    private static ChainOfferData Data => Services.Progress.ChainOfferData;

    /// <summary>The chain has no end: after its last step the table starts again.</summary>
    public static ChainOfferReward Step(int index) =>
        Services.Tables.ChainOfferRewards[index % Services.Tables.ChainOfferRewards.Count];

    protected override Node Build()
    {
        _row.AddRange(Enumerable.Range(0, Slots - 1).Select(slot => Picture("Shop/Offers/Link").At(SlotAt(slot + 0.5f))));
        return Layer(
            Dialog(Loc("chainOffer"), Disable, Row(Body(Loc("chainOfferInfo"), 1000), new Countdown(Features.ChainOffer)), _row)
                .WithRibbon(Tone.Purple),
            _blocker);
    }

    // Dealing afresh keeps the cards true after a new window has begun, or a slide was cut short.
    protected override void OnShown()
    {
        _cards.ForEach(card => card.Destroy());
        _cards.Clear();
        for (var slot = 0; slot < Slots; slot++)
            Deal(slot);
        _cards[0].Unlock(animated: false);
        _blocker.Hide();
    }

    protected override void OnHidden() => AllView.Container.Existing<CityInterfaceView>()?.IconOf<ChainOfferIcon>().UpdateObj();

    private static Vector2 SlotAt(float slot) => new((slot - (Slots - 1) / 2f) * SlotWidth, 0);

    private OfferIcon Deal(int slot)
    {
        var index = Data.OfferIndex + slot;
        _cards.Add(_row.Add(new OfferIcon(Step(index), () => Claim(index)).At(SlotAt(slot))));
        return _cards[^1];
    }

    private void Claim(int index)
    {
        if (Step(index).IsFree)
            Grant(index);
        else
            Services.Purchasing.Purchase<OffersCarouselView>(Step(index).Availability, () => Grant(index));
    }

    private void Grant(int index)
    {
        var bundle = Step(index).GetRewardsList();
        bundle.ForEach(reward => RewardsManager.GetReward(reward, "ChainOffer"));

        // A deferred purchase is paid whenever it completes, but by then the chain may stand elsewhere.
        if (index != Data.OfferIndex)
            return;
        Data.OfferIndex = Data.OfferIndex.Plus(1);
        if (!IsShown)
            return;
        _row.Add(new RisingRewards(bundle).At(SlotAt(0)).Ordered(1));
        this.StartRoutine(Slide());
    }

    private IEnumerable<Wait> Slide()
    {
        _blocker.Show();
        var claimed = _cards[0];
        claimed.MarkClaimed();
        yield return Wait.Seconds(2 * Theme.PopSeconds);
        yield return Wait.For(claimed.ScaleTo(0, Theme.PopSeconds));
        _cards.Remove(claimed);
        claimed.Destroy();
        for (var slot = 0; slot < _cards.Count; slot++)
            yield return Wait.For(_cards[slot].MoveTo(SlotAt(slot), Theme.PopSeconds));
        Deal(Slots - 1).PopIn();
        _cards[0].Unlock(animated: true);
        _blocker.Hide();
    }
}
