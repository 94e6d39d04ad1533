namespace Tarrow.Playtest;

/// <summary>
/// One player's calendar from a new save: a few sessions a day at random hours, each ended by a quit or a kill, with a week
/// away, a clock that a time sync sets back by seconds and a traveller by hours and forward again. After each session, and
/// after each screen visited, the save is checked against what it owed.
/// </summary>
public sealed class Life(Driver game, int days, bool travels = true, TextWriter? progress = null)
{
    private const int FirstHour = 7;
    private const int LastHour = 23;
    private const double ReturnSeconds = 900;

    /// <summary>Claims seen in the event log, by their events.</summary>
    private static readonly string[] ClaimEvents =
    [
        "daily_bonus_received", "coinWalletPrizeTaken", "coupon_reward_received", "daily_quest_get_reward", "lootbox_opened",
        "ticketPrizeTaken", "spinFinished", "levels_gift_opened",
    ];

    /// <summary>City icons that lead out of the game rather than to a screen.</summary>
    private static readonly string[] LeavingIcons = ["ShareIcon"];

    /// <summary>The city icons that count down a wait, with the wait's name.</summary>
    private static readonly Dictionary<string, string> CountingIcons = new()
    {
        ["WheelOfFortuneIcon"] = "wheel",
        ["SuperCafeIcon"] = "daily-win ladder",
        ["WorldChefIcon"] = "leaderboard",
        ["TopChefsIcon"] = "duel",
    };

    /// <summary>
    /// The features that the city shows an icon for as long as they are open. The ladder's, the leaderboard's and the wallet's
    /// also go while their day's prizes are all taken or their event is over.
    /// </summary>
    private static readonly Dictionary<Features, string> FeatureIcons = new()
    {
        [Features.WheelOfFortune] = "WheelOfFortuneIcon",
        [Features.LootBox] = "LootBoxIcon",
        [Features.DailyQuest] = "DailyQuestIcon",
        [Features.Achievements] = "AchievementIcon",
        [Features.TopChefsDuel] = "TopChefsIcon",
        [Features.GoldCoupon] = "CombatPassIcon",
        [Features.Bakery] = "BakeryIcon",
        [Features.Wardrobe] = "WardrobeIcon",
        [Features.PiggyBank] = "PiggyBankIcon",
        [Features.SpecialOffer] = "SpecialOfferIcon",
    };

    private readonly Random _random = new(game.Options.Seed);
    private readonly PopupManners _manners = new(game);
    private readonly LifeChecks _checks = new();
    private Holdings? _last;
    private Holdings? _seen;
    private WonLevel? _lastWin;
    private int _winsDue;
    private TimeSpan _travelled;

    public int Day { get; private set; }

    public int DaysPlayed { get; private set; }

    public int Sessions { get; private set; }

    public int Claims { get; private set; }

    public int Checks => _checks.Count;

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public HashSet<string> Reached { get; } = [];

    public void Play()
    {
        game.WaitUntil(() => Prepared.AreTablesLoaded, "the tables");
        game.TakeEvents();
        // Each level won shows its win screen, which keeps the win in the ledger until it is paid.
        if (game.Options.Window is null)
        {
            game.AfterFrame = () =>
            {
                // A win doubled by a video, or read again after a kill, is the same win.
                var win = Prepared.AreTablesLoaded ? Services.Progress.Ledger.Win : null;
                win = win is null ? null : win with { IsDoubled = false };
                if (win is not null && win != _lastWin)
                    _winsDue++;
                _lastWin = win;
            };
        }

        var first = game.Now.Date;
        var weekAway = days >= 10 ? _random.Next(3, days - 3) : -1;
        for (Day = 0; Day < days; Day++)
        {
            var date = first.AddDays(Day + (Day >= weekAway && weekAway >= 0 ? 7 : 0));
            var hours = Enumerable.Range(0, _random.Next(1, 4))
                .Select(_ => TimeSpan.FromHours(_random.Next(FirstHour, LastHour)) + TimeSpan.FromMinutes(_random.Next(60)))
                .Order().ToList();
            foreach (var hour in hours)
                Session(date + hour);
            DaysPlayed++;
            if (Day % 10 == 9)
            {
                progress?.WriteLine($"seed {game.Options.Seed} day {Day + 1}: {Sessions} sessions, {Wins} won, {Losses} lost, "
                    + $"{Claims} claims, coins {Services.Coins}, gems {Services.Gems}");
            }
        }
    }

