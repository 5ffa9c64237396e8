/*
 * Checks how the 720×1280 virtual screen is placed in a window. Fit gives the scale and offset,
 * and the other tests map points and rectangles through the box it returns. DefaultWindow is
 * tested apart, from monitor sizes.
 */
using System.Numerics;
using Brivane.Desktop.Window;

namespace Brivane.Tests.Desktop.Window;

public class LetterboxTests
{
    /// <summary>
    /// The smaller ratio wins: 360×1280 gives 0.5 from the width, so the picture is 640 high and
    /// leaves bars of 320.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 0f, 0f)] // exact fit
    [InlineData(1280, 1280, 1f, 280f, 0f)] // bars left and right
    [InlineData(360, 1280, 0.5f, 0f, 320f)] // bars top and bottom
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    public void The_virtual_screen_is_scaled_uniformly_and_centred(int width, int height, float scale, float x, float y)
    {
        var box = Letterbox.Fit(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
    }

    [Fact]
    public void The_mouse_maps_to_virtual_units_and_back()
    {
        var box = Letterbox.Fit(1280, 1280);

        Assert.Equal(new Vector2(0, 0), box.ToVirtual(new Vector2(280, 0)));
        Assert.Equal(new Vector2(720, 1280), box.ToVirtual(new Vector2(1000, 1280)));
        // Points in a bar are not clamped: x = 100 maps to -180.
        Assert.True(box.ToVirtual(new Vector2(100, 600)).X < 0, "a click in the bar lies outside the screen");
        Assert.Equal(new Vector2(640, 640), box.ToWindow(box.ToVirtual(new Vector2(640, 640))));
    }

    [Fact]
    public void A_clip_rectangle_covers_every_pixel_it_touches()
    {
        var box = Letterbox.Fit(540, 960);

        // At scale 0.75, x runs from 7.5 to 22.5 and y from 15.375 to 30.375. Rounding outwards
        // gives pixels 7 to 23 and 15 to 31, both 16 long.
        Assert.Equal((7, 15, 16, 16), box.ToWindowPixels(new Brivane.Platform.Runtime.RectF(10, 20.5f, 20, 20)));
    }

    /// <summary>
    /// For 1080 the height is 810 and the width 455.6, rounded to 456. On the narrow monitor the
    /// width is 360, nine tenths of 400, and the height follows from it.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 456, 810)]
    [InlineData(2560, 1440, 608, 1080)]
    [InlineData(800, 1280, 540, 960)]
    [InlineData(400, 2000, 360, 640)] // a narrow monitor: the width limits the window
    public void The_default_window_is_three_quarters_of_the_monitors_height(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), Letterbox.DefaultWindow(monitorWidth, monitorHeight));
    }
}
