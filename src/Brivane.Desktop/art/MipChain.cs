using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// A picture with every smaller level down to 1 × 1, made on the CPU while painting (in parallel), so the
/// textures need no mipmap generation on the GPU (slow on software renderers). The levels lie one after
/// another, each half the size of the one before (rounded down, at least 1), the layout raylib uploads.
/// </summary>
public sealed class MipChain
{
    private MipChain(int width, int height, int levels, byte[] data)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Data = data;
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    /// <summary>Premultiplied RGBA bytes of every level.</summary>
    public byte[] Data { get; }

    /// <summary>The full-size level as a bitmap of its own (a copy), for checks and previews.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Data.AsSpan(0, Width * Height * 4).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    public static unsafe MipChain From(SKBitmap picture)
    {
        var levels = 1;
        long total = 0;
        for (int w = picture.Width, h = picture.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), levels++)
        {
            total += (long)w * h * 4;
            if (w == 1 && h == 1)
            {
                break;
            }
        }

        var data = new byte[total];
        picture.GetPixelSpan().CopyTo(data);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        fixed (byte* start = data)
        {
            var offset = 0L;
            var source = new SKPixmap(picture.Info, (nint)start);
            for (var level = 1; level < levels; level++)
            {
                offset += source.BytesSize;
                var info = new SKImageInfo(Math.Max(1, source.Width / 2), Math.Max(1, source.Height / 2), SKColorType.Rgba8888, SKAlphaType.Premul);
                var target = new SKPixmap(info, (nint)(start + offset));
                source.ScalePixels(target, sampling);
                source.Dispose();
                source = target;
            }

            source.Dispose();
        }

        return new MipChain(picture.Width, picture.Height, levels, data);
    }
}
