/*
 * Steps a small picture through the booster icons five times a second, starting from a random
 * place whenever it is shown.
 */
namespace Tarrow.Levels;

/// <summary>The token on a free-booster button, which keeps changing its booster.</summary>
internal sealed class StartLevelRuletImageBoost : Picture
{
    private static readonly string[] Pictures =
        [.. Enum.GetValues<BoostsEnum>().Except([BoostsEnum.NONE]).Select(boost => boost.PictureKey())];

    private readonly Picture _booster;
    private int _index;

    public StartLevelRuletImageBoost() : base("BoosterCells/Indicator#applied")
    {
        _booster = Add(Icon(null, 58));
        this.Sized(84).Pinned(Align.TopRight, 10, 6);
    }

    protected override void OnShown()
    {
        _index = Rng.Range(0, Pictures.Length);
        ShowNext();
        this.Every(0.2, ShowNext);
    }

    /// <summary>
    /// The index moves on before it is read and wraps by the remainder: with 6 pictures, 5 is
    /// followed by 0.
    /// </summary>
    private void ShowNext() => _booster.Key = Pictures[_index = (_index + 1) % Pictures.Length];
}
