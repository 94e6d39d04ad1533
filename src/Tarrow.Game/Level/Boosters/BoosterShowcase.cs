namespace Tarrow.Levels;

/// <summary>One booster held up in the light, as every popup about a booster shows it.</summary>
public sealed class BoosterShowcase : Node
{
    private readonly Picture _picture = Icon(null, 270);
    private readonly Label _count = Title("").Docked(Align.Left, 350, 100);

    public BoosterShowcase()
    {
        Size = new Vector2(520, 310);
        AddRange(Rays(480), Picture("Results/Pedestal").Sized(340).At(0, 10), _picture.Bobbing(), Sparkles(400, 260), _count);
    }

    /// <param name="count">None leaves the number out.</param>
    public void Present(BoostsEnum boost, int? count = null) =>
        (_picture.Key, _count.Text, _count.Visible) = (boost.PictureKey(), $"×{count}", count is not null);
}
