using Raylib_cs;

namespace Tarrow.Desktop;

internal sealed unsafe class GlTextures : ITextureStore
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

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

    public void Delete(int texture) => Rlgl.UnloadTexture((uint)texture);
}
