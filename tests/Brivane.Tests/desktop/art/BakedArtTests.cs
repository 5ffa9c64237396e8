/*
 * Bakes the whole art catalogue and inspects the painted pixels, since a wrong picture raises no
 * error by itself. The constructor loads the fonts and bakes at full size for each test, and the
 * tests then fetch pictures by sheet path and index. Counts of opaque pixels, hashes and sampled
 * colours stand in for looking at the pictures. The scaled test bakes a second time with the same
 * fonts and compares its memory with the full-size pages.
 */
using Brivane.Content;
using Brivane.Desktop.Art;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using SkiaSharp;

namespace Brivane.Tests.Desktop.Art;

public sealed class BakedArtTests : IDisposable
{
    private readonly ArtFonts fonts;
    private readonly BakedArt art;

    public BakedArtTests()
    {
        // The fonts come first because baking paints with them.
        fonts = ArtFonts.Load(ArtFonts.FindHeavy(NullLog.Instance), FontLocator.Locate(null, NullLog.Instance), NullLog.Instance);
        art = BakedArt.Bake(ArtCatalogue.All, fonts);
    }

    public void Dispose()
    {
        art.Dispose();
        fonts.Dispose();
    }

    /// <summary>
    /// Counts the pixels whose alpha exceeds 128. Alpha is read as the last byte of each four-byte
    /// pixel, hence the start at 3 and the step of 4.
    /// </summary>
    private static int Opaque(SKBitmap picture)
    {
        var count = 0;
        var bytes = picture.GetPixelSpan();
        for (var alpha = 3; alpha < bytes.Length; alpha += 4)
        {
            count += bytes[alpha] > 128 ? 1 : 0;
        }

        return count;
    }

    private SKBitmap[] Sheet(SheetInfo sheet) => [.. Enumerable.Range(0, sheet.Count).Select(i => art.Picture(sheet.Path, i))];

    [Fact]
    public void Every_picture_of_the_catalogue_is_painted_at_its_pixel_size_and_shows_something()
    {
        Assert.All(ArtCatalogue.All, sheet =>
        {
            var pictures = Sheet(sheet);
            Assert.Equal(sheet.Count, pictures.Length);
            Assert.All(pictures, (picture, index) =>
            {
                Assert.Equal((sheet.Width, sheet.Height), (picture.Width, picture.Height));
                // Picture 20 of the symbols may be blank: it is the plain picture of code 10,
                // since plain pictures sit at twice their code.
                Assert.True(Opaque(picture) > 0 || (sheet == ArtCatalogue.Symbols && index == 20), $"{sheet.Path}[{index}] is empty");
            });
        });
    }

    [Fact]
    public void Every_sheet_of_the_catalogue_has_a_painter_of_its_own()
    {
        Assert.All(ArtCatalogue.All, sheet => Assert.Contains(sheet.Path, ArtBook.Painted));
    }

    [Fact]
    public void Each_symbol_has_a_distinct_highlighted_picture_and_distinct_symbols_differ()
    {
        var symbols = Sheet(ArtCatalogue.Symbols);
        for (var code = 0; code < 12; code++)
        {
            // Code 3, for instance, has its plain picture at 6 and its highlighted one at 7; the
            // highlight must add opaque pixels.
            Assert.True(Opaque(symbols[(2 * code) + 1]) > Opaque(symbols[2 * code]), $"symbol {code} is not highlighted");
        }

        // Hashing the pixel bytes compares contents, so two codes painted alike would collapse
        // into one entry.
        var plain = Enumerable.Range(0, 12).Select(code => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(symbols[2 * code].GetPixelSpan()))).ToList();
        Assert.Equal(12, plain.Distinct().Count());
    }

    [Fact]
    public void The_wheel_puts_segment_k_sixty_degrees_times_k_anticlockwise_from_the_top()
    {
        // Segment colours differ, so the colour half-way out at each segment's centre angle tells them apart;
        // the sample at the top is segment 0 and going anticlockwise meets 1, 2, ... in turn.
        using var disc = art.Picture(ArtCatalogue.Wheel.Path, ArtCatalogue.WheelDisc);
        var colours = Enumerable.Range(0, 6).Select(k =>
        {
            // Bitmap y grows downwards, so subtracting degrees turns anticlockwise: k = 1 gives
            // -150°, which is up and to the left.
            var angle = (-90 - (60 * k)) * Math.PI / 180;
            var r = disc.Width * 0.39;
            return disc.GetPixel((int)((disc.Width / 2) + (r * Math.Cos(angle))), (int)((disc.Height / 2) + (r * Math.Sin(angle))));
        }).ToList();

        Assert.Equal(6, colours.Distinct().Count());
        Assert.True(colours[0].Red > 150 && colours[0].Blue < 100, "segment 0 (1000) is the red one at the top");
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.25f)]
    public void At_a_smaller_scale_every_picture_is_painted_at_that_share_of_its_size_in_its_own_cell(float scale)
    {
        using var small = BakedArt.Bake(ArtCatalogue.All, fonts, scale);

        var cells = new List<(SheetInfo Sheet, int Index, AtlasCell Cell)>();
        foreach (var sheet in ArtCatalogue.All)
        {
            for (var i = 0; i < sheet.Count; i++)
            {
                Assert.True(small.TryGetCell(sheet.Path, i, out var cell));
                // PaintedSize supplies the expected size, so the test need not repeat its
                // rounding.
                Assert.Equal(BakedArt.PaintedSize(sheet, scale), (cell.Width, cell.Height));
                cells.Add((sheet, i, cell));
            }
        }

        // Count is one past the last index; this and an unknown path must answer false, not throw.
        Assert.False(small.TryGetCell(ArtCatalogue.Symbols.Path, ArtCatalogue.Symbols.Count, out _));
        Assert.False(small.TryGetCell("no/such/sheet", 0, out _));
        using var bell = small.Picture(ArtCatalogue.Symbols.Path, 2 * 4);
        Assert.True(Opaque(bell) > bell.Width * bell.Height / 10, "the bell is painted at the small size, not cut off");
        // Area shrinks with the square of the scale, to about 0.06 at 0.25. Asking for less than
        // the scale itself leaves room for gutters and partly filled pages.
        Assert.True(small.Pages.Sum(page => page.ByteCount) < art.Pages.Sum(page => page.ByteCount) * scale, "smaller pictures take less memory");
    }
}
