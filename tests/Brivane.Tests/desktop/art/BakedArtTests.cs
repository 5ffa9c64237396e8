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
        fonts = ArtFonts.Load(ArtFonts.FindHeavy(NullLog.Instance), FontLocator.Locate(null, NullLog.Instance), NullLog.Instance);
        art = BakedArt.Bake(ArtCatalogue.All, fonts);
    }

    public void Dispose()
    {
        art.Dispose();
        fonts.Dispose();
    }

    private static int Opaque(MipChain picture)
    {
        var count = 0;
        for (var alpha = 3; alpha < picture.Width * picture.Height * 4; alpha += 4)
        {
            count += picture.Data[alpha] > 128 ? 1 : 0;
        }

        return count;
    }

    [Fact]
    public void Every_picture_of_the_catalogue_is_painted_at_its_pixel_size_and_shows_something()
    {
        Assert.All(ArtCatalogue.All, sheet =>
        {
            var pictures = art[sheet.Path];
            Assert.Equal(sheet.Count, pictures.Length);
            Assert.All(pictures, (picture, index) =>
            {
                Assert.Equal((sheet.Width, sheet.Height), (picture.Width, picture.Height));
                Assert.True(picture.Levels > 1, "mipmap levels were made");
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
        var symbols = art[ArtCatalogue.Symbols.Path];
        for (var code = 0; code < 12; code++)
        {
            Assert.True(Opaque(symbols[(2 * code) + 1]) > Opaque(symbols[2 * code]), $"symbol {code} is not highlighted");
        }

        var plain = Enumerable.Range(0, 12).Select(code => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(symbols[2 * code].Data))).ToList();
        Assert.Equal(12, plain.Distinct().Count());
    }

    [Fact]
    public void The_wheel_puts_segment_k_sixty_degrees_times_k_anticlockwise_from_the_top()
    {
        // Segment colours differ, so the colour half-way out at each segment's centre angle tells them apart;
        // the sample at the top is segment 0 and going anticlockwise meets 1, 2, ... in turn.
        using var disc = art[ArtCatalogue.Wheel.Path][ArtCatalogue.WheelDisc].ToBitmap();
        var colours = Enumerable.Range(0, 6).Select(k =>
        {
            var angle = (-90 - (60 * k)) * Math.PI / 180;
            var r = disc.Width * 0.39;
            return disc.GetPixel((int)((disc.Width / 2) + (r * Math.Cos(angle))), (int)((disc.Height / 2) + (r * Math.Sin(angle))));
        }).ToList();

        Assert.Equal(6, colours.Distinct().Count());
        Assert.True(colours[0].Red > 150 && colours[0].Blue < 100, "segment 0 (1000) is the red one at the top");
    }
}
