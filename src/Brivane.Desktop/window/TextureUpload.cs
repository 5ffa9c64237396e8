using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// Makes a texture of a picture with its mipmap levels. Where the GL library can be reached directly (Linux), the texture's
/// storage is made whole first (glTexStorage2D) and each level filled into it: uploaded a level at a time,
/// as raylib does, a driver may keep each level apart and copy them all into one texture at its first
/// use, holding the picture twice over for a while (on a software renderer, in the game's own memory).
/// Elsewhere raylib uploads it.
/// </summary>
internal static unsafe class TextureUpload
{
    private const int Texture2DTarget = GlDirect.Texture2D, Rgba8 = GlDirect.Rgba8, Rg8 = GlDirect.Rg8, Rgba = GlDirect.Rgba, Rg = GlDirect.Rg, UnsignedByte = GlDirect.UnsignedByte;
    private const int SwizzleRgba = GlDirect.SwizzleRgba, Red = GlDirect.Red, Green = GlDirect.Green;

    /// <summary>A texture of every level of a picture laid out as a mip chain; <paramref name="greyAlpha"/> takes two bytes a pixel (grey, alpha) instead of four.</summary>
    public static Texture2D Create(int width, int height, int levels, byte* pixels, bool greyAlpha)
    {
        var format = greyAlpha ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;
        if (GlDirect.Instance is not { } gl)
        {
            return Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = levels, Format = format });
        }

        // raylib's batch binds textures as it draws; nothing of it may be pending while another is bound.
        Rlgl.DrawRenderBatchActive();
        uint id;
        gl.GenTextures(1, &id);
        gl.BindTexture(Texture2DTarget, id);
        gl.TexStorage2D(Texture2DTarget, levels, greyAlpha ? Rg8 : Rgba8, width, height);
        var bytesPerPixel = greyAlpha ? 2 : 4;
        var at = pixels;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            gl.TexSubImage2D(Texture2DTarget, level, 0, 0, w, h, greyAlpha ? Rg : Rgba, UnsignedByte, at);
            at += (long)w * h * bytesPerPixel;
        }

        if (greyAlpha)
        {
            // Grey in red, alpha in green: sampled as grey, grey, grey, alpha.
            var swizzle = stackalloc int[] { Red, Red, Red, Green };
            gl.TexParameteriv(Texture2DTarget, SwizzleRgba, swizzle);
        }

        gl.BindTexture(Texture2DTarget, 0);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = format };
    }
}
