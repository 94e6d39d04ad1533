namespace Tarrow.Engine;

/// <summary>The host's textures. Pixels are premultiplied RGBA bytes, row by row.</summary>
public interface ITextureStore
{
    int Create(int width, int height);

    void Upload(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels);

    void Delete(int texture);
}

/// <summary>Turns the stage into a draw list. It may outlive a run.</summary>
public sealed class Painter(ITextureStore textures)
{
    private readonly Canvas _canvas = new(new Atlas(textures));

    /// <param name="exact">Rasterise everything for its size in this very frame, as a still picture needs.</param>
    public DrawList Paint(Stage stage, Viewport viewport, bool exact = false)
    {
        _canvas.Begin(viewport, exact);
        _canvas.ClipTo(Rect.Centered(Vector2.Zero, Stage.Extent));
        Log.Guard((Stage: stage, Canvas: _canvas), static frame =>
        {
            frame.Stage.SettleLayout();
            frame.Stage.Paint(frame.Canvas);
        });
        return _canvas.List;
    }
}
