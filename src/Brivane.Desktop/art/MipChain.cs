using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// A picture with every smaller level down to 1 × 1, in native memory that is let go as soon as it is a
/// texture, made on the CPU (a software GL driver takes far longer to make mipmaps). The levels lie one after
/// another, each half the size of the one before (rounded down, at least 1), the layout raylib uploads.
/// </summary>
public sealed unsafe class MipChain : IDisposable
{
    private byte* data;

    private MipChain(int width, int height)
    {
        Width = width;
        Height = height;
        Levels = 1;
        long total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), Levels++)
        {
            total += (long)w * h * 4;
            if (w == 1 && h == 1)
            {
                break;
            }
        }

        ByteCount = total;
        data = (byte*)NativeMemory.AllocZeroed((nuint)total);
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    public long ByteCount { get; }

    /// <summary>Premultiplied RGBA bytes of every level.</summary>
    public ReadOnlySpan<byte> Bytes => new(Pointer, checked((int)ByteCount));

    /// <summary>Every level's bytes, to fill (a painting read back).</summary>
    public Span<byte> Writable => new(Pointer, checked((int)ByteCount));

    /// <summary>The first byte of the full-size level (what raylib uploads).</summary>
    public byte* Pointer => data != null ? data : throw new ObjectDisposedException(nameof(MipChain));

    /// <summary>A clear chain whose full-size level is painted through <see cref="Region"/>, then <see cref="BuildLevels"/>.</summary>
    public static MipChain Blank(int width, int height) => new(width, height);

    /// <summary>A chain of a copy of the picture, its levels made.</summary>
    public static MipChain From(SKBitmap picture)
    {
        var chain = new MipChain(picture.Width, picture.Height);
        picture.GetPixelSpan().CopyTo(new Span<byte>(chain.data, picture.Width * picture.Height * 4));
        chain.BuildLevels();
        return chain;
    }

    /// <summary>
    /// A bitmap over a rectangle of the full-size level, sharing its memory: a painter draws straight into
    /// the chain. Bitmaps over separate rectangles can be painted on separate threads.
    /// </summary>
    public SKBitmap Region(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 1 || height < 1 || x + width > Width || y + height > Height)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} × {height} at ({x}, {y}) is not inside {Width} × {Height}");
        }

        var bitmap = new SKBitmap();
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.InstallPixels(info, (nint)(Pointer + (((long)y * Width) + x) * 4), Width * 4);
        return bitmap;
    }

    /// <summary>A copy of a rectangle of the full-size level, for checks and previews.</summary>
    public SKBitmap Copy(int x, int y, int width, int height)
    {
        using var region = Region(x, y, width, height);
        return region.Copy();
    }

    /// <summary>
    /// Every level as two bytes a pixel, grey and alpha, in native memory the caller frees (NativeMemory.Free):
    /// for white pictures (glyphs), whose premultiplied colour equals their alpha, at half the size.
    /// </summary>
    public byte* ToGrayAlpha()
    {
        var pixels = ByteCount / 4;
        var target = (byte*)NativeMemory.Alloc((nuint)(pixels * 2));
        var source = Pointer;
        for (long i = 0; i < pixels; i++)
        {
            target[2 * i] = source[4 * i];
            target[(2 * i) + 1] = source[(4 * i) + 3];
        }

        return target;
    }

    /// <summary>Makes every smaller level from the full-size one, each a box-filtered half of the one before.</summary>
    public void BuildLevels()
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        var offset = 0L;
        var source = new SKPixmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)Pointer);
        for (var level = 1; level < Levels; level++)
        {
            offset += source.BytesSize;
            var info = new SKImageInfo(Math.Max(1, source.Width / 2), Math.Max(1, source.Height / 2), SKColorType.Rgba8888, SKAlphaType.Premul);
            var target = new SKPixmap(info, (nint)(Pointer + offset));
            source.ScalePixels(target, sampling);
            source.Dispose();
            source = target;
        }

        source.Dispose();
    }

    public void Dispose()
    {
        if (data != null)
        {
            NativeMemory.Free(data);
            data = null;
        }
    }
}
