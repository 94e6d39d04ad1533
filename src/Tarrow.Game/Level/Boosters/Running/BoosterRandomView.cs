/*
 * Spins a wheel through the boosters on offer and hands the one it stops on to the booster
 * service. Enable(Vector2) pauses the game and flies the wheel in, Roulette spins it, Celebrate
 * shows the win, and Disable opens PresentationBoostsView. The pause is not lifted here: it lasts
 * into that view, which starts play when it closes.
 */
namespace Tarrow.Levels;

/// <summary>The roulette that a video pays for: it stops on a booster, which then runs for the level's first seconds.</summary>
public sealed class BoosterRandomView() : View(ViewRole.Popup)
{
    private const int Steps = 25;
    private const float StepSeconds = 0.1f;
    private const float AdmireSeconds = 2;

    private static readonly Vector2 EndPoint = new(0, -70);

    private readonly Picture _booster = Icon(null, 270);
    private readonly Picture _bulbs = Picture("BoosterCells/Roulette#even-bulbs");
    private readonly Label _name = Title("").Within(1100);
    private Node _root = null!;
    private Node _celebration = null!;
    private Node _caption = null!;

    /// <param name="startPosition">The point of the stage from which the roulette flies in.</param>
    public void Enable(Vector2 startPosition)
    {
        Enable();
        GameManager.Instance.UserPause = true;
        _celebration.Hide();
        _caption.Alpha = 0;

        var offered = Services.Boosts.GemeEnumBoosts();
        _booster.Key = Rng.Pick(offered).PictureKey();
        _root.Scaled(0).WorldPosition = startPosition;
        _root.MoveTo(EndPoint, 2);
        // Growing takes 1 second and the flight 2, so the wheel starts to spin while it is still
        // on its way.
        _root.ScaleTo(1, 1).OnComplete(() => this.StartRoutine(Roulette(offered)));
    }

    public new void Disable()
    {
        base.Disable();
        ViewOf<PresentationBoostsView>().Enable();
    }

    protected override Node Build() =>
        Layer(
            Dim(),
            _celebration = Layer(Rays(1100), Confetti()).At(EndPoint),
            _root = Picture("BoosterCells/Roulette#frame").Holding(_bulbs, _booster),
            _caption = Column(_name, Heading(Loc("freeForSeconds", StaticBoostData.CountWorkSecondFreeBoost)).Within(1100))
                .Spaced(8).At(0, 330));

    private IEnumerable<Wait> Roulette(List<BoostsEnum> offered)
    {
        // The number of steps is fixed, so this random start alone decides the win: with 9 on
        // offer, a start of 3 ends at (3 + 25) % 9 = 1. The list must not be empty, as its count
        // is the divisor.
        var index = Rng.Range(0, offered.Count);
        for (var step = 0; step < Steps; step++)
        {
            index = (index + 1) % offered.Count;
            _booster.Key = offered[index].PictureKey();
            _bulbs.Key = step % 2 == 0 ? "BoosterCells/Roulette#odd-bulbs" : "BoosterCells/Roulette#even-bulbs";
            yield return Wait.Seconds(StepSeconds);
        }

        Celebrate(offered[index]);
        yield return Wait.Seconds(AdmireSeconds);
        // The service must have the win before Disable, because the view that opens then reads the
        // running boosters from it at once.
        Services.Boosts.UpdateADSRandomBoost(offered[index]);
        Disable();
    }

    private void Celebrate(BoostsEnum won)
    {
        _name.Text = GameTexts.BoosterNameInfo(won);
        _celebration.Show();
        _caption.FadeTo(1, 1);
        _root.Animate(1, t => _root.Scale = new Vector2(Easing.Through(t, 1, 1.5f, 0.85f, 1.15f, 1)));
    }
}
