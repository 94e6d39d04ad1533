/*
 * Shows the ranking held in WorldChefData and lets the player collect the prize when an event has
 * ended. CatchUp is the common path: it has the service bring the simulated chefs up to date, then
 * redraws rows, podium, status and buttons if the view is shown. The timer receives CatchUp as its
 * callback too. The play button either leaves for a level or, after the end, runs Collect, which
 * starts the next event.
 */
namespace Tarrow.LiveOps;

/// <summary>The ranking, and at an event's end its prize. It is a screen, so that the reward popup leaves it standing.</summary>
public sealed class WorldChefLeaderboardView() : View(ViewRole.Screen)
{
    private readonly List<LeaderboardObject> _rows = [];
    private readonly Avatar[] _podium = [new(size: 140, frame: Tone.Gold), new(size: 120), new(size: 120, frame: Tone.Red)];
    private readonly Flow _list = Column().Spaced(10).Padded(16, 4);
    private ScrollView _scroll = null!;
    private Label _status = null!;
    private TextButton _play = null!;
    private Dialog _dialog = null!;

    private static WorldChefData Data => Services.Progress.WorldChefData;

    private static IWorldChefService Service => Services.Get<IWorldChefService>();

    protected override Node Build() =>
        _dialog = Dialog(Loc("worldChef"), onClose: Disable,
                Row(
                    Column(
                        Picture("Features/WorldChef/Podium").Holding(
                            _podium[0].At(0, -16), _podium[1].At(-140, 36), _podium[2].At(140, 60), Sparkles(400, 300)),
                        Stack(440, 84, _status = new Label("", Theme.BodyFont.Sized(28)).Within(440, 84)),
                        new Countdown(Features.WorldChefLeaderboard)),
                    _scroll = Scroll(Axis.Vertical, 932, 600, _list)).Spaced(20))
            .WithRibbon(Tone.Purple)
            .WithQuestion(OnClickInfo)
            .WithButtons(_play = Button("Play", "", OnClickPlay));

    protected override void OnCreated()
    {
        base.OnCreated();
        // The first start sets EventEndedDate, which the timer is given next, so the order
        // matters.
        Service.FirstTimeUpdate();
        UpdatedTimerTime();
    }

    protected override void OnShown()
    {
        // Catching up first creates the rows and settles the order. Row index is place minus 1, so
        // the scroll lands on the player's own row.
        CatchUp();
        if (_rows.Count > 0)
            _scroll.ScrollTo(_rows[Service.PlayerPlace - 1]);
    }

    private void UpdatedTimerTime() =>
        Services.Timers.GetTimer(Features.WorldChefLeaderboard)?.UpdateTimerDates(Data.EventEndedDate, CatchUp);

    private void CatchUp()
    {
        Service.Update();
        // The timer can call this while the view is hidden; the ranking still advances, and the
        // drawing waits for OnShown.
        if (IsShown)
            UpdatedLeaderboardObjects();
    }

    private void UpdatedLeaderboardObjects()
    {
        foreach (var (position, chef) in Data.WorldChefProgresses.Index())
        {
            // Rows are made on first need and then reused: when position equals the row count, the
            // row for place position + 1 is still lacking.
            if (position == _rows.Count)
                _rows.Add(_list.Add(new LeaderboardObject(position + 1)));
            _rows[position].Updated(chef, chef.Id == Data.PlayerId);
            // The podium has three avatars, so from the fourth chef on this yields null and does
            // nothing.
            _podium.ElementAtOrDefault(position)?.SetPortrait(chef.AvatarId);
        }

        _status.Text = Data.IsFinished ? Loc("worldChefResult", Service.PlayerPlace) : Loc("worldChefGoal");
        _play.Text = Loc(Data.IsFinished ? "continue" : "play");

        // The city's popups bring an uncollected result straight back, so among them closing would do nothing.
        _dialog.Close!.Visible = !Data.IsFinished || GetDisableAction is null;
    }

    private void OnClickInfo()
    {
        HandCloseActionTo<WorldChefTutorialView>();
        Disable();
        ViewOf<WorldChefTutorialView>().Enable();
    }

    private void OnClickPlay()
    {
        if (Data.IsFinished)
        {
            Collect();
            return;
        }

        UpdatedTimerTime();
        this.CloseToPlay();
    }

    private void Collect()
    {
        // Place and dishes must be read before Finish, which zeroes the counts and sorts anew.
        // With more than three chefs, a winner with 40 dishes would otherwise be read as fourth
        // with 0, and get the wrong prize.
        var (place, dishes) = (Service.PlayerPlace, Service.Player.DishesCount);
        Service.Finish();
        _dialog.Close!.Show();
        ViewOf<LevelRewardsScreen>().Enable(WorldChefService.RewardOf(place), openAds: false, "WorldChefLeaderboard");
        Services.Analytics.SendEvent("WorldChefCompleted", ("Place", $"{place}"), ("DishesCount", $"{dishes}"));
        // Finish has set a new end date, which the timer has to be given.
        UpdatedTimerTime();
    }
}
