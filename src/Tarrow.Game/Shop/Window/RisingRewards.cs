namespace Tarrow.Shop;

/// <summary>The contents of a bundle just granted, floating up three at a time. It removes itself.</summary>
public sealed class RisingRewards : Node
{
    private const int PerWave = 3;
    private const float WaveSeconds = 0.3f;

    public RisingRewards(IReadOnlyList<Rewards> rewards)
    {
        (Floats, IgnoresPointer) = (true, true);
        Add(Confetti());
        foreach (var (wave, bundle) in rewards.Chunk(PerWave).Index())
        {
            var row = Add(RewardsCell.RowOf(bundle, 130, onTile: false));
            var delay = wave * WaveSeconds;
            row.PopIn(delay);
            row.MoveTo(new Vector2(0, -330), 1, Ease.Linear).Delayed(delay);
            row.FadeTo(0, 0.4).Delayed(delay + 0.6);
        }
        this.Animate(2.5, _ => { }).OnComplete(Destroy);
    }
}
