/*
 * Checks the byte layout and the contents of a MipChain, which keeps its levels in one buffer with
 * the full-size level first. Chains are built from a bitmap to test sizes and averaging, or blank
 * to test painting through a region. The tests index the bytes directly at four per pixel, so they
 * depend on that order.
 */
using Brivane.Desktop.Art;
using SkiaSharp;

namespace Brivane.Tests.Desktop.Art;

public class MipChainTests
{
    /// <summary>
    /// Each side halves rounding down but stays at least 1: 6×3 gives 3×1, then 1×1, which is 22
    /// pixels or 88 bytes.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 3, (18 + 3 + 1) * 4)] // 6×3, 3×1, 1×1
    [InlineData(1, 1, 1, 4)]
    [InlineData(192, 192, 8, (36864 + 9216 + 2304 + 576 + 144 + 36 + 9 + 1) * 4)]
    public void Levels_halve_down_to_one_pixel_laid_one_after_another(int width, int height, int levels, int bytes)
    {
        using var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

        using var chain = MipChain.From(picture);

        Assert.Equal((levels, bytes), (chain.Levels, chain.Bytes.Length));
    }

    [Fact]
    public void Smaller_levels_average_the_premultiplied_pixels()
    {
        using var picture = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawRect(0, 0, 2, 4, new SKPaint { Color = new SKColor(255, 0, 0) });
        }

        using var chain = MipChain.From(picture);

        // Level 1 (2×2) starts after the 16 full-size pixels: its left pixels are red, its right ones clear.
        var level1 = chain.Bytes.Slice(16 * 4, 2 * 2 * 4).ToArray();
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 255, 0, 0, 0, 0 }, level1);
        // The last pixel averages half red and half clear, about 127. Red equals alpha because the
        // colour is premultiplied.
        var last = chain.Bytes[^4..].ToArray();
        Assert.InRange(last[0], 120, 135);
        Assert.Equal(last[0], last[3]);
    }

    [Fact]
    public void A_region_paints_straight_into_the_full_size_level_and_nowhere_else()
    {
        using var chain = MipChain.Blank(8, 4);
        using (var region = chain.Region(2, 1, 3, 2))
        {
            region.Erase(SKColors.White);
        }

        var level0 = chain.Bytes[..(8 * 4 * 4)];
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                var inside = x is >= 2 and < 5 && y is >= 1 and < 3;
                // This reads the alpha byte: pixel (2, 1) has it at ((8 + 2) * 4) + 3 = 43.
                Assert.Equal(inside ? 255 : 0, level0[(((y * 8) + x) * 4) + 3]);
            }
        }

        // Columns 6 to 8 would pass the last column, 7.
        Assert.Throws<ArgumentOutOfRangeException>(() => chain.Region(6, 0, 3, 1));
    }
}
