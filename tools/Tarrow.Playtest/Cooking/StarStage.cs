using Tarrow.Balance;

namespace Tarrow.Playtest;

/// <summary>How well a prepared kitchen is equipped. None is bare, without even what the tutorials teach.</summary>
public enum Upgrades { None, Expected, All }

/// <summary>One star stage of one level, which can be opened directly on a save prepared for it.</summary>
public sealed record StarStage(Place Place, int Star = 1, Upgrades Upgrades = Upgrades.Expected)
{
    /// <param name="place">Such as "HotDog:5".</param>
    public StarStage(string place, int star = 1, Upgrades upgrades = Upgrades.Expected) : this(Place.Parse(place), star, upgrades)
    {
    }

    public KitchenTemplate Kitchen => RestaurantManager.GetKitchenTemplate(Place.City, Place.Kitchen);

    /// <summary>Starts a game in which this stage is in play.</summary>
    /// <param name="setUp">Changes the save just before the level is opened.</param>
    public Driver Play(Action? setUp = null, DriverOptions? options = null)
    {
        var game = Open(setUp, options);
        if (game.Sees<StartLevel>())
            game.Click("StartLevel/Play");
        return game.WaitUntil(() => !GameManager.Instance.UserPause, "play to start");
    }

    /// <summary>Starts a game in which this stage is built and waits behind its start popup.</summary>
    public Driver Open(Action? setUp = null, DriverOptions? options = null)
    {
        var game = Prepared.Loaded(options);
        Prepared.AcceptConsent();
        Prepared.FinishTutorials();
        game.Expect<LoadingScreen>();
        Select();
        setUp?.Invoke();

        // Passing through the city switches on the features that the prepared progress has opened.
        GameManager.Instance.GameStateMachine.Enter<CityState>();
        GameManager.Instance.GameStateMachine.Enter<GameLoopState>();
        ViewOf<LoadingScreen>().Init_And_OpenGameScreen();
        return game.Expect<CanvasUserGame>().ExpectGone<LoadingScreen>();
    }

    private void Select()
    {
        var (city, kitchen, level) = Place;
        var progress = Services.ProgressData;
        Prepared.Reach(city, kitchen, level);
        if (Upgrades != Upgrades.None)
            Prepared.TakeTaughtUpgrades(Place);
        Prepared.Win(city, kitchen, level, stages: Star - 1);

        progress.SetCurrentIndexCity(city);
        (progress.CurrentKitchenIndex, progress.CurrentLevelNumber) = (kitchen, level);
        foreach (var item in Kitchen.Ingredients.Concat<KitchenItem>(Kitchen.UpgradableStations))
        {
            while (item.IndexUpgrade() < UpgradeOf(item))
                item.Record.Raise();
        }
    }

    private int UpgradeOf(KitchenItem item) => Upgrades switch
    {
        Upgrades.None => 0,
        Upgrades.All => UpgradeRecord.MaxIndex,
        _ => UpgradeSchedule.Expected(item.NamberLevelOpen(), Place.Level, Star),
    };
}
