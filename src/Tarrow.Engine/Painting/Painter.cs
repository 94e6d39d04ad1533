using System.Diagnostics;

namespace Tarrow.Engine;

/// <summary>The host's textures. Pixels are premultiplied RGBA bytes, row by row.</summary>
public interface ITextureStore
{
    int Create(int width, int height);

    void Upload(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels);

    /// <summary>Copies pixels from one texture to a place on another, where the graphics driver keeps them.</summary>
    void Copy(int from, int x, int y, int width, int height, int to, int toX, int toY);

    void Delete(int texture);
}

/// <summary>Turns the stage into a draw list. It may outlive a run.</summary>
public sealed class Painter(ITextureStore textures)
{
    private readonly Canvas _canvas = new(new Atlas(textures));

    /// <summary>How long a frame waits for new pictures. Those that take longer appear in a later one.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// How long a frame waits at most, from its start, for the pictures of a whole that it would show without them. A whole
    /// that still lacks one is left out of the frame, and shows with all of them in a later one.
    /// </summary>
    public TimeSpan WholePatience { get; init; } = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// A large drawing with nothing to stand in for it comes first with half its detail, so that a new screen shows whole
    /// within a frame or two and sharpens in the next few. A painter that waits for all its pictures has no use for that.
    /// </summary>
    public bool ComesQuickFirst
    {
        get => _canvas.Atlas.OrdersQuickFirst;
        init => _canvas.Atlas.OrdersQuickFirst = value;
    }

    /// <summary>How many drawings the last frame showed nothing for, since they were still on their way.</summary>
    public int LeftOut => _canvas.Atlas.Lacking;

    /// <inheritdoc cref="RasterOrders.Rasterised"/>
    public RasterCount Rasterised => _canvas.Atlas.Rasterised;

    /// <summary>How many frames have waited for drawings that they lacked, since the start.</summary>
    public long Waits { get; private set; }

    /// <param name="exact">Rasterise everything for its size in this very frame, as a still picture needs.</param>
    public DrawList Paint(Stage stage, Viewport viewport, bool exact = false)
    {
        var start = Stopwatch.GetTimestamp();
        Pass(stage, viewport, exact);
        var (left, wholeLeft) = (Patience - Stopwatch.GetElapsedTime(start), WholePatience - Stopwatch.GetElapsedTime(start));
        if (_canvas.Atlas.WaitForLacking(exact ? Timeout.InfiniteTimeSpan : (left > TimeSpan.Zero ? left : TimeSpan.Zero),
                wholeLeft > TimeSpan.Zero ? wholeLeft : TimeSpan.Zero))
        {
            Waits++;
            Pass(stage, viewport, exact);
        }

        return _canvas.List;
    }

    private void Pass(Stage stage, Viewport viewport, bool exact) =>
        Log.Guard((Stage: stage, Canvas: _canvas, Viewport: viewport, Exact: exact), static frame =>
        {
            frame.Canvas.Begin(frame.Viewport, frame.Exact);
            frame.Canvas.ClipTo(frame.Stage.Bounds);
            frame.Stage.SettleLayout();
            frame.Stage.Paint(frame.Canvas);
            // Once shown, or gone, it is no longer ahead, and keeps nothing in use when it is hidden again.
            if (frame.Stage.Ahead is { IsAlive: false } or { IsShown: true })
                frame.Stage.Ahead = null;
            if (frame.Stage.Ahead is { } ahead)
                frame.Canvas.PaintAhead(ahead, frame.Viewport);
        });
}
