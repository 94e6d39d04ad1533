/*
 * Plays the game in a loop that glances at the screen, acts on the frontmost view and waits a
 * moment, until the caller's condition holds. Act picks the handler: cooking goes to Cook, city
 * and restaurant screens to Errands, and popups without a case of their own to PopupManners. A
 * result screen is counted once for its level, which feeds the tallies, restarts the stuck limit
 * and may end the evening. The game is then closed and started again from the next city or
 * restaurant screen. Too long without a result, or too many losses of one stage, ends in a
 * failure.
 */
namespace Tarrow.Playtest;

/// <summary>
/// Plays on through the restaurants by clicks: levels, upgrades, renovation, key boxes and whatever pops up
/// between.
/// </summary>
public sealed class Campaign(Driver game, Skill skill = Skill.Good, TextWriter? progress = null, bool wantsEveryStar = false)
{
    private const double GlanceSeconds = 0.3;
    /// <summary>
    /// How long nothing may have been done before PopupManners may try anything.
    /// </summary>
    private const double HesitationSeconds = 4;
    /// <summary>
    /// Counted in the game's seconds from the last counted result, or from the start of PlayUntil.
    /// </summary>
    private const double StuckSeconds = 600;
    private const int MostLossesOfOneStage = 20;

    /// <summary>A player's evening: this many wins, and then the game is closed until the next.</summary>
    public const int WinsAnEvening = 10;

    private static readonly TimeSpan Rest = TimeSpan.FromHours(6), Night = TimeSpan.FromHours(14);

    private readonly PopupManners _manners = new(game);
    private readonly Errands _errands = new(game, wantsEveryStar);
    private readonly Dictionary<string, int> _losses = [];
    private readonly PopupTally _popups = new();
    /// <summary>
    /// The level whose result is already counted, since its result screen can still be in front on
    /// a later pass.
    /// </summary>
    private Level? _lastCounted;
    private double _lastStageAt;
    /// <summary>
    /// Set by every tenth win and left alone by a loss. Any ComeBack clears it, also one that waits
    /// for lives.
    /// </summary>
    private bool _isEveningOver;

    public int StagesWon { get; private set; }

    public int StagesLost { get; private set; }

    public PopupTally Popups => _popups;

    /// <summary>
    /// City and kitchen count from zero, so the first kitchen of the first city gives 0 + 0 + 1 =
    /// 1.
    /// </summary>
    public static int RestaurantsOpen => Errands.Furthest.City * KitchenBalance.KitchensPerCity + Errands.Furthest.Kitchen + 1;

    /// <summary>Plays until the level has a star and its coins have landed.</summary>
    public Campaign PlayUntil(Place goal) => PlayUntil(() =>
        Services.KitchenData.GetStarsLevel(goal.Kitchen, goal.City, goal.Level) > 1 && !GameManager.Instance.WinResultGame);

    /// <summary>
    /// Can be called again to play on: the tallies carry over and only the stuck limit starts
    /// afresh. A condition that already holds plays nothing.
    /// </summary>
    public Campaign PlayUntil(Func<bool> isDone)
    {
        game.WaitUntil(() => Prepared.AreTablesLoaded, "the tables");
        _lastStageAt = game.Seconds;
        if (_popups.Starts.Count == 0)
            _popups.Start(Here);
        for (var lastActAt = game.Seconds; !isDone(); game.TryWaitUntil(isDone, GlanceSeconds))
        {
            _popups.Glance();
            // TryAnything comes last, and only after the hesitation, so that a screen still on its
            // way isn't disturbed.
            if (game.FollowPointer() || Act() || (game.Seconds - lastActAt > HesitationSeconds && _manners.TryAnything()))
                lastActAt = game.Seconds;
            // Acting doesn't put this off; only a counted result does, so clicking in circles ends
            // here too.
            if (game.Seconds - _lastStageAt > StuckSeconds)
                throw game.Failure("The campaign finds no way to its next stage.");
        }

        // The loop glances before it acts, so what the last act brought up would be missed without
        // this.
        _popups.Glance();

        return this;
    }

