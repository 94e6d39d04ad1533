using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarrow.Desktop;

internal sealed unsafe partial class GlTextures : ITextureStore
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBuffer = 0x4000;

    /// <summary>The framebuffers that a copy reads from and draws to, made for the first copy.</summary>
    private uint _reading, _drawing;

    public int Create(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, Format, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = Format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return (int)id;
    }

    public void Upload(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture((uint)texture, x, y, width, height, Format, data);
    }

    /// <summary>
    /// Attaches each texture to a framebuffer of its own and blits between them, pixel for pixel. It runs between frames,
    /// when no batch is open and the window's framebuffer is bound, which it binds again.
    /// </summary>
    public void Copy(int from, int x, int y, int width, int height, int to, int toX, int toY)
    {
        if (_reading == 0)
            (_reading, _drawing) = (Rlgl.LoadFramebuffer(), Rlgl.LoadFramebuffer());
        Rlgl.FramebufferAttach(_reading, (uint)from, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_drawing, (uint)to, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.BindFramebuffer(ReadFramebuffer, _reading);
        Rlgl.BindFramebuffer(DrawFramebuffer, _drawing);
        BlitFramebuffer(x, y, x + width, y + height, toX, toY, toX + width, toY + height, ColorBuffer);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public void Delete(int texture) => Rlgl.UnloadTexture((uint)texture);

    /// <summary>Takes the corners of each rectangle, as the driver's own call does, and copies without filtering.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1,
        int toY1, int buffers);
}
