/*
 * Paints the backdrop into a bitmap at two sizes and compares each row with the one below it, to
 * catch a horizontal seam in the shading.
 */
using Brivane.Desktop.Art;
using SkiaSharp;

namespace Brivane.Tests.Desktop.Art;

public sealed class BackdropTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(432, 768)]
    public void No_row_of_the_backdrop_steps_in_brightness_across_the_width(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        // The canvas is disposed before the pixels are read, so that its drawing is finished.
        using (var canvas = new SKCanvas(bitmap))
        {
            UiPainter.Backdrop(canvas, new SKSize(width, height));
        }

        // A ray's edge crosses a row at a few columns; a seam would step at most of them.
        for (var y = 0; y + 1 < height; y++)
        {
            // Counts the columns where brightness changes by more than 3 between the two rows. The
            // count must stay below a tenth of the width: under 72 of 720, or under 43 of 432.
            var stepping = 0;
            for (var x = 0; x < width; x++)
            {
                if (Math.Abs(Brightness(bitmap.GetPixel(x, y)) - Brightness(bitmap.GetPixel(x, y + 1))) > 3)
                {
                    stepping++;
                }
            }

            Assert.True(stepping < width / 10, $"row {y} steps in {stepping} of {width} columns");
        }
    }

    private static int Brightness(SKColor colour) => (colour.Red + colour.Green + colour.Blue) / 3;
}
