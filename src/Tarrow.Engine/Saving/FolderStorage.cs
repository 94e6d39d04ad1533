using System.Security.Cryptography;
using System.Text;

namespace Tarrow.Engine;

/// <summary>A real folder, held by one copy of the game at a time.</summary>
public sealed class FolderStorage : IStorage, IDisposable
{
    private const string LockName = "game.lock";

    private const int DeepestLinks = 40;

    private readonly string _folder;
    private readonly FileStream? _machineLock;
    private readonly FileStream? _folderLock;

    /// <summary>
    /// Holds the folder by two locks, each keyed by the folder itself rather than by how its path was written: one in the
    /// folder, which other machines that share it see too, and one in the system's temporary folder, which still holds on
    /// a disk where the first cannot be made. A lock that cannot be made is gone without; one that another copy holds
    /// keeps this one from starting.
    /// </summary>
    /// <exception cref="FolderInUseException">Another copy of the game holds the folder.</exception>
    /// <exception cref="NotAFolderException">The path names a file.</exception>
    public FolderStorage(string folder)
    {
        _folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (FirstExisting(_folder) is { } file && File.Exists(file))
            throw new NotAFolderException(file);

        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk: the game still starts, and reports each save that fails.
        }

        var name = $"TarrowKitchen-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Key(_folder))))[..16]}.lock";
        _machineLock = TakeLock(Path.Combine(Path.GetTempPath(), name));
        try
        {
            _folderLock = TakeLock(Path.Combine(_folder, LockName));
        }
        catch
        {
            _machineLock?.Dispose();
            throw;
        }
    }

    public string? Read(string name) => Use(name, path => File.Exists(path) ? File.ReadAllText(path) : null);

    public long? Length(string name) =>
        Use(name, path => new FileInfo(path) is { Exists: true } file ? file.Length : (long?)null);

    public void Write(string name, string text) => Put(name, text, FileMode.Create, toDisk: true);

    public void Append(string name, string text) => Put(name, text, FileMode.Append, toDisk: false);

    public void Move(string name, string newName) => Use(name, path =>
    {
        File.Move(path, Path.Combine(_folder, newName), overwrite: true);
        return true;
    });

    public void Dispose()
    {
        _folderLock?.Dispose();
        _machineLock?.Dispose();
    }

    /// <summary>The path itself, or the nearest of its parents that exists.</summary>
    private static string? FirstExisting(string? path)
    {
        while (path is not null && !Path.Exists(path))
            path = Path.GetDirectoryName(path);
        return path;
    }

    /// <summary>
    /// The folder's own path, whatever links, dots and separators led to it, in one case where the system ignores case.
    /// </summary>
    private static string Key(string path)
    {
        var real = Resolved(path, DeepestLinks);
        return OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? real.ToUpperInvariant() : real;
    }

    private static string Resolved(string path, int linksLeft)
    {
        var root = Path.GetPathRoot(path) ?? "";
        var resolved = root;
        foreach (var part in path[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            resolved = Path.Combine(resolved, part);
            if (linksLeft > 0 && new FileInfo(resolved) is { LinkTarget: { } target })
                resolved = Resolved(Path.GetFullPath(target, Path.GetDirectoryName(resolved) ?? root), linksLeft - 1);
        }

        return Path.TrimEndingDirectorySeparator(resolved);
    }

    /// <summary>
    /// The lock is a file opened for reading with no sharing, so that an existing one is taken on a read-only disk too.
    /// Failing to open a file that is there means that another copy holds it; any other failure, that it cannot be made.
    /// </summary>
    private FileStream? TakeLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException fault) when (fault.GetType() == typeof(IOException) && File.Exists(path))
        {
            throw new FolderInUseException(_folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // A link in the folder is replaced by a file of its own rather than followed, so that nothing is written outside the
    // folder; what the link pointed to is left as it was.
    private void Put(string name, string text, FileMode mode, bool toDisk) => Use(name, path =>
    {
        if (new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
        using var file = new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
        file.Write(Encoding.UTF8.GetBytes(text));
        file.Flush(toDisk);
        return true;
    });

    private T Use<T>(string name, Func<string, T> operation)
    {
        try
        {
            return operation(Path.Combine(_folder, name));
        }
        catch (UnauthorizedAccessException fault)
        {
            throw new IOException(fault.Message, fault);
        }
    }
}

public sealed class FolderInUseException(string folder) : Exception($"another copy of the game is already using {folder}.");

public sealed class NotAFolderException(string path) : Exception($"{path} is a file, not a folder.");
