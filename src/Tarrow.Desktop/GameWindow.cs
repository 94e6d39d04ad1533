using Raylib_cs;
using SkiaSharp;

namespace Tarrow.Desktop;

/// <summary>The one window of the process, and the stage painted in it.</summary>
public sealed class GameWindow : IDisposable
{
    private const int IconSide = 128;

    private static readonly Raylib_cs.Color BarColor = new(38, 20, 14);

    private readonly Painter _painter = new(new GlTextures());

    private readonly bool _isPlaced;
    private Area _plain;
    private bool _wasMaximised;

    /// <summary>A window of the given size, wherever the desktop puts it.</summary>
    /// <param name="frameRate">0 draws as fast as it can.</param>
    /// <exception cref="NoDisplayException">There is no screen to open it on.</exception>
    public GameWindow(Vector2 size, ContentLibrary content, int frameRate)
        : this(size, content, frameRate, hidden: false)
    {
    }

    private GameWindow(Vector2 size, ContentLibrary content, int frameRate, bool hidden)
    {
        var display = OperatingSystem.IsLinux() ? X11.OpenDisplay() : -1;
        if (display == 0)
            throw new NoDisplayException();

        Machine.ReturnLargeBlocksToTheSystem();

        // The first drawing loads the SVG renderer, which takes about as long as opening the window.
        var icon = Task.Run(() => RenderIcon(content));
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (frameRate > 0 ? ConfigFlags.VSyncHint : 0)
            | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow((int)size.X, (int)size.Y, "Tarrow Kitchen");
        if (OperatingSystem.IsLinux())
            X11.CloseDisplay(display);
        Raylib.SetWindowMinSize(WindowPlacement.SmallestWidth, WindowPlacement.SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(frameRate);
        Rlgl.DisableBackfaceCulling();
        SetIcon(icon.Result);
        _isPlaced = hidden;
    }

    /// <summary>Whether the window covers its whole monitor, without a frame.</summary>
    public bool IsFullScreen { get; private set; }

    /// <summary>How the window stands now, to open it so again at the next start.</summary>
    public WindowPlacement Placement => new(_plain, IsFullScreen ? _wasMaximised : Raylib.IsWindowMaximized(), IsFullScreen);

    /// <summary>Opens the window as it was left, where the monitors of now allow, or else in its first place.</summary>
    /// <exception cref="NoDisplayException">There is no screen to open it on.</exception>
    public static GameWindow Open(WindowPlacement? remembered, ContentLibrary content, int frameRate)
    {
        // The monitors are known only once the window library is running, so the window waits out of sight till it is placed.
        var window = new GameWindow(new Vector2(WindowPlacement.SmallestWidth, WindowPlacement.SmallestHeight), content,
            frameRate, hidden: true);
        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(Monitor).ToList();
        var placement = remembered?.FitTo(monitors)
            ?? WindowPlacement.FirstOn(monitors.Count > 0 ? Monitor(Raylib.GetCurrentMonitor()) : new Area(0, 0, 1920, 1080));
        window.Place(window._plain = placement.Window);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.IsMaximised)
            Raylib.MaximizeWindow();
        if (placement.IsFullScreen)
            window.ToggleFullScreen();
        return window;
    }

    /// <summary>
    /// Switches between the window and the whole of the monitor it stands on, borderless, at the desktop's own resolution.
    /// </summary>
    public void ToggleFullScreen()
    {
        Follow();
        if (IsFullScreen)
        {
            Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
            Place(_plain);
            if (_wasMaximised)
                Raylib.MaximizeWindow();
        }
        else
        {
            var monitor = Monitor(Raylib.GetCurrentMonitor());
            _wasMaximised = Raylib.IsWindowMaximized();
            if (_wasMaximised)
                Raylib.RestoreWindow();
            Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
            Place(monitor);
        }

        IsFullScreen = !IsFullScreen;
    }

    /// <summary>Notes where the plain window stands, as the player moves and sizes it.</summary>
    public void Follow()
    {
        if (!_isPlaced || IsFullScreen || Raylib.IsWindowMaximized() || Raylib.IsWindowMinimized())
            return;

        var corner = Raylib.GetWindowPosition();
        _plain = new Area((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public Viewport Viewport => new(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    public void Present(Stage stage)
    {
        Draw(stage, exact: false);
        Raylib.EndDrawing();
        Machine.ReturnFreedPages();
    }

    /// <summary>Presents the stage and saves what the window shows as a PNG file.</summary>
    public unsafe void Photograph(Stage stage, string path)
    {
        Draw(stage, exact: true);
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        using var pixels =
            new SKPixmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)image.Data);
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        Raylib.UnloadImage(image);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => Raylib.CloseWindow();

    private static Area Monitor(int index)
    {
        var corner = Raylib.GetMonitorPosition(index);
        return new Area((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
    }

    private void Place(Area area)
    {
        // The size goes first, so that a window growing near the monitor's edge is not pushed back.
        Raylib.SetWindowSize(area.Width, area.Height);
        Raylib.SetWindowPosition(area.X, area.Y);
    }

    private static SKBitmap RenderIcon(ContentLibrary content)
    {
        var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (Drawing.Find(content, "Brand/Icon") is { } drawing)
        {
            canvas.Scale(IconSide / drawing.Size.X);
            drawing.Paint(canvas);
        }

        return bitmap;
    }

    private static unsafe void SetIcon(SKBitmap bitmap)
    {
        using (bitmap)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = IconSide,
                Height = IconSide,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    private void Draw(Stage stage, bool exact)
    {
        var list = _painter.Paint(stage, Viewport, exact);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarColor);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var clip = default(Rect);
        foreach (var batch in list.Batches)
        {
            if (batch.Clip.IsEmpty)
                continue;
            if (batch.Clip != clip)
            {
                clip = batch.Clip;
                Raylib.BeginScissorMode((int)clip.Min.X, (int)clip.Min.Y, (int)clip.Size.X, (int)clip.Size.Y);
            }

            DrawQuads(batch.Texture, list.Vertices.Slice(batch.FirstVertex, batch.VertexCount));
        }

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    private static void DrawQuads(int texture, ReadOnlySpan<Vertex> vertices)
    {
        Rlgl.SetTexture((uint)texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (position, uv, color) in vertices)
        {
            Rlgl.Color4ub((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(position.X, position.Y);
        }

        Rlgl.End();
    }
}

public sealed class NoDisplayException() : Exception("there is no display to open its window on.");
