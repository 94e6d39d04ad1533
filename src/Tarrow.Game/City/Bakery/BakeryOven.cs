/*
 * Draws the oven with its heat and flames while baking, or with sparkles when done, and rebuilds
 * the trays when the batch changes. BakeryLeftScreen calls ShowBatch every second, so the last
 * batch drawn is remembered in _batch.
 */
namespace Tarrow.City;

/// <summary>The brick oven, with the batch on its trays: batter turns into cupcakes one by one.</summary>
public sealed class BakeryOven : Node
{
    private const int CakesPerTray = 4;

    private readonly Node _baking;
    private readonly Node _done;
    private Flow? _trays;
    private (int Baked, int Size) _batch;

    public BakeryOven()
    {
        Size = new Vector2(760, 680);
        _baking = Layer(
            Picture("Bakery/Oven#Heat").Twinkling(0.55f),
            Picture("Bakery/Flames").Pulsing(0.07f, 0.6f).At(0, 278),
            new Particles("Bakery/Puff")
            {
                Count = 6,
                Life = 2.4f,
                ParticleSize = 56,
                Growth = 1.8f,
                Velocity =
                new(-14, -46),
                Scatter = 12
            }
                .Sized(30, 4).At(-220, -320));
        _done = Layer(Sparkles(520, 320)).At(0, 40).With(glitter => glitter.Order = 1);
        AddRange(Picture("Bakery/Oven"), _baking, _done);
    }

    public void ShowBatch(int baked, int size, bool isDone)
    {
        (_baking.Visible, _done.Visible) = (!isDone, isDone);
        // Without this the trays would be rebuilt and would jump every second. The heat and the
        // sparkles are switched before it, since they can change while the counts stay the same.
        if (_batch == (baked, size))
            return;

        _batch = (baked, size);
        var cakeSize = size < CakesPerTray ? 160 : 116;
        var cakes = Enumerable.Range(0, size).Select(index => index < baked
            ? Icon("Boosters/Cake", cakeSize)
            : Icon("Bakery/Batter", cakeSize).Pulsing(0.025f, 1.8f, index * 0.3f));
        _trays?.Destroy();
        // Reversing the chunks fills the trays from the bottom up: with 5 of 6 baked, the bottom
        // one holds four cupcakes and the upper one a cupcake and a batter.
        _trays = Add(Column(cakes.Chunk(CakesPerTray).Reverse().Select(Tray)).Spaced(4).Docked(Align.Bottom, y: -142));
        _trays.Punch(1.06f);
    }

    private static Node Tray(Node[] cakes) => Column(Row(cakes).Spaced(0), Picture("Bakery/Tray")).Spaced(-8);
}
