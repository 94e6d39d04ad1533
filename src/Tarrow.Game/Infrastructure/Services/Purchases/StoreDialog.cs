/*
 * Shows a product with its price and passes the player's yes or no to a callback. Ask fills labels
 * that Build creates, so the view must be built before Ask is called; the buttons and the close
 * control then all end in Answer.
 */
namespace Tarrow.Infrastructure;

/// <summary>Asks the player to confirm a purchase, and says that it costs nothing.</summary>
public sealed class StoreDialog() : View(ViewRole.Outside)
{
    /// <summary>
    /// Holds only the callback of the latest Ask.
    /// </summary>
    private Action<bool>? _answer;
    private Label _title = null!;
    private Label _gems = null!;
    private Label _price = null!;

    public void Ask(PurchaseData product, string price, Action<bool> answer)
    {
        (_title.Text, _price.Text, _answer) = (Loc(product.Title), price, answer);
        (_gems.Text, _gems.Visible) = ($"<sprite=gems>{UnitTexts.Number(product.Gems)}", product.Gems > 0);
        ShowOnTop();
    }

    protected override Node Build() =>
        Dialog(Loc("storeTitle"), onClose: () => Answer(false),
                Row(Picture("Services/Checkout").Bobbing(5),
                    Card(_title = Heading("").Within(400, 110),
                        _gems = Heading(""),
                        _price = Title("").With(price => price.Color = Theme.Yellow)).AtLeast(460, 280)).Spaced(24),
                Body(Loc("storeNoCharge"), 820))
            .WithRibbon(Tone.Teal)
            .WithButtons(
                Button("Cancel", Loc("cancel"), () => Answer(false), Tone.Blue),
                PriceButton("Confirm", () => Answer(true), Loc("storeConfirm")));

    /// <summary>
    /// Hides first, so that a view opened by the callback, even this dialog again, is not hidden
    /// afterwards. Closing the dialog counts as a refusal.
    /// </summary>
    private void Answer(bool isConfirmed)
    {
        Hide();
        _answer?.Invoke(isConfirmed);
    }
}
