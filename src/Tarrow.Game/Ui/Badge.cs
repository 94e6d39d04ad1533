namespace Tarrow.Ui;

/// <summary>The red mark on a corner that says something is waiting: a count, or "!".</summary>
public sealed class Badge : Flow
{
    private readonly Label _label;

    /// <summary>It starts hidden, on the top right corner of its parent.</summary>
    public Badge() : base(Axis.Horizontal)
    {
        _label = new Label("!", Theme.CaptionFont.Sized(28));
        this.Holding(Plate(Theme.Red).Filling(), _label).Padded(10, 0).AtLeast(50, 50).Pinned(Align.TopRight, -12, 12)
            .Pulsing(0.07f).Hidden();
    }

    /// <summary>Shows the count, or hides the badge when there is nothing.</summary>
    public void SetCount(int count) => (_label.Text, Visible) = (count > 99 ? "99+" : UnitTexts.Number(count), count > 0);

    public void SetAlert(bool isDue) => (_label.Text, Visible) = ("!", isDue);
}
