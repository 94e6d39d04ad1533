/*
 * Shows one booster with its price and the player's stock, and carries out the purchase. Enable
 * sets the booster and fills the popup; a click on Buy either sends a player short of gems to the
 * shop or buys, shows the reward and refreshes the stock. Subclasses say how the popup closes, and
 * may change what happens on opening and when gems run short.
 */
namespace Tarrow.Levels;

/// <summary>Sells one booster for gems. What happens round the purchase depends on where the popup was opened.</summary>
public abstract class BoosterView() : View(ViewRole.Popup)
{
    protected const string NoGemsPlace = "boosterViewNoGems";

    private readonly BoosterShowcase _showcase = new();
    private readonly Label _description = Body("").Within(860, 100);
    private Dialog _dialog = null!;
    private TextButton _buy = null!;
    private TextButton _ok = null!;

    protected GemsNotification GemCounter { get; private set; } = null!;

    protected BoostsEnum Boost { get; private set; }

    /// <summary>
    /// Looked up by Boost at each use, so Boost must be set before the price or amount is read.
    /// </summary>
    private ShopBooster Portion => Services.Boosts.GetShopBooster(Boost);

    public void Enable(BoostsEnum boost)
    {
        Enable();
        Boost = boost;
        CheckAndTurnOnPauseGame();

        // A locked booster can be looked at but not bought: the price button and gem counter give
        // way to Ok.
        _buy.Visible = GemCounter.Visible = StaticBoostData.GetOpenBoost(boost);
        _ok.Visible = !_buy.Visible;
        _buy.SetPrice("gems", Portion.PriceGems).Text = GameTexts.BuyCount(Portion.Amount);
        _dialog.TitleLabel.Text = GameTexts.BoosterNameInfo(boost);
        _description.Text = GameTexts.Booster_Info(boost);
        ShowStock();
    }

    protected override Node Build() =>
        _dialog = Dialog("", OnClickClose, _showcase, _description)
            .WithRibbon(Tone.Purple)
            .Holding(GemCounter = GemsNotification.For(this))
            .WithButtons(_ok = Button("Ok", Loc("ok"), OnClickClose), _buy = PriceButton("Buy", OnClickBuy).Sized(460));

    // A package bought in the shop meanwhile may have held this booster.
    protected override void OnShown()
    {
        if (Boost != BoostsEnum.NONE)
            ShowStock();
    }

    /// <summary>Runs as soon as the popup is shown.</summary>
    protected virtual void CheckAndTurnOnPauseGame()
    {
    }

    /// <summary>Runs when the player has too few gems.</summary>
    protected virtual void OpenShopScreen() => ShopGameScreen.OpenForGems(this, NoGemsPlace);

    protected abstract void OnClickClose();

    private void OnClickBuy()
    {
        // Having exactly the price is enough: 30 gems buy a portion that costs 30.
        if (Services.Gems < Portion.PriceGems)
        {
            OpenShopScreen();
            return;
        }

        Services.Boosts.SetPurchasePlaceForEvent("BoosterView");
        Services.Boosts.BuyBoost(Boost);
        OpenCheckScreen();
        ShowStock();
        // Inside a level the canvas shows its own count of Restore, which has to follow the
        // purchase.
        if (Boost == BoostsEnum.Restore && GameManager.Instance.Level is not null)
            CanvasUserGame.Instance.UpdateRestoreCount();
    }

    private void OpenCheckScreen()
    {
        var result = ViewOf<ShopGameCheckScreen>();
        result.SetPreviousView(this);
        result.Enable(RewardsManager.CreateReward($"{Boost}", StaticBoostData.CountShopBoost), boostReward: true);
    }

    private void ShowStock()
    {
        // The buy button's visibility stands for the booster being unlocked, so Enable must set it
        // before calling this. A locked booster is shown without a count.
        if (_buy.Visible)
            _showcase.PresentStock(Boost);
        else
            _showcase.Present(Boost);
    }
}
