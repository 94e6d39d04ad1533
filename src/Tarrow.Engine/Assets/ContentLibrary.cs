using System.Collections.Concurrent;

namespace Tarrow.Engine;

/// <summary>The shipped content folder and what has been parsed from it. Safe to share between threads and runs.</summary>
public sealed class ContentLibrary
{
    private readonly SortedSet<string> _paths;
    private readonly Dictionary<string, string?> _replaced;
    private readonly ConcurrentDictionary<(string Key, Type Type), Lazy<object>> _cache = new();

    public ContentLibrary(string folder) : this(folder, [])
    {
    }

    private ContentLibrary(string folder, Dictionary<string, string?> replaced)
    {
        (Folder, _replaced) = (folder, replaced);
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));
        _paths = new SortedSet<string>(
            files.Union(replaced.Keys).Where(p => replaced.GetValueOrDefault(p, "") != null), StringComparer.Ordinal);
    }

    public string Folder { get; }

    /// <summary>
    /// The "content" folder beside the program, above it in a development build, or among the resources of the application
    /// bundle that holds it.
    /// </summary>
    public static ContentLibrary Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            foreach (var content in new[] { Path.Combine(folder.FullName, "content"), Path.Combine(folder.FullName, "Resources", "content") })
            {
                if (Directory.Exists(Path.Combine(content, "art")))
                    return new ContentLibrary(content);
            }
        }

        throw new DirectoryNotFoundException("the game's content folder is missing.");
    }

    /// <summary>Paths use "/" and are case-sensitive on every system.</summary>
    public bool Exists(string path) => _paths.Contains(path);

    /// <summary>Every file in a folder and below it, in order of path.</summary>
    public IEnumerable<string> List(string folder) =>
        _paths.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal));

    public string ReadText(string path) => Exists(path)
        ? _replaced.GetValueOrDefault(path) ?? File.ReadAllText(Path.Combine(Folder, path))
        : throw new ContentException(path, "the file is missing");

    /// <summary>Parses a file once. The result is shared by all runs, so nobody may change it.</summary>
    public T Load<T>(string path, Func<string, T> parse) where T : class => Cached(path, () =>
    {
        try
        {
            return parse(ReadText(path));
        }
        catch (Exception fault) when (fault is not ContentException)
        {
            throw new ContentException(path, fault.Message, fault);
        }
    });

    /// <summary>Builds something from the content once, under a key of the caller's choice.</summary>
    public T Cached<T>(string key, Func<T> build) where T : class =>
        (T)_cache.GetOrAdd((key, typeof(T)), static (_, make) => new Lazy<object>(make), build).Value;

    /// <summary>The same content with one file replaced, or taken away when <paramref name="text"/> is none.</summary>
    public ContentLibrary With(string path, string? text) =>
        new(Folder, new Dictionary<string, string?>(_replaced) { [path] = text });
}

public sealed class ContentException(string path, string problem, Exception? cause = null)
    : Exception($"content/{path}: {problem}", cause);
