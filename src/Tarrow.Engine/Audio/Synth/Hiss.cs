namespace Tarrow.Engine;

/// <summary>The synthesiser's own dice, so that a score sounds the same every time and never draws on the game's.</summary>
internal sealed class Hiss(int seed)
{
    private uint _state = (uint)seed * 2654435761u | 1;

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 4294967296.0;
    }
}