    private void Session(DateTime at)
    {
        Sessions++;
        try
        {
            Begin(at);
            var start = Look(Sessions > 1 ? "Across the restart" : "At the first start");
            if (_last is { } end)
                Report(_checks.Across(end, start), "since the last session");

            // Most sessions are played well, some less so, and some with the mind elsewhere, which loses levels.
            var campaign = new Campaign(game, _random.Next(6) switch { 0 => Skill.Idle, 1 or 2 => Skill.Casual, _ => Skill.Good });
            var (levels, until) = (_random.Next(0, 4), game.Seconds + _random.Next(60, 900));
            try
            {
                campaign.PlayUntil(() => campaign.StagesWon + campaign.StagesLost >= levels || game.Seconds > until
                    || IsOutOfLives());
            }
            finally
            {
                (Wins, Losses) = (Wins + campaign.StagesWon, Losses + campaign.StagesLost);
            }

            Look($"Over {campaign.StagesWon} levels won and {campaign.StagesLost} lost");

            var isBack = ReturnToCity();
            Look("On the way back to the city");
            if (isBack)
            {
                ReadCountdowns(start);
                VisitFeatures(start);
            }

            _last = Look("At the session's end");
            Report(_checks.Within(start, _last), "in the session");
        }
        catch (PlaytestFailure failure)
        {
            throw new PlaytestFailure($"Day {Day + 1}, session {Sessions}: {failure.Message}", failure.Errors);
        }
    }

    /// <summary>Ends the session before, by a quit or a kill, and opens the game again at the hour, give or take the clock.</summary>
    private void Begin(DateTime at)
    {
        var away = at - game.Now + _travelled;
        _travelled = TimeSpan.Zero;
        if (away < TimeSpan.FromMinutes(1))
            away = TimeSpan.FromMinutes(1);
        if (Sessions > 1)
        {
            _ = _random.Next(4) == 0 ? game.Kill(away) : game.Restart(away);
        }
        else
        {
            game.MoveClock(away);
        }

        game.WaitUntil(() => Prepared.AreTablesLoaded, "the tables", 30);
        _checks.Saw(game.Now);
        if (_random.Next(5) == 0)
            game.MoveClock(-TimeSpan.FromSeconds(_random.Next(1, 60)));
        if (_random.Next(14) == 0 && travels)
        {
            _travelled = TimeSpan.FromHours(_random.Next(1, 12));
            game.MoveClock(-_travelled);
        }
    }

    /// <summary>Checks the save as it is now, and the balances against what the steps since the last look paid and cost.</summary>
    private Holdings Look(string step)
    {
        _checks.Saw(game.Now);
        var now = Holdings.Read();
        Report(_checks.Now(now), "in the save");
        var events = game.TakeEvents();
        Claims += events.Count(entry => ClaimEvents.Contains(entry.Name)
            || (entry.Name == "resourceReceived" && entry.Parameters["source"]?.ToString() == "freeChestBoost"));
        var payments = WalletChange.Of(events);
        if (_seen is { } before)
            Report(_checks.Accounted(before, now, payments, step, _winsDue), "in the balances");
        _seen = now;
        _winsDue -= payments.Count(payment => payment.IsWin);
        return now;
    }

    private void Report(IEnumerable<string> problems, string where)
    {
        if (problems.ToList() is [_, ..] found)
            throw game.Failure($"Found {where}: {string.Join(" ", found)}");
    }

    private bool IsOutOfLives() => !Services.Progress.EnergyData.CheckHaveEnergy && game.Sees<MissingLifeView>();

    /// <summary>A countdown under a city icon shows no more than its wait's whole length.</summary>
    private void ReadCountdowns(Holdings start)
    {
        var shown = game.Shown<CityIcon>();
        foreach (var icon in shown)
        {
            if (CountingIcons.GetValueOrDefault(icon.GetType().Name) is not { } wait
                || icon.Text.Split(':') is not [var hours, var minutes, var seconds]
                || !int.TryParse(hours, out var h) || !int.TryParse(minutes, out var m) || !int.TryParse(seconds, out var s))
                continue;

            var left = new TimeSpan(h, m, s);
            var longest = start.Waits.Single(entry => entry.Name == wait).Longest;
            if (left > longest + TimeSpan.FromSeconds(2))
                throw game.Failure($"{icon.GetType().Name} counts down {icon.Text}, longer than the {wait}'s {longest}.");
        }
    }