    /// <summary>Deals with the frontmost screen that a click can reach; false when there is nothing to do but wait.</summary>
    private bool Act() => game.FollowPointer() || _manners.FrontView switch
    {
        null or AdCardView => false,
        CanvasUserGame => Cook(),
        CityInterfaceView or CanvasCityScreen or LevelSelectionScreen when _isEveningOver => ComeBack(Night),
        CityInterfaceView or CanvasCityScreen => _errands.InCity(),
        RestaurantBuldView renovation => _errands.Renovate(renovation),
        LevelSelectionScreen restaurant => _errands.InRestaurant(restaurant),
        MissingLifeView when !Services.Progress.EnergyData.CheckHaveEnergy => ComeBack(Rest),
        LotteryTicketView ticket => game.TryScratch() || FinishWith(ticket),
        InputPlayerNicknameView => EnterNickname(),
        SurveyView => AnswerSurvey(),
        WinView win => LeaveResult(win, isWon: true),
        LoseView lose => LeaveResult(lose, isWon: false),
        var popup => _manners.Answer(popup),
    };

    private bool Cook()
    {
        // Returning false lets the hesitation run on while the level is missing, closed or paused.
        if (GameManager.Instance is not { Level.IsClosed: false, UserPause: false })
            return false;

        _popups.LevelBegins();
        // Hands back at a pause or a tutorial, which the next pass of the loop deals with. The
        // same level can therefore come through here more than once.
        new Cook(game, skill).PlayUntil(() => GameManager.Instance.UserPause || game.IsTutored());
        return true;
    }

    private static string Here => $"{KitchenBalance.GetKitchenName(Services.City, Services.Kitchen)} {AnalyticHelper.LevelStartIndex()}";

    private bool FinishWith(LotteryTicketView ticket)
    {
        // Without a prize button to press, the ticket is closed and the question that follows is
        // answered with leaving.
        if (ticket.GetButton.IsInteractable)
            game.Click(ticket.GetButton);
        else
            game.Click("LotteryTicketView/Close").Click("InfoView/Leave");
        return true;
    }

    private bool EnterNickname()
    {
        game.Type("Robin").Press(Key.Enter);
        return true;
    }

    // The survey asks what no green button answers: a gender and an age typed in.
    private bool AnswerSurvey()
    {
        game.Click("SurveyView/Female").Click("SurveyView/Age").Type("30").Click("SurveyView/Accept");
        return true;
    }

    /// <summary>Closes the game, and starts it again this much later.</summary>
    private bool ComeBack(TimeSpan away)
    {
        _isEveningOver = false;
        game.Restart(away: away).WaitUntil(() => Prepared.AreTablesLoaded, "the tables");
        _popups.Start(Here);
        return true;
    }

    // A lost stage is left, not replayed, because the way back leads past the upgrades.
    private bool LeaveResult(View result, bool isWon)
    {
        if (GameManager.Instance.Level is { } level && level != _lastCounted)
            Count(level, isWon);
        return isWon ? _manners.Answer(result) : _manners.Close(result);
    }

    private void Count(Level level, bool isWon)
    {
        (_lastCounted, _lastStageAt) = (level, game.Seconds);
        var stage = Here;
        progress?.WriteLine($"{stage,-16} {(isWon ? "won " : "lost")} {level.Score,4}/{level.LevelBalance.GoalAmount,-4} "
            + $"coins {Services.Coins,5}  gems {Services.Gems,3}  chef level {Services.ProgressData.NumberLevelXp}");
        _manners.Forget();
        _errands.Note(isWon);
        if (isWon)
        {
            _popups.Win(stage);
            StagesWon++;
            // Follows the increment, so win 10 gives 10 % 10 = 0 and ends the evening, while win
            // 11 doesn't.
            _isEveningOver = StagesWon % WinsAnEvening == 0;
            return;
        }

        StagesLost++;
        // Losses add up by the stage's label over the whole campaign; wins don't set them back.
        // The twentieth throws.
        _losses[stage] = _losses.GetValueOrDefault(stage) + 1;
        if (_losses[stage] == MostLossesOfOneStage)
            throw game.Failure($"{stage} was lost {MostLossesOfOneStage} times.");
    }
}
