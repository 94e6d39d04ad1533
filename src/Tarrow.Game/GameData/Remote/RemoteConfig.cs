using static Tarrow.GameData.RemoteConfigPrefsPath;

namespace Tarrow.GameData;

/// <summary>The first start's fetch of the test group and a few tuning values. It starts as it is made.</summary>
public sealed class RemoteConfig
{
    public const double TimeoutSeconds = 4;

    private readonly Routine _timeout;
    private bool _isStored;

    public RemoteConfig() : this(new RemoteConfigSource())
    {
    }

    public RemoteConfig(IRemoteConfigSource source)
    {
        Log.Info("Fetching data...");
        _timeout = App.Stage.After(Wait.RealSeconds(TimeoutSeconds), () => FetchComplete("Fetch canceled.", null));
        source.Fetch(values =>
            FetchComplete(values is null ? "Fetch encountered an error." : "Fetch completed successfully!", values));
    }

    /// <summary>Raised once, on a later frame, when the fetched values or their fall-backs are stored.</summary>
    public Signal OnInitialized { get; } = new();

    private void FetchComplete(string outcome, IReadOnlyDictionary<string, string>? values)
    {
        // An answer after the time-out must not move the player to another group.
        if (_isStored)
            return;

        _isStored = true;
        _timeout.Stop();
        Log.Info(outcome);
        if (values is not null)
            Log.Info($"Remote data loaded and ready (last fetch time {Calendar.Now:s}).");
        Store(values ?? new Dictionary<string, string>());
        OnInitialized.Raise();
    }

    private static void Store(IReadOnlyDictionary<string, string> values)
    {
        Prefs.SetString(StrategyPath, Text("strategy") ?? (Rng.Value > 0.5f ? "A" : "B"));
        Prefs.SetString(KeywordPath, Text("keyword") ?? "NotFetchedGroup");
        Prefs.SetInt(InterstitialLevelPath, Number("InterstitialLevel") ?? DefaultAdsLevel);
        Prefs.SetInt(InterstitialRestaurantPath, Number("InterstitialRestaurant") ?? 0);
        Prefs.SetInt(BoosterAdsLevelPath, Number("BoosterAdsLevel") ?? DefaultAdsLevel);
        if (bool.TryParse(Text("AgeSurveyActive"), out var isAgeSurveyActive))
            Prefs.SetInt(AgeSurveyActivePath, isAgeSurveyActive ? 1 : 0);

        string? Text(string key) => values.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

        int? Number(string key) => long.TryParse(Text(key), out var number) ? (int)number : null;
    }
}