    /// <summary>
    /// Opens each city icon's screen, those in the menu by way of the menu, answers it once and comes back. Every open
    /// feature's icon must be among them.
    /// </summary>
    private void VisitFeatures(Holdings start)
    {
        var reached = new HashSet<string>();
        var icons = AllView.Container.Existing<CityInterfaceView>()?.Descendants().OfType<CityIcon>()
            .Where(icon => !LeavingIcons.Contains(icon.GetType().Name)).ToList() ?? [];
        foreach (var icon in icons)
        {
            if (!IsInCity())
                return;
            if (!icon.Visible || icon.IsDoomed)
                continue;
            if (!icon.IsShown && icon.Closest<DropIcon>() is not null)
                game.Click("CityInterfaceView/Menu").TryWaitUntil(() => icon.IsShown && game.Aim(icon) is not null, 2);
            if (game.Aim(icon) is null)
                continue;

            var before = game.Screens.ToHashSet();
            game.Click(icon);
            // The map steps back from a restaurant to the whole city first, and only then to the world.
            if (!game.TryWaitUntil(() => game.Screens.Any(screen => !before.Contains(screen)), 5) && icon is MapIcon)
                game.Click(icon);
            if (!game.TryWaitUntil(() => game.Screens.Any(screen => !before.Contains(screen)), 5))
                throw game.Failure($"{icon.GetType().Name} opens no screen.");

            reached.Add(icon.GetType().Name);
            Reached.Add(icon.GetType().Name);
            _manners.Forget();
            if (game.TopPopup is { } popup)
                _manners.Answer(popup);
            if (!ReturnToCity())
                return;

            var now = Look($"At {icon.GetType().Name}");
            Report(_checks.Within(start, now), $"after {icon.GetType().Name}");
        }

        foreach (var (feature, name) in FeatureIcons)
        {
            if (FeaturesHelper.IsOpened(feature) && !reached.Contains(name))
                throw game.Failure($"{feature} is open, and no click in the city reaches its {name}.");
        }

        if (icons.FirstOrDefault(icon => icon.Visible && !icon.IsDoomed && !reached.Contains(icon.GetType().Name)) is { } lost)
            throw game.Failure($"The city shows {lost.GetType().Name}, and no click reaches it.");
    }

    private bool IsInCity() =>
        game.TopPopup is null && !game.IsTutored() && _manners.FrontView is CityInterfaceView or CanvasCityScreen;

    /// <summary>Goes back to the city by closing what is open, and plays out a level that a button has started.</summary>
    private bool ReturnToCity()
    {
        _manners.Forget();
        for (var end = game.Seconds + ReturnSeconds; game.Seconds < end; game.Wait(0.3))
        {
            if (!game.TryWaitUntil(() => !ButtonView.IsAnyBusy, 2))
                continue;
            if (IsInCity() && !game.TryWaitUntil(() => game.TopPopup is not null, 0.5))
                return true;
            if (game.FollowPointer())
                continue;

            switch (_manners.FrontView)
            {
                case CanvasUserGame when GameManager.Instance is { Level.IsClosed: false, UserPause: false }:
                    new Cook(game).PlayUntil(() => GameManager.Instance.UserPause || game.IsTutored());
                    break;
                case LevelSelectionScreen:
                    game.TryClick(game.FindAll("LevelSelectionScreen/Close").FirstOrDefault());
                    break;
                case WinView or LoseView:
                    _manners.Answer(_manners.FrontView);
                    break;
                case View view when view.Role == ViewRole.Popup:
                    if (!_manners.Close(view) && !_manners.Answer(view))
                        game.Press(Key.Escape);
                    break;
                case null:
                    break;
                default:
                    if (!_manners.TryAnything())
                        game.Press(Key.Escape);
                    break;
            }
        }

        return false;
    }
}
