namespace Tarrow.Levels;

/// <summary>The look of an order: a speech bubble as tall as its dishes need, with the patience bar and the heart.</summary>
public sealed class OrderBubble : Node
{
    private const float SlotPitch = 120;
    private const float SlotX = -6;
    private const float BarX = 79;

    public static readonly Vector2 SlotSize = new(136, 114);

    private readonly Picture _calm;
    private readonly Picture _urgent;
    private readonly Box _fill;

    public OrderBubble(int dishes)
    {
        // The bar and the heart never show without the bubble round them.
        IsDrawnWhole = true;
        _calm = Add(new Picture($"Orders/Bubble{dishes}#calm"));
        _urgent = Add(new Picture($"Orders/Bubble{dishes}#urgent").Pulsing(0.015f, 0.4f).Hidden());
        Size = _calm.Size;
        _fill = new Box(Theme.Green, 7).Docked(Align.Bottom);
        Bar = Add(new Node(_fill).Sized(17, Height - 49).At(BarX, -2).Named("Patience"));
        // The heart sits at the half-way mark, below which it is lost.
        Heart = Add(new Picture("Icons/Heart").Sized(54).At(BarX + 6, -2).Pulsing(0.07f, 0.8f).Hidden());
    }

    public Node Bar { get; }

    public Node Heart { get; }

    public static Vector2 SlotPlace(int index, int count) => new(SlotX, (index - (count - 1) / 2f) * SlotPitch);

    /// <summary>Marks the dish at this place as served.</summary>
    public void TickOff(Vector2 place)
    {
        var tick = Add(new Picture("Orders/Served").At(place));
        tick.PopIn().Then(tick.FadeTo(0, 0.15).Delayed(0.1)).OnComplete(tick.Destroy);
    }

    public void Show(Patience patience)
    {
        _fill.Size = new Vector2(Bar.Width, MathF.Round(Bar.Height * Math.Clamp(patience.Share, 0, 1)));
        _fill.Fill = patience.IsGreen ? Theme.Green : patience.IsRed ? Theme.Red : Theme.Gold;
        (_calm.Visible, _urgent.Visible) = (!patience.IsRed, patience.IsRed);
    }
}
