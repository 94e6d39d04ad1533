using System.Security.Cryptography;
using System.Text;

namespace Tarrow.Engine;

/// <summary>A real folder, held by one copy of the game at a time.</summary>
public sealed class FolderStorage : IStorage, IDisposable
{
    private const string LockName = "game.lock";

    private readonly string _folder;
    private readonly FileStream? _lock;

    /// <exception cref="FolderInUseException">Another copy of the game holds the folder.</exception>
    /// <exception cref="NotAFolderException">The path names a file.</exception>
    public FolderStorage(string folder)
    {
        _folder = Path.GetFullPath(folder);
        if (FirstExisting(_folder) is { } file && File.Exists(file))
            throw new NotAFolderException(file);

        try
        {
            Directory.CreateDirectory(_folder);
            _lock = TakeLock(Path.Combine(_folder, LockName));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk: the game still starts, and reports each save that fails. Another copy is kept off
            // by a lock in the system's temporary folder, named after this one.
            var name = $"TarrowKitchen-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(_folder)))[..16]}.lock";
            _lock = TryTakeLock(Path.Combine(Path.GetTempPath(), name));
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

    public void Dispose() => _lock?.Dispose();

    /// <summary>The path itself, or the nearest of its parents that exists.</summary>
    private static string? FirstExisting(string? path)
    {
        while (path is not null && !Path.Exists(path))
            path = Path.GetDirectoryName(path);
        return path;
    }

    private FileStream TakeLock(string path) =>
        // An existing lock is opened for reading, so that failing to get it can only mean that it is held.
        File.Exists(path) ? Hold(path) : new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    private FileStream? TryTakeLock(string path)
    {
        try
        {
            return TakeLock(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private FileStream Hold(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            throw new FolderInUseException(_folder);
        }
    }

    private void Put(string name, string text, FileMode mode, bool toDisk) => Use(name, path =>
    {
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
