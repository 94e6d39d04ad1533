namespace Tarrow.Ui;

/// <summary>The red mark on a corner that says something is waiting: a count, or "!".</summary>
public sealed class Badge : Flow
{
    private readonly Label _label;

    /// <summary>What was waiting when its screen was last opened: a count, or 1 for "!". It is not asked for again.</summary>
    private int _seen;

    private int _waiting;

    /// <summary>It starts hidden, on the top right corner of its parent.</summary>
    public Badge() : base(Axis.Horizontal)
    {
        _label = new Label("!", Theme.CaptionFont.Sized(28));
        this.Holding(Plate(Theme.Red).Filling(), _label).Padded(10, 0).AtLeast(50, 50).Pinned(Align.TopRight, -12, 12)
            .Pulsing(0.07f).Hidden();
    }

    /// <summary>Shows the count, or hides the badge when there is nothing, or no more than the player has seen.</summary>
    public void SetCount(int count)
    {
        _label.Text = count > 99 ? "99+" : UnitTexts.Number(count);
        Note(count);
    }

    /// <summary>Shows "!" while something is due that the player has not yet seen.</summary>
    public void SetAlert(bool isDue)
    {
        _label.Text = "!";
        Note(isDue ? 1 : 0);
    }

    /// <summary>The screen that the badge calls to has been opened: it goes until more is waiting than was then.</summary>
    public void Seen()
    {
        _seen = Math.Max(_seen, _waiting);
        Visible = false;
    }

    private void Note(int count)
    {
        (_waiting, _seen) = (count, Math.Min(_seen, count));
        Visible = count > _seen;
    }
}
