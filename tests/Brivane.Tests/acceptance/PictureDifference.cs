using SkiaSharp;

namespace Brivane.Tests.Acceptance;

/// <summary>A rectangle of the virtual screen (720 × 1280 units) left out of a comparison: something that legitimately moves.</summary>
public readonly record struct Mask(float X, float Y, float Width, float Height)
{
    /// <summary>A mask given by its centre and size, as the templates place nodes.</summary>
    public static Mask Centred(float x, float y, float width, float height) => new(x - (width / 2f), y - (height / 2f), width, height);
}

/// <summary>
/// A perceptual comparison of two screenshots: colours are compared in CIELAB (a difference of about 2.3
/// is just noticeable), pixels that differ by more than <see cref="PixelThreshold"/> are counted in blocks,
/// and a block in which more than <see cref="BlockShare"/> of the pixels differ fails the comparison. Single
/// stray pixels (anti-aliasing, a dithered gradient) pass; a moved button, a missing word or another screen
/// does not.
/// </summary>
public sealed class PictureDifference
{
    public const double PixelThreshold = 12.0;
    public const double BlockShare = 0.2;
    public const int BlockSize = 12;

    private PictureDifference(int width, int height, bool[] differs, bool[] masked, IReadOnlyList<(int X, int Y)> failing, string? sizeFault)
    {
        Width = width;
        Height = height;
        Differs = differs;
        Masked = masked;
        FailingBlocks = failing;
        SizeFault = sizeFault;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Per pixel (row-major): whether it differs by more than the threshold outside the masks.</summary>
    public bool[] Differs { get; }

    public bool[] Masked { get; }

    /// <summary>The top-left pixel of every failing block.</summary>
    public IReadOnlyList<(int X, int Y)> FailingBlocks { get; }

    /// <summary>Set when the pictures are not of one size.</summary>
    public string? SizeFault { get; }

    public bool Matches => SizeFault is null && FailingBlocks.Count == 0;

    public string Describe() =>
        SizeFault ?? (Matches ? "matches" : $"{FailingBlocks.Count} block(s) of {BlockSize} px differ, the first at ({FailingBlocks[0].X}, {FailingBlocks[0].Y}) px");

    public static PictureDifference Compare(SKBitmap actual, SKBitmap expected, IReadOnlyList<Mask> masks)
    {
        if (actual.Width != expected.Width || actual.Height != expected.Height)
        {
            return new(actual.Width, actual.Height, [], [], [], $"the picture is {actual.Width} × {actual.Height} px, the reference {expected.Width} × {expected.Height} px");
        }

        var (width, height) = (actual.Width, actual.Height);
        var masked = MaskPixels(width, height, masks);
        var differs = new bool[width * height];
        var a = actual.Pixels;
        var e = expected.Pixels;
        for (var index = 0; index < differs.Length; index++)
        {
            differs[index] = !masked[index] && DeltaE(a[index], e[index]) > PixelThreshold;
        }

        var failing = new List<(int, int)>();
        for (var top = 0; top < height; top += BlockSize)
        {
            for (var left = 0; left < width; left += BlockSize)
            {
                var (count, total) = (0, 0);
                for (var y = top; y < Math.Min(height, top + BlockSize); y++)
                {
                    for (var x = left; x < Math.Min(width, left + BlockSize); x++)
                    {
                        total++;
                        count += differs[(y * width) + x] ? 1 : 0;
                    }
                }

                if (count > BlockShare * total)
                {
                    failing.Add((left, top));
                }
            }
        }

        return new(width, height, differs, masked, failing, null);
    }

    /// <summary>The actual picture dimmed, with differing pixels in red, failing blocks outlined and masks tinted blue.</summary>
    public SKBitmap Picture(SKBitmap actual)
    {
        var picture = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (SizeFault is not null)
        {
            actual.CopyTo(picture);
            return picture;
        }

        var source = actual.Pixels;
        var pixels = new SKColor[source.Length];
        for (var index = 0; index < pixels.Length; index++)
        {
            var c = source[index];
            pixels[index] = Differs[index] ? new SKColor(255, 0, 0)
                : Masked[index] ? new SKColor((byte)(c.Red / 4), (byte)(c.Green / 4), (byte)(100 + (c.Blue / 3)))
                : new SKColor((byte)(c.Red / 3), (byte)(c.Green / 3), (byte)(c.Blue / 3));
        }

        picture.Pixels = pixels;
        using var canvas = new SKCanvas(picture);
        using var outline = new SKPaint { Color = SKColors.Yellow, Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        foreach (var (x, y) in FailingBlocks)
        {
            canvas.DrawRect(x, y, BlockSize, BlockSize, outline);
        }

        return picture;
    }

    private static bool[] MaskPixels(int width, int height, IReadOnlyList<Mask> masks)
    {
        var masked = new bool[width * height];
        var scale = Math.Min(width / GameUnderTest.VirtualWidth, height / GameUnderTest.VirtualHeight);
        var (offsetX, offsetY) = ((width - (GameUnderTest.VirtualWidth * scale)) / 2f, (height - (GameUnderTest.VirtualHeight * scale)) / 2f);
        foreach (var mask in masks)
        {
            var left = Math.Max(0, (int)Math.Floor(offsetX + (mask.X * scale)));
            var top = Math.Max(0, (int)Math.Floor(offsetY + (mask.Y * scale)));
            var right = Math.Min(width, (int)Math.Ceiling(offsetX + ((mask.X + mask.Width) * scale)));
            var bottom = Math.Min(height, (int)Math.Ceiling(offsetY + ((mask.Y + mask.Height) * scale)));
            for (var y = top; y < bottom; y++)
            {
                Array.Fill(masked, true, (y * width) + left, Math.Max(0, right - left));
            }
        }

        return masked;
    }

    /// <summary>The CIE76 colour difference of two sRGB colours.</summary>
    public static double DeltaE(SKColor first, SKColor second)
    {
        var (l1, a1, b1) = Lab(first);
        var (l2, a2, b2) = Lab(second);
        return Math.Sqrt(((l1 - l2) * (l1 - l2)) + ((a1 - a2) * (a1 - a2)) + ((b1 - b2) * (b1 - b2)));
    }

    private static (double L, double A, double B) Lab(SKColor colour)
    {
        var (r, g, b) = (Linear(colour.Red), Linear(colour.Green), Linear(colour.Blue));
        var x = ((0.4124 * r) + (0.3576 * g) + (0.1805 * b)) / 0.95047;
        var y = (0.2126 * r) + (0.7152 * g) + (0.0722 * b);
        var z = ((0.0193 * r) + (0.1192 * g) + (0.9505 * b)) / 1.08883;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return ((116 * fy) - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : (7.787 * t) + (16.0 / 116.0);
}
