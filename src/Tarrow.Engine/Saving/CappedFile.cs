using System.Text;

namespace Tarrow.Engine;

/// <summary>
/// A log file that cannot fill the disk: when the next line would take it to its length it becomes "name.old" and starts
/// afresh, so that neither file grows past the length, whatever the lines hold.
/// </summary>
public sealed class CappedFile(IStorage storage, string name, long maxLength = 2_000_000)
{
    /// <summary>A line that cannot be written is dropped: a log is never worth stopping the game for.</summary>
    public void AppendLine(string line)
    {
        line = Fitted(line) + "\n";
        try
        {
            if (storage.Length(name) + Encoding.UTF8.GetByteCount(line) > maxLength)
                storage.Move(name, name + ".old");
            storage.Append(name, line);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A line longer than the whole file may be is cut between two letters to fit it alone, ending in "…".</summary>
    private string Fitted(string line)
    {
        const string Cut = "…";
        var room = (int)Math.Min(maxLength - 1, int.MaxValue);
        if (Encoding.UTF8.GetMaxByteCount(line.Length) <= room || Encoding.UTF8.GetByteCount(line) <= room)
            return line;

        // Characters take one to three bytes, and a pair of surrogates four: trim by characters until the bytes fit.
        var keep = Math.Min(line.Length, room - Encoding.UTF8.GetByteCount(Cut));
        while (keep > 0 && Encoding.UTF8.GetByteCount(line.AsSpan(0, keep)) > room - Encoding.UTF8.GetByteCount(Cut))
            keep -= Math.Max(1, (Encoding.UTF8.GetByteCount(line.AsSpan(0, keep)) - room) / 3);
        return line[..Letters.WholeEnd(line, keep)] + Cut;
    }
}
