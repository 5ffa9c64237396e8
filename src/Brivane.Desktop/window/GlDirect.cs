/*
 * Binds nine OpenGL functions by name at run time and offers them as unmanaged function pointers
 * through one shared instance. Loading happens once, in the static initialiser, and gives either a
 * complete table or null, so a caller that has checked the instance need not check each pointer.
 * The calls go straight to the driver, so they need the window's GL context current on the calling
 * thread.
 */
using System.Runtime.InteropServices;

namespace Brivane.Desktop.Window;

/// <summary>
/// The few GL entry points the window calls itself, from the system's GL library (Linux), for what raylib
/// does not offer: texture storage made whole before it is filled, and a framebuffer copy. Null elsewhere;
/// the callers then take raylib's way.
/// </summary>
internal sealed unsafe class GlDirect
{
    /// <summary>
    /// Rgba8 and Rg8 are sized formats for TexStorage2D; Rgba, Bgra and Rg describe the pixel
    /// layout handed to TexSubImage2D.
    /// </summary>
    public const int Texture2D = 0x0DE1, Rgba8 = 0x8058, Rg8 = 0x822B, Rgba = 0x1908, Bgra = 0x80E1, Rg = 0x8227, UnsignedByte = 0x1401;
    public const int SwizzleRgba = 0x8E46, Red = 0x1903, Green = 0x1904, MinFilter = 0x2801, MagFilter = 0x2800, Nearest = 0x2600;
    public const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    public static readonly GlDirect? Instance = Load();

    public delegate* unmanaged<int, uint*, void> GenTextures;
    public delegate* unmanaged<int, uint*, void> DeleteTextures;
    public delegate* unmanaged<int, uint, void> BindTexture;
    /// <summary>
    /// Fixes the level count, format and size for good; the pixels then go in through
    /// TexSubImage2D.
    /// </summary>
    public delegate* unmanaged<int, int, int, int, int, void> TexStorage2D;
    public delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage2D;
    /// <summary>
    /// With SwizzleRgba the pointer must reach four ints, one for each channel.
    /// </summary>
    public delegate* unmanaged<int, int, int*, void> TexParameteriv;
    public delegate* unmanaged<int, int, int, void> TexParameteri;
    public delegate* unmanaged<int, uint, void> BindFramebuffer;
    public delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;

    private static GlDirect? Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var library))
        {
            return null;
        }

        // A missing export becomes 0 instead of throwing, for the check below.
        nint Export(string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
        var functions = new[]
        {
            Export("glGenTextures"), Export("glDeleteTextures"), Export("glBindTexture"), Export("glTexStorage2D"), Export("glTexSubImage2D"),
            Export("glTexParameteriv"), Export("glTexParameteri"), Export("glBindFramebuffer"), Export("glBlitFramebuffer"),
        };
        // One gap rejects the whole table: without glTexStorage2D, functions[3] is 0 and the other
        // eight are dropped too.
        if (functions.Contains(0))
        {
            return null;
        }

        // Indices must follow the order of the array above; the casts are unchecked, so a swap
        // would compile and call with the wrong signature.
        return new GlDirect
        {
            GenTextures = (delegate* unmanaged<int, uint*, void>)functions[0],
            DeleteTextures = (delegate* unmanaged<int, uint*, void>)functions[1],
            BindTexture = (delegate* unmanaged<int, uint, void>)functions[2],
            TexStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)functions[3],
            TexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)functions[4],
            TexParameteriv = (delegate* unmanaged<int, int, int*, void>)functions[5],
            TexParameteri = (delegate* unmanaged<int, int, int, void>)functions[6],
            BindFramebuffer = (delegate* unmanaged<int, uint, void>)functions[7],
            BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)functions[8],
        };
    }
}
