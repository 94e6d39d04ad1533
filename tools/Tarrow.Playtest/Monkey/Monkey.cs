/*
 * Plays the game by weighted random moves and watches for states that a player should never meet.
 * Play draws a move, waits a moment, restarts a game that wants to quit, and then lets Inspect
 * judge the screens and balances. The choices come from one generator seeded by the driver's
 * options, so adding, removing or reordering moves or draws changes what a given seed plays.
 * Failures leave as exceptions, and Stuck sets IsStuck first so that a caller can still report it.
 */
namespace Tarrow.Playtest;

/// <summary>
/// A player with no plan and bad luck. It fails on a logged error, a negative balance, or a state it cannot leave.
/// </summary>
public sealed class Monkey
{
    /// <summary>Longer than any wait that the game imposes.</summary>
    private const double LongestWait = 60;

    /// <summary>So many clicks without a change of screens mean that no click leads anywhere.</summary>
    private const int MostClicksInVain = 1500;

    /// <summary>
    /// Text likely to upset a field: markup, characters outside Latin, a lone space, a placeholder
    /// in braces and a very wide word.
    /// </summary>
    private static readonly string[] Typings = ["Anna", "<sprite=coins>", "料理人", " ", "{X}", "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW"];
    /// <summary>
    /// Jumps run from twelve minutes to forty days forward, and from three to fifty hours back.
    /// </summary>
    private static readonly double[] ClockJumpsInHours = [0.2, 1.1, 5, 26, 24 * 8, 24 * 40, -3, -50];

    private readonly Driver _game;
    private readonly Random _random;
    /// <summary>
    /// Weights are relative and need no fixed total. They now add up to 2066, so a click on a
    /// target makes up about 73 moves in 100.
    /// </summary>
    private readonly (int Weight, Action Act)[] _moves;
    private string _screens = "";
    /// <summary>
    /// The value of Clicks when the screens last changed; Inspect measures idleness from it.
    /// </summary>
    private int _screensChangedAt;

    public Monkey(Driver game)
    {
        _game = game;
        _random = new Random(game.Options.Seed);
        // An outage set by one move lasts until HealServices is drawn, with weight 8 of 2066, so
        // after some 258 moves on average.
        _moves =
        [
            (1500, ClickAnyTarget),
            (120, () => game.ClickAt(AnyPoint())),
            (60, () => game.FollowPointer()),
            (100, () => game.DoubleClickAt(AnyTarget().Point)),
            (60, () => game.DragFrom(_random.Next(2) == 0 ? AnyPoint() : AnyTarget().Point, AnyPoint() / 2, frames: 6)),
            (40, () => game.TryScratch()),
            (50, () => game.ScrollAt(AnyPoint() / 2, _random.Next(-6, 7))),
            (30, () => game.Press(Pick([Key.Escape, Key.Escape, Key.Enter, Key.Backspace]))),
            (12, () => game.Type(Pick(Typings))),
            (25, () => game.Wait(_random.Next(2, 12))),
            (8, () => game.Minimise().MoveClock(TimeSpan.FromMinutes(_random.Next(90))).Restore()),
            (4, () => game.MoveClock(TimeSpan.FromHours(Pick(ClockJumpsInHours)))),
            (2, () => game.Restart(TimeSpan.FromHours(_random.Next(3)))),
            (2, () => game.Kill()),
            (5, () => game.SetService(Pick(Enum.GetValues<OutsideService>()), Pick([ServiceHealth.Fail, ServiceHealth.Stall]))),
            (8, HealServices),
            (40, CookAWhile),
        ];
    }

    /// <summary>
    /// Counts finished moves of every kind, waits and restarts included, not clicks alone.
    /// </summary>
    public int Clicks { get; private set; }

    public HashSet<string> ScreensSeen { get; } = [];

    public bool IsStuck { get; private set; }

    /// <summary>
    /// The argument is a total, not an increment: after Play(5000), Play(10000) makes 5000 more
    /// moves.
    /// </summary>
    public void Play(int untilClicks)
    {
        // The count rises only after Inspect has passed, so the move that fails is not in it.
        for (; Clicks < untilClicks; Clicks++)
        {
            AnyMove()();
            // 0.15 stands twice to be drawn twice as often, in 2 of 6 waits.
            _game.Wait(Pick([0, 0.05, 0.15, 0.15, 0.3, 0.7]));
            // This comes before Inspect, which would otherwise look at a game that is on its way
            // out.
            if (_game.Run.WantsQuit)
                _game.Restart();
            Inspect();
        }
    }

