using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;

namespace Tarrow.Desktop;

/// <summary>The one window of the process, and the stage painted in it.</summary>
public sealed class GameWindow : IDisposable
{
    private const int IconSide = 128;

    /// <summary>The window's kind on Linux, as the desktop entry names it, and its instance, named as the entry's file.</summary>
    public const string WindowClass = "TarrowKitchen";

    private const string WindowInstance = "tarrow-kitchen";

    private static readonly Raylib_cs.Color BarColor = new(38, 20, 14);

    /// <summary>How long a new place of the window must stand before it is taken as the plain window's.</summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(0.3);

    private readonly Painter _painter = new(new GlTextures());

    private readonly bool _isPlaced;
    private readonly X11.Client? _x11;
    private Area _plain;
    private Area? _moved;
    private long _movedAt;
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

        // The first drawing loads the SVG renderer, which takes about as long as opening the window.
        var icon = Task.Run(() => RenderIcon(content));
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (frameRate > 0 ? ConfigFlags.VSyncHint : 0)
            | (hidden ? ConfigFlags.HiddenWindow : 0));
        var (width, height) = WindowPlacement.Held((int)size.X, (int)size.Y);
        Raylib.InitWindow(width, height, "Tarrow Kitchen");
        if (OperatingSystem.IsLinux())
        {
            X11.CloseDisplay(display);
            _x11 = X11.FindWindow();
            if (_x11 is { } client)
                X11.SetClass(client, WindowInstance, WindowClass);
        }

        Raylib.SetWindowMinSize(WindowPlacement.SmallestWidth, WindowPlacement.SmallestHeight);
        Raylib.SetWindowMaxSize(WindowPlacement.LargestSide, WindowPlacement.LargestSide);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(frameRate);
        Rlgl.DisableBackfaceCulling();
        SetIcon(icon.Result);
        _isPlaced = hidden;
    }

    /// <summary>Whether the window covers its whole monitor, without a frame.</summary>
    public bool IsFullScreen { get; private set; }

    /// <summary>How the window stands now, to open it so again at the next start.</summary>
    public WindowPlacement Placement => new(_plain, IsFullScreen ? _wasMaximised : IsMaximised, IsFullScreen);

    /// <summary>On Linux as the window manager has it, since the window library can miss a change.</summary>
    private bool IsMaximised => _x11 is { } client ? X11.IsMaximised(client) : Raylib.IsWindowMaximized();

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

        // Maximised while still out of sight, the window is shown so at once, and the window manager keeps its plain place to
        // return to; asked once it shows, it may be asked before the window manager has placed it, and keep another.
        if (placement.IsMaximised)
            Raylib.MaximizeWindow();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.IsFullScreen)
            window.ToggleFullScreen();
        return window;
    }

    /// <summary>
    /// Switches between the window and the whole of the monitor it stands on, borderless, at the desktop's own resolution.
    /// The window library makes the window borderless and as large as the monitor; on Linux the window manager is told as
    /// well, since only then does it put the window over its panels and docks.
    /// </summary>
    public void ToggleFullScreen()
    {
        Follow(isSettled: true);
        if (IsFullScreen)
        {
            if (_x11 is { } client)
                X11.AskFullScreen(client, false);
            Raylib.ToggleBorderlessWindowed();
            Place(_plain);
            if (_wasMaximised)
                Raylib.MaximizeWindow();
        }
        else
        {
            _wasMaximised = IsMaximised;
            if (_wasMaximised)
                Raylib.RestoreWindow();
            Raylib.ToggleBorderlessWindowed();
            if (_x11 is { } client)
                X11.AskFullScreen(client, true);
        }

        IsFullScreen = !IsFullScreen;
    }

    /// <summary>
    /// Notes where the plain window stands, as the player moves and sizes it. A window manager that maximises a window may
    /// give it its new size a moment before it says that the window is maximised, so a new place is taken only once it has
    /// stood for a while, or at once where the caller knows that nothing is under way, as at a key press.
    /// </summary>
    public void Follow(bool isSettled = false)
    {
        if (!_isPlaced || IsFullScreen || IsMaximised || Raylib.IsWindowMinimized())
        {
            _moved = null;
            return;
        }

        var corner = Raylib.GetWindowPosition();
        var now = new Area((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now != _moved)
            (_moved, _movedAt) = (now, Stopwatch.GetTimestamp());
        if (isSettled || Stopwatch.GetElapsedTime(_movedAt) >= SettlingTime)
            _plain = now;
    }

    /// <summary>The window's size, held within what can be drawn while a window grown past it is being brought back.</summary>
    public Viewport Viewport
    {
        get
        {
            var (width, height) = WindowPlacement.Held(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return new Viewport(new Vector2(width, height));
        }
    }

    /// <inheritdoc cref="Painter.LeftOut"/>
    public int LeftOut => _painter.LeftOut;

    /// <inheritdoc cref="Painter.Rasterised"/>
    public RasterCount Rasterised => _painter.Rasterised;

    /// <inheritdoc cref="Painter.Waits"/>
    public long Waits => _painter.Waits;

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

    /// <summary>
    /// Brings a window grown past what the renderer can draw back within it, just before the renderer looks at its size. A
    /// window manager keeps to the largest size the window asks for, but without one anybody may resize it, and on Linux
    /// the renderer learns of the new size from the X server before the window library's events tell of it.
    /// </summary>
    private void Hold()
    {
        var (width, height) = _x11 is { } client ? X11.SizeOf(client) : (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (WindowPlacement.Held(width, height) is var held && held != (width, height))
            Raylib.SetWindowSize(held.Width, held.Height);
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
        Hold();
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
