/*
 * Build lays out the popup, and Enable fills it from the saved PiggyData, allowing the purchase
 * only when the bank is full. After a purchase the bank is emptied, LevelRewardsScreen shows the
 * gems and this popup closes. Closing and buying each raise a global event, which PiggyBankIcon
 * uses to refresh itself.
 */
namespace Tarrow.LiveOps;

/// <summary>Shows how full the piggy bank is, and sells it once it is full.</summary>
public sealed class PiggyBankView() : View(ViewRole.Popup)
{
    // Where the glass belly begins and ends, as parts of the picture's height.
    private const float BellyBottom = 0.2f, BellyTop = 0.63f;
    private const float PiggySize = 480;

    private readonly Picture _gems =
        Icon("Features/Piggy/Piggy#gems", PiggySize).With(gems => gems.FillMode = FillMode.FromBottom);
    private readonly Picture _face = Icon(null, PiggySize);
    private readonly ProgressBar _bar = ProgressBar(460, "Icons/Gems");
    private readonly Label _description = Body("", 480);
    private readonly Label _count = Title("").Within(480);
    private readonly Node _fullMark = Layer(Rays(640), Sparkles(480, 420));
    private TextButton _buy = null!;

    /// <summary>
    /// Full means exactly equal, so the count has to stop at CountToBuy; one gem more would read as
    /// not full.
    /// </summary>
    public static bool PiggyReadyToBuy => Piggy.CurrentCountGems == Piggy.CountToBuy;

    private static PiggyData Piggy => Services.Progress.PiggyData;

    private static string ProductId => Services.Tables.PiggyBankSettings.PurchaseID;

    public new void Enable()
    {
        base.Enable();
        Services.Analytics.SendEvent("PiggyBankOpened");
        var (isFull, missing) = (PiggyReadyToBuy, Piggy.CountToBuy - Piggy.CurrentCountGems);
        _buy.SetPrice(Services.Purchasing.GetPriceText(ProductId));
        _buy.Interactable(isFull);
        _fullMark.Visible = isFull;
        _face.Key = isFull ? "Features/Piggy/Piggy#happy" : "Features/Piggy/Piggy#waiting";
        _count.Text = $"<sprite=gems>{UnitTexts.Number(Piggy.CurrentCountGems)}";
        _description.Text = isFull ? Loc("piggyFull") : Loc("openPiggyBank", missing);
        // Maps the bar's share onto the glass belly, as the picture has empty space below and
        // above it. A half-full bar gives 0.2 + 0.5 × 0.43 = 0.415 of the height.
        var level = float.Lerp(BellyBottom, BellyTop, _bar.Set(Piggy.CurrentCountGems, Piggy.CountToBuy).Value);
        _gems.Animate(0.7, t => _gems.Fill = float.Lerp(BellyBottom, level, t), Ease.OutQuad);
    }

    public new void Disable()
    {
        Piggy.IsPiggyReadyToShow = false;
        base.Disable();
        Services.GlobalEvents.OnDisablePiggyOffer.Raise();
    }

    protected override Node Build()
    {
        var piggy = Stack(PiggySize, PiggySize,
            Icon("Features/Piggy/Piggy#body", PiggySize), _gems, Icon("Features/Piggy/Piggy#glass", PiggySize), _face);
        return Dialog(Loc("piggyBank"), Disable,
                Row(Stack(PiggySize, PiggySize, _fullMark, piggy.Bobbing(5)),
                    Card(_count, _bar, _description).Spaced(24).Padded(40, 34)))
            .WithButtons(RoundButton("Info", "Icons/Info", OpenInfo), _buy = PriceButton("Buy", BuyPiggy));
    }

    // However it is left, a full bank is offered by itself only once for each won level.
    protected override void OnHidden() => Piggy.IsPiggyReadyToShow = false;

    private void OpenInfo()
    {
        // The info view is told where to return before it opens.
        ViewOf<PiggyBankInfo>().SetPreviousView(this);
        ViewOf<PiggyBankInfo>().Enable();
    }

    /// <summary>
    /// Nothing is granted here; the bank is emptied and the gems given only in the success
    /// callback.
    /// </summary>
    private void BuyPiggy() => Services.Purchasing.Purchase<PiggyBankView>(ProductId, SuccessfulPurchase);

    private void SuccessfulPurchase()
    {
        Piggy.EarnedGems = 0;
        var rewards = ViewOf<LevelRewardsScreen>();
        rewards.Enable(new Rewards(RewardsEnum.Gems, Piggy.CountToBuy), openAds: false, "piggyBank", isPauseNotActive: true,
            isNoReward: true);

        // Whatever follows this popup waits for the gems to be seen.
        rewards.SetDisableAction(GetDisableAction);
        // The action due after this popup now belongs to the rewards screen. It is cleared here,
        // after being handed over and before Disable, so that closing this popup does not run it
        // too early.
        SetDisableAction(null);
        Disable();
        Services.GlobalEvents.OnPiggyOfferBuy.Raise();
    }
}
