namespace Tarrow.Levels;

/// <summary>One booster held up in the light, as every popup about a booster shows it.</summary>
public sealed class BoosterShowcase : Node
{
    private readonly Picture _picture = Icon(null, 270);
    private readonly Label _youOwn = Note(Loc("youOwn")).Within(170);
    private readonly Label _count = Title("").Within(170);
    private readonly Node _tag;

    public BoosterShowcase()
    {
        Size = new Vector2(520, 310);
        _tag = Card(_youOwn, _count).Spaced(0).Padded(22, 12).At(270, 70);
        AddRange(Rays(480), Sparkles(440, 280), _picture.Bobbing(), _tag);
    }

    /// <param name="count">How many are on offer. None leaves the number out.</param>
    public void Present(BoostsEnum boost, int? count = null, string countPrefix = "×") =>
        (_picture.Key, _count.Text, _tag.Visible, _youOwn.Visible) =
            (boost.PictureKey(), count is { } shown ? countPrefix + UnitTexts.Number(shown) : "", count is not null, false);

    /// <summary>Shows the booster with how many of it the player has.</summary>
    public void PresentStock(BoostsEnum boost)
    {
        Present(boost, Services.Boosts.GetCountUserBoost(boost));
        _youOwn.Show();
    }
}
