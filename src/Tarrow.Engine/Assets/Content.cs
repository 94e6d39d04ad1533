namespace Tarrow.Engine;

/// <summary>The current run's content. On a worker thread, take <see cref="Library"/> along.</summary>
public static class Content
{
    private static readonly RunLocal<HashSet<string>> MissingItems = new(() => []);

    public static ContentLibrary Library => App.Host.Content;

    /// <summary>The pictures, sounds, texts and letters that this run asked for in vain.</summary>
    public static IReadOnlyCollection<string> Missing => MissingItems.Value;

    public static bool Exists(string path) => Library.Exists(path);

    public static IEnumerable<string> List(string folder) => Library.List(folder);

    public static string ReadText(string path) => Library.ReadText(path);

    /// <inheritdoc cref="ContentLibrary.Load"/>
    public static T Load<T>(string path, Func<string, T> parse) where T : class => Library.Load(path, parse);

    /// <summary>Logs an error, once a run, for something that the game goes on without.</summary>
    public static void ReportMissing(string kind, string key)
    {
        if (MissingItems.Value.Add($"{kind} {key}"))
            Log.Error($"Missing {kind}: {key}");
    }
}
