namespace Tarrow.Engine;

/// <summary>
/// Chooses the pixel density that a node's art is rasterised at. It follows the real size on screen, but only once that
/// has stopped changing, so that a pop, a zoom or a window being resized does not rasterise on every frame.
/// </summary>
public struct Sharpness
{
    private const int SteadyFrames = 5;

    private float _chosen;
    private float _seen;
    private int _steadyFor;

    public float Follow(Canvas canvas)
    {
        var now = MathF.Max(0.02f, MathF.Round(canvas.State.PixelScale * 384) / 384);
        _steadyFor = now == _seen ? _steadyFor + 1 : 0;
        _seen = now;
        if (canvas.IsExact || _steadyFor >= SteadyFrames)
            _chosen = now;
        else if (_chosen == 0 || _chosen < MathF.Min(now, canvas.WindowScale) * 0.75f)
            _chosen = MathF.Max(now, MathF.Round(canvas.WindowScale * 384) / 384);
        return _chosen;
    }
}
