/*
 * Keeps the fill level in Shown, which Arrange turns into the width of the fill box. Value and Set
 * write it at once and end a running glide, while GlideTo animates it.
 */
namespace Tarrow.Ui;

/// <summary>A rounded bar that fills from the left, with a text over it and if wanted an icon on its left end.</summary>
public sealed class ProgressBar : Node
{
    private const float Inset = Theme.Line + 2;

    private readonly Box _fill;
    private readonly Label _label;
    private Tween? _glide;

    public ProgressBar(float width, float height, string? icon)
    {
        Size = new Vector2(width, height);
        Add(Plate(Theme.DeepTan, height / 2).Filling());
        _fill = Add(new Box(Theme.Green, height / 2 - Inset).Docked(Align.Left, Inset));
        _label = Add(new Label("", Theme.CaptionFont.Sized(MathF.Round(height * 0.6f))).Within(width - 1.5f * height));
        EndIcon = Add(Icon(icon, height * 1.55f).Pinned(Align.Left, height * 0.1f));
    }

    public Picture EndIcon { get; }

    public string Text { get => _label.Text; set => _label.Text = value; }

    public Gradient Fill { get => _fill.Fill; set => _fill.Fill = value; }

    /// <summary>From 0 to 1. Setting it stops a glide.</summary>
    public float Value
    {
        get => Shown;
        set
        {
            _glide?.Stop();
            Shown = value;
        }
    }

    /// <summary>
    /// Math.Clamp lets NaN through, so that becomes 0 first.
    /// </summary>
    private float Shown { get; set => SetForLayout(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    /// <summary>Shows "3 / 10" and fills to match.</summary>
    public ProgressBar Set(int count, int goal)
    {
        Text = $"{UnitTexts.Number(count)} / {UnitTexts.Number(goal)}";
        // A goal of 0 or less counts as full; 12 of 10 gives 1.2, clamped to 1, while the text
        // keeps 12.
        Value = goal > 0 ? (float)count / goal : 1;
        return this;
    }

    public Tween GlideTo(float value, double seconds = 0.4)
    {
        // Assigning Value to itself stops a running glide and starts from its level. The steps
        // write Shown, as Value would stop this glide.
        var from = Value = Value;
        return _glide = this.Animate(seconds, t => Shown = float.Lerp(from, value, t), Ease.OutQuad);
    }

    protected override void Arrange()
    {
        var room = Size - new Vector2(2 * Inset);
        _fill.Visible = Shown > 0;
        // The width starts at the height, so a small value keeps its round ends: a room of 500 by
        // 40 at 0.5 gives 270.
        _fill.Size = room with { X = float.Lerp(room.Y, room.X, Shown) };
    }
}
