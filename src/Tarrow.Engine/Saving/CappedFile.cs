namespace Tarrow.Engine;

/// <summary>A log file that cannot fill the disk: when it is full it becomes "name.old" and starts afresh.</summary>
public sealed class CappedFile(IStorage storage, string name, long maxLength = 2_000_000)
{
    /// <summary>A line that cannot be written is dropped: a log is never worth stopping the game for.</summary>
    public void AppendLine(string line)
    {
        try
        {
            if (storage.Length(name) + line.Length >= maxLength)
                storage.Move(name, name + ".old");
            storage.Append(name, line + "\n");
        }
        catch (IOException)
        {
        }
    }
}
