/*
 * Checks that QuadClip.Cut trims a target rectangle to the clip in place, takes the same fractions
 * off the source rectangle, and returns whether anything is left to draw. Both theories measure
 * against one fixed clip and pass fresh rectangles by reference, since the call may change them.
 */
using Brivane.Desktop.Window;
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Tests.Desktop.Window;

public class QuadClipTests
{
    /// <summary>
    /// Spans x 100 to 300 and y 100 to 200. A quad at x 80 with width 50 therefore loses 20 of its
    /// 50 units, or 40 of the picture's 100.
    /// </summary>
    private static readonly RectF Clip = new(100, 100, 200, 100);

    [Theory]
    // Inside: unchanged.
    [InlineData(120, 120, 50, 50, 120, 120, 50, 50, 0, 0, 100, 100)]
    // Across the left edge: the left 40 % goes, from the picture too.
    [InlineData(80, 120, 50, 50, 100, 120, 30, 50, 40, 0, 60, 100)]
    // Across the bottom-right corner.
    [InlineData(280, 180, 40, 40, 280, 180, 20, 20, 0, 0, 50, 50)]
    // Larger than the clip on every side.
    [InlineData(0, 0, 400, 400, 100, 100, 200, 100, 25, 25, 50, 25)]
    public void A_quad_is_cut_to_the_clip_with_its_picture_in_proportion(
        float x, float y, float w, float h, float cx, float cy, float cw, float ch, float sx, float sy, float sw, float sh)
    {
        var target = new Rectangle(x, y, w, h);
        var source = new Rectangle(0, 0, 100, 100);

        Assert.True(QuadClip.Cut(Clip, ref target, ref source));

        Assert.Equal((cx, cy, cw, ch), (target.X, target.Y, target.Width, target.Height));
        Assert.Equal(sx, source.X, 3);
        Assert.Equal(sy, source.Y, 3);
        Assert.Equal(sw, source.Width, 3);
        Assert.Equal(sh, source.Height, 3);
    }

    [Theory]
    [InlineData(0, 0, 50, 50)]
    [InlineData(300, 100, 10, 10)] // touching the right edge only
    [InlineData(150, 150, 0, 10)] // no width
    public void A_quad_outside_the_clip_or_without_area_is_not_drawn(float x, float y, float w, float h)
    {
        var target = new Rectangle(x, y, w, h);
        var source = new Rectangle(0, 0, 10, 10);

        // Sharing an edge is not overlapping: a quad starting at x 300 has zero width left inside
        // the clip.
        Assert.False(QuadClip.Cut(Clip, ref target, ref source));
    }
}
