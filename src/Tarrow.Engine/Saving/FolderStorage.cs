using System.Text;

namespace Tarrow.Engine;

/// <summary>A real folder, held by one copy of the game at a time.</summary>
public sealed class FolderStorage : IStorage, IDisposable
{
    private const string LockName = "game.lock";

    private readonly string _folder;
    private readonly FileStream? _lock;

    /// <exception cref="FolderInUseException">Another copy of the game holds the folder.</exception>
    public FolderStorage(string folder)
    {
        _folder = Path.GetFullPath(folder);
        var lockPath = Path.Combine(_folder, LockName);
        try
        {
            Directory.CreateDirectory(_folder);
            // An existing lock is opened for reading, so that failing to get it can only mean that it is held.
            _lock = File.Exists(lockPath)
                ? Hold(lockPath)
                : new FileStream(lockPath, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk: the game still starts, and reports each save that fails.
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
