/*
 * Shows a gain as a short float-up. The Init methods pick an icon and a text and end in Float,
 * which builds the row, animates it and destroys the node.
 */
namespace Tarrow.City;

/// <summary>A small "+N" with an icon that floats up from its parent and removes itself. Add it, then fill it.</summary>
public sealed class FlyObj : Node
{
    private const float Seconds = 1.3f;

    public FlyObj() => (Floats, IgnoresPointer, Order) = (true, true, Layers.Effects);

    public void Init(string sprite, int countReward) => Float(sprite, $"+{UnitTexts.Number(countReward)}");

    public void InitBoost(BoostsEnum boost, int addCount) => Init($"Boosters/{boost}", addCount);

    public void InitBoost(BoostsEnum boost) => Float($"Boosters/{boost}", null);

    public void InitCoins(int addCount) => Init("Icons/Coins", addCount);

    public void InitGems(int addCount) => Init("Icons/Gems", addCount);

    public void InitEnergyCount(int addCount) => Init("Icons/Energy", addCount);

    public void InitEnergyMin(int addCount) => Float("Icons/EnergyInfinite", $"+{UnitTexts.Minutes(addCount)}");

    /// <summary>
    /// A null count shows the icon alone.
    /// </summary>
    private void Float(string sprite, string? count)
    {
        var body = Add(Row(Icon(sprite, 84), count is null ? null : Heading(count)).Spaced(4));
        var side = Rng.Value > 0.5f ? -1 : 1;
        body.PopIn();
        // The fade waits about 0.87 of the 1.3 seconds and takes the remaining 0.43, so it ends
        // together with the flight, whose completion destroys the whole node.
        body.FadeTo(0, Seconds / 3).Delayed(Seconds * 2 / 3);
        body.CurveTo(new Vector2(side * 25, -100), new Vector2(side * 80, -170), Seconds, Ease.OutQuad).OnComplete(Destroy);
    }
}
