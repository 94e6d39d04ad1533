using System.Diagnostics;

namespace Tarrow.Desktop;

/// <summary>Keeps the window's placement in the data folder, whenever it has changed, and at the end.</summary>
internal sealed class WindowMemory(IStorage storage, WindowPlacement? onDisk)
{
    private static readonly long Pause = Stopwatch.Frequency;

    private string? _written = onDisk?.ToJson();
    private long _nextLook;
    private bool _isFailing;

    /// <summary>Looks at most once a second, since a window being dragged changes on every frame.</summary>
    public void Keep(WindowPlacement placement, long timestamp)
    {
        if (timestamp < _nextLook)
            return;

        _nextLook = timestamp + Pause;
        Keep(placement);
    }

    public void Keep(WindowPlacement placement)
    {
        var json = placement.ToJson();
        if (json == _written)
            return;

        try
        {
            placement.Write(storage);
            (_written, _isFailing) = (json, false);
        }
        catch (IOException fault)
        {
            // A full or read-only disk costs only the window's place; the game's own save reports itself.
            if (!_isFailing)
                Log.Warning($"The window's place cannot be kept in {WindowPlacement.FileName}: {fault.Message}");
            _isFailing = true;
        }
    }
}
