/*
 * Bridges the paused opening of a level and play. Enable collects free boosters, rebuilds the
 * indicators and lists what will run; Present shows those boosters in turn and flies them to their
 * indicators; Disable starts play. Boosters on free time get back the seconds that passed since
 * _startDateTime, while the view was open.
 */
namespace Tarrow.Levels;

/// <summary>Shows the boosters that will run in the level, flies each to its indicator, and then starts play.</summary>
public sealed class PresentationBoostsView() : View(ViewRole.Popup)
{
    private const float GrowSeconds = 0.5f;
    private const float FlightSeconds = 0.3f;
    private const float IconSize = 108;

    private readonly Node _icons = Layer();
    private readonly Label _name = Title("").Within(1000).At(0, 230);
    private List<BoostsEnum> _onFreeTime = [];
    private DateTime _startDateTime;

    private static IBoostService Boosts => Services.Boosts;

    private static BoostContainerIndicator Indicators => CanvasUserGame.Instance.BoostContainerTimerBoostLevel;

    public new void Enable()
    {
        base.Enable();
        _startDateTime = Calendar.Now;
        GameManager.Instance.UserPause = true;
        _icons.DestroyChildren();
        WinstreakManager.CheckAndGetFreeBoosts();
        Indicators.Init();

        // Read after Indicators.Init, which strikes off timed boosters whose time has run out.
        // Union keeps a booster that is both timed and chosen from being shown twice.
        var running = Boosts.CurrentTimeActiveBoosts().Union(Boosts.CurrentUserApplayBoosts()).Order().ToList();
        _onFreeTime = running.FindAll(boost => Boosts.GetFreeSecondBoost(boost) > 0);
        if (running.Count == 0)
            Disable();
        else
            this.StartRoutine(Present(running));
    }

    public new void Disable()
    {
        GameManager.Instance.StartPlayGame();
        // Rounded up, so that the show costs the player no booster time: two boosters take about
        // 0.5 + 0.5 + 0.3 = 1.3 seconds, which returns 2.
        var lostSeconds = Math.Ceiling((Calendar.Now - _startDateTime).TotalSeconds);
        _onFreeTime.ForEach(boost => Boosts.ReturnLostTimeBoost(boost, lostSeconds));
        // Built again after the refund, so that the row is based on the restored time.
        Indicators.Init();
        base.Disable();
    }

    protected override Node Build() => Layer(Dim().Faded(0.6f), Rays(720), _name, _icons);

    private IEnumerable<Wait> Present(List<BoostsEnum> boosts)
    {
        foreach (var boost in boosts)
        {
            _name.Text = GameTexts.BoosterNameInfo(boost);
            var icon = _icons.Add(new BoostCellSmall(boost.PictureKey(), IconSize).Scaled(0));
            icon.ScaleTo(3, GrowSeconds, Ease.OutBack);
            yield return Wait.Seconds(GrowSeconds);

            // The next icon grows while this one flies.
            if (Indicators.FindBoosts(boost) is { } indicator)
            {
                icon.ScaleTo(indicator.Width / IconSize, FlightSeconds);
                icon.FlyTo(indicator.WorldPosition, FlightSeconds);
            }
            else
            {
                icon.Hide();
            }
        }

        // Covers the last flight. Earlier ones end while the next icon grows, since 0.3 is less
        // than 0.5.
        yield return Wait.Seconds(FlightSeconds);
        Disable();
    }
}
