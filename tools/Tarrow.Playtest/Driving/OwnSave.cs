namespace Tarrow.Playtest;

/// <summary>
/// The data folder as the game sees it, which notes the save that the game last put in place. A start whose save is that
/// one reads what the game wrote itself, and must find nothing to mend; one whose save was handed in or edited since may.
/// </summary>
internal sealed class OwnSave(IStorage inner) : IStorage
{
    private readonly Dictionary<string, string> _written = [];

    /// <summary>The save as the game last wrote it, or none before its first write.</summary>
    public string? Written { get; private set; }

    /// <summary>Whether the save in the folder now is the one that the game wrote, or there is none at all.</summary>
    public bool IsOwn =>
        inner.Read(SaveFile.Name) is { } save ? save == Written : inner.Read(SaveFile.BackupName) is null;

    public string? Read(string name) => inner.Read(name);

    public long? Length(string name) => inner.Length(name);

    public void Write(string name, string text)
    {
        inner.Write(name, text);
        _written[name] = text;
        if (name == SaveFile.Name)
            Written = text;
    }

    /// <summary>The analytics lines appended since they were last taken, kept only once someone asks for them.</summary>
    public List<string>? Events { get; set; }

    public void Append(string name, string text)
    {
        inner.Append(name, text);
        if (name == EventLog.FileName)
            Events?.AddRange(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        _written.Remove(name);
    }

    public void Move(string name, string newName)
    {
        inner.Move(name, newName);
        _written.Remove(name, out var text);
        if (newName == SaveFile.Name)
            Written = text;
    }
}
