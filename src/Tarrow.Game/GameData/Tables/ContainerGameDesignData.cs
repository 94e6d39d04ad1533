namespace Tarrow.GameData;

/// <summary>
/// Holds the design tables. It starts to load them as it is made; they arrive on a later frame and never change again.
/// </summary>
public sealed partial class ContainerGameDesignData
{
    private readonly ITableParseService _tables;
    private readonly bool _isGroupA;
    private readonly List<string> _slips = [];

    public ContainerGameDesignData(ITableParseService tableParseService, ILocalizationService localizationService)
        : this(tableParseService, AnalyticHelper.IsTestGroupA) =>
        App.Stage.StartRoutine(Load(Tables(localizationService.SetLocalizationData)));

    private ContainerGameDesignData(ITableParseService tables, bool isGroupA) => (_tables, _isGroupA) = (tables, isGroupA);

    /// <summary>Reads one table, on any thread, and answers the action that stores it on the main thread.</summary>
    private delegate Action TableLoad();

    public bool IsLoaded { get; private set; }

    public Signal OnDataLoaded { get; } = new();

    /// <summary>Raised instead of <see cref="OnDataLoaded"/>, with a message that names the file and the place.</summary>
    public Signal<string> OnLoadFailed { get; } = new();

    /// <summary>A test group's tables at once and without any effect on the run, for tools that inspect them.</summary>
    public static ContainerGameDesignData Read(ITableParseService tables, bool isGroupA)
    {
        var container = new ContainerGameDesignData(tables, isGroupA);
        foreach (var read in container.Tables(onTexts: _ => { }))
            read().Invoke();
        return container;
    }

    /// <summary>
    /// Parses the tables of both test groups into the content's cache, on any thread and before any run, so that a run that
    /// starts later finds them read. A fault is left for that run to report.
    /// </summary>
    public static void ReadAhead(ContentLibrary content)
    {
        var tables = new TableParseService(content);
        Parallel.Invoke(
            () => Read(tables, isGroupA: true),
            () => Read(tables, isGroupA: false),
            () => BalanceImport.Of(content),
            () => PurchaseDataContainer.Load(content),
            () => DataFiles.Read(content));
    }

    // One hand-over for all tables: a frame for each would add most of a second to every start.
    private IEnumerable<Wait> Load(TableLoad[] tables)
    {
        var content = Content.Library;
        var stores = new List<Action>();
        var reading = Task.Run(() =>
        {
            foreach (var read in tables)
                stores.Add(read());
            BalanceImport.Of(content);
            PurchaseDataContainer.Load(content);
            DataFiles.Read(content);
        });
        yield return Wait.For(reading);

        stores.ForEach(store => store());
        _slips.ForEach(Log.Warning);
        if ((reading.Exception?.InnerException ?? ReadInRun()) is { } fault)
        {
            Log.Error(fault.Message);
            OnLoadFailed.Raise(fault.Message);
            yield break;
        }

        IsLoaded = true;
        OnDataLoaded.Raise();
        UpdateUserResources();
    }

    private static ContentException? ReadInRun()
    {
        try
        {
            DataFiles.ReadInRun();
            return null;
        }
        catch (ContentException fault)
        {
            return fault;
        }
    }

    /// <summary>Gives a new player the starting coins and gems. A listener of the load has counted this session by now.</summary>
    private void UpdateUserResources()
    {
        var progress = Services.Progress;
        if (progress.AnalyticData.PlayerSession != 1)
            return;

        progress.GemsData.Gems = GeneralSettings.StartGems;
        progress.CoinsData.GameCoins = GeneralSettings.StartCoins;
    }

    private TableLoad Table<T>(string name, Action<IReadOnlyList<T>> store, bool isAbSheet = false) =>
        Loading(name, isAbSheet, _tables.GetRows<T>, _tables.Slips<T>, store);

    private TableLoad Record<T>(string name, Action<T> store, bool isAbSheet = false) =>
        Loading(name, isAbSheet, _tables.GetSingle<T>, _tables.Slips<T>, store);

    /// <summary>What the reader passed over is kept to be logged with the hand-over, on the main thread.</summary>
    private TableLoad Loading<T>(
        string name, bool isAbSheet, Func<string, T> read, Func<string, IReadOnlyList<string>> slips, Action<T> store)
    {
        var sheetName = isAbSheet && !_isGroupA ? name + "B" : name;
        return () =>
        {
            var value = read(sheetName);
            var passedOver = slips(sheetName);
            return () =>
            {
                store(value);
                _slips.AddRange(passedOver);
            };
        };
    }
}
