using System.Runtime.InteropServices;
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
    private const int Texture2DTarget = 0x0DE1, Rgba8 = 0x8058, Rg8 = 0x822B, Rgba = 0x1908, Rg = 0x8227, UnsignedByte = 0x1401;
    private const int SwizzleRgba = 0x8E46, Red = 0x1903, Green = 0x1904;

    private static readonly Gl? Direct = Gl.Load();

    /// <summary>A texture of every level of a picture laid out as a mip chain; <paramref name="greyAlpha"/> takes two bytes a pixel (grey, alpha) instead of four.</summary>
    public static Texture2D Create(int width, int height, int levels, byte* pixels, bool greyAlpha)
    {
        var format = greyAlpha ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;
        if (Direct is not { } gl)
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

    /// <summary>The few GL entry points needed, from the system's GL library.</summary>
    private sealed class Gl
    {
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint, void> BindTexture;
        public delegate* unmanaged<int, int, int, int, int, void> TexStorage2D;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
        public delegate* unmanaged<int, int, int*, void> TexParameteriv;

        public static Gl? Load()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var library))
            {
                return null;
            }

            return NativeLibrary.TryGetExport(library, "glGenTextures", out var gen)
                && NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(library, "glTexStorage2D", out var storage)
                && NativeLibrary.TryGetExport(library, "glTexSubImage2D", out var sub)
                && NativeLibrary.TryGetExport(library, "glTexParameteriv", out var parameter)
                ? new Gl
                {
                    GenTextures = (delegate* unmanaged<int, uint*, void>)gen,
                    BindTexture = (delegate* unmanaged<int, uint, void>)bind,
                    TexStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)storage,
                    TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)sub,
                    TexParameteriv = (delegate* unmanaged<int, int, int*, void>)parameter,
                }
                : null;
        }
    }
}
