using System.Text;

namespace Tarrow.Engine;

/// <summary>A data folder that lives in memory, for runs whose save nobody keeps.</summary>
public sealed class MemoryStorage : IStorage
{
    private readonly Dictionary<string, StringBuilder> _files = [];

    public IEnumerable<string> Names => _files.Keys;

    public string? Read(string name) => _files.GetValueOrDefault(name)?.ToString();

    public long? Length(string name) => _files.GetValueOrDefault(name)?.Length;

    public void Write(string name, string text) => _files[name] = new StringBuilder(text);

    public void Append(string name, string text) => _files[name] = (_files.GetValueOrDefault(name) ?? new()).Append(text);

    public void Move(string name, string newName) =>
        _files[newName] = _files.Remove(name, out var file) ? file : throw new FileNotFoundException(name);

    public MemoryStorage Copy()
    {
        var copy = new MemoryStorage();
        foreach (var (name, text) in _files)
            copy.Write(name, text.ToString());
        return copy;
    }
}