    private Action AnyMove()
    {
        var roll = _random.Next(_moves.Sum(move => move.Weight));
        // The test lowers the roll as it goes, so the moves must be walked once and in order. A
        // roll of 1600 leaves 100 after the first move and -20 after the second, which is taken.
        // The roll is below the sum, so some move always matches.
        return _moves.First(move => (roll -= move.Weight) < 0).Act;
    }

    private void ClickAnyTarget()
    {
        var (node, point) = AnyTarget();
        _game.ClickAt(point, Driver.PathOf(node));
    }

    /// <summary>Random clicks hardly ever win a stage, and much of the game lies behind a win.</summary>
    private void CookAWhile()
    {
        // With no open level, or with the level paused, this move does nothing but still counts.
        if (!Prepared.AreTablesLoaded || GameManager.Instance is not { Level.IsClosed: false, UserPause: false })
            return;

        // The cook gets 10 to 119 seconds of game time, or less if the game is paused meanwhile.
        var end = _game.Seconds + _random.Next(10, 120);
        new Cook(_game).PlayUntil(() => GameManager.Instance.UserPause || _game.Seconds > end);
    }

    private (Node Node, Vector2 Point) AnyTarget()
    {
        // Looks again every quarter of a second, since an animation or a loading screen may leave
        // nothing to click for a while. Double clicks and drags choose targets here too, so they
        // can also end in Stuck.
        for (var end = _game.Seconds + LongestWait; _game.Seconds < end; _game.Wait(0.25))
        {
            var candidates = _game.Shown<IPressTarget>().Cast<Node>().ToArray();
            // Shuffling first makes the first target that can be aimed at a fair draw among those
            // that can.
            _random.Shuffle(candidates);
            foreach (var node in candidates)
            {
                if (node is not ButtonView { IsInteractable: false } && _game.Aim(node) is { } point)
                    return (node, point);
            }
        }

        throw Stuck($"Nothing could be clicked for {LongestWait} s.");
    }

    private void Inspect()
    {
        var screens = _game.Screens.ToList();
        ScreensSeen.UnionWith(screens);
        // The names are joined into one string, so a change in their order counts as a change too.
        // If the screens last changed at 100, the failure comes when Clicks is 1601.
        if (string.Join(' ', screens) is var now && now != _screens)
            (_screens, _screensChangedAt) = (now, Clicks);
        else if (Clicks - _screensChangedAt > MostClicksInVain)
            throw Stuck($"{MostClicksInVain} clicks led to no other screen.");

        // With no negative balance, FirstOrDefault gives a default tuple whose Name is null, and
        // the pattern rejects it. A balance of zero is fine.
        if (Prepared.AreTablesLoaded && Balances().FirstOrDefault(balance => balance.Amount < 0) is { Name: not null } debt)
            throw _game.Failure($"{debt.Name} is {debt.Amount}.");
    }

    /// <summary>
    /// Public fields of BoostData are found by reflection, so a new stock is checked without a
    /// change here. Each must be an int, or the unboxing cast throws.
    /// </summary>
    private static IEnumerable<(string Name, int Amount)> Balances() =>
    [
        ("Coins", Services.Coins),
        ("Gems", Services.Gems),
        .. typeof(BoostData).GetFields().Select(stock => (stock.Name, (int)stock.GetValue(Services.Progress.BoostData)!)),
    ];

    private void HealServices()
    {
        foreach (var service in Enum.GetValues<OutsideService>().Where(service => App.Outside[service] != ServiceHealth.Ok))
            _game.SetService(service, ServiceHealth.Ok);
    }

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler sees that the caller's path
    /// ends there.
    /// </summary>
    private PlaytestFailure Stuck(string problem)
    {
        IsStuck = true;
        return _game.Failure(problem);
    }

    private Vector2 AnyPoint() => App.Stage.Bounds.At(new Vector2(_random.NextSingle(), _random.NextSingle()));

    /// <summary>
    /// Repeating an entry raises its odds. An empty array throws.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
