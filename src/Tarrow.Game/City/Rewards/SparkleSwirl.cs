namespace Tarrow.City;

/// <summary>A whirl of sparks that grows, fades and removes itself.</summary>
public sealed class SparkleSwirl : Node
{
    private const float Seconds = 1;

    public SparkleSwirl(float size)
    {
        var swirl = Add(Icon("Rewards/Spiral", size).Scaled(0));
        this.Animate(Seconds, t => swirl.Scaled(Ease.OutCubic.At(t)).Rotated(200 * t).Faded(MathF.Min(1, 2.5f * (1 - t))))
            .OnComplete(Destroy);
    }
}
