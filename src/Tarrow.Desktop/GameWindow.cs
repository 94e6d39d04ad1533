using Raylib_cs;
using SkiaSharp;

namespace Tarrow.Desktop;

/// <summary>The one window of the process, and the stage painted in it.</summary>
public sealed class GameWindow : IDisposable
{
    private const int IconSide = 128;

    private static readonly Raylib_cs.Color BarColor = new(38, 20, 14);

    private readonly Painter _painter = new(new GlTextures());

    /// <param name="frameRate">0 draws as fast as it can.</param>
    /// <exception cref="NoDisplayException">There is no screen to open it on.</exception>
    public GameWindow(Vector2 size, ContentLibrary content, int frameRate)
    {
        if (OperatingSystem.IsLinux() && !X11.CanOpenDisplay())
            throw new NoDisplayException();

        Machine.ReturnLargeBlocksToTheSystem();

        // The first drawing loads the SVG renderer, which takes about as long as opening the window.
        var icon = Task.Run(() => RenderIcon(content));
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (frameRate > 0 ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow((int)size.X, (int)size.Y, "Tarrow Kitchen");
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(frameRate);
        Rlgl.DisableBackfaceCulling();
        SetIcon(icon.Result);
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
