using System.Text;

namespace Tarrow.Engine;

/// <summary>A data folder that lives in memory, for runs whose save nobody keeps.</summary>
public sealed class MemoryStorage : IStorage
{
    private readonly Dictionary<string, File> _files = [];

    public IEnumerable<string> Names => _files.Keys;

    public string? Read(string name) => _files.GetValueOrDefault(name)?.Text.ToString();

    /// <summary>In bytes as a file on disk would hold the text, so that a cap in bytes holds here as it does there.</summary>
    public long? Length(string name) => _files.GetValueOrDefault(name)?.Bytes;

    public void Write(string name, string text) => _files[name] = new File(new StringBuilder(text), Encoding.UTF8.GetByteCount(text));

    public void Append(string name, string text)
    {
        var file = _files.GetValueOrDefault(name) ?? new File(new StringBuilder(), 0);
        file.Text.Append(text);
        _files[name] = file with { Bytes = file.Bytes + Encoding.UTF8.GetByteCount(text) };
    }

    public void Move(string name, string newName) =>
        _files[newName] = _files.Remove(name, out var file) ? file : throw new FileNotFoundException(name);

    public MemoryStorage Copy()
    {
        var copy = new MemoryStorage();
        foreach (var (name, file) in _files)
            copy.Write(name, file.Text.ToString());
        return copy;
    }

    private sealed record File(StringBuilder Text, long Bytes);
}
