namespace Tarrow.Levels;

/// <summary>The game hub: it owns the running level and routes every passage between the city and a level.</summary>
public sealed partial class GameManager : ActivityController
{
    private const string SpendBucksKey = "SpendBucks";

    /// <summary>Set while a level of the current restaurant is open, so that a game closed inside one can leave it later.</summary>
    private const string LevelOpenKey = "LevelOpen";

    private static IEnumerable<SavedKey> SavedKeys =>
    [
        // Far above what any player spends, and far enough from the end of the floats that a price more stays finite.
        new(SpendBucksKey, 0, MostSpendBucks) { IsFractional = true },
        new("RestaurantUpgradedForAds[0-9]+", 0, 1, 1) { IsPattern = true },
        SavedKey.Flag(LevelOpenKey),
    ];

    private static readonly RunLocal<GameManager> Hub = new(() => App.Stage.Add(new GameManager()));

    private Level? _level;

    private GameManager() => Order = Layers.Level;

    public static GameManager Instance => Hub.Value;

    /// <summary>The running level; none in the city. A level that was left stays readable to the end of that frame.</summary>
    public Level? Level => _level is { IsAlive: true } ? _level : null;

    /// <summary>The level has ended or is ending, or there is none yet.</summary>
    public bool GameOver { get; set; } = true;

    /// <summary>The level is frozen by a screen or by the player.</summary>
    public bool UserPause { get; set; }

    /// <summary>Swallows every click while it is shown, as during a reward's animation.</summary>
    public Node blocking_Obj { get; } = App.Stage.Add(Blocker().Hidden().Ordered(Layers.Blocker));

    /// <summary>The running total of money spent in the store.</summary>
    /// <summary>The most that the money spent counts, where its sum stops.</summary>
    public const float MostSpendBucks = 1e9f;

    public float SpendBucks
    {
        get => Prefs.GetFloat(SpendBucksKey);
        set => Prefs.SetFloat(SpendBucksKey, value);
    }
}
