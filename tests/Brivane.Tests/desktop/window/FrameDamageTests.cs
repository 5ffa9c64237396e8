/*
 * Feeds FrameDamage successive lists of draw commands and checks the rectangle that must be
 * painted again. Next compares a frame with the one given before it, so a test needs a first call
 * to set the baseline. Small factories build the sprite, clip and text commands, and Damage runs a
 * before-and-after pair on a fresh instance. Expected rectangles are worked out by hand from the
 * bounds.
 */
using Brivane.Desktop.Window;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.Desktop.Window;

public class FrameDamageTests
{
    /// <summary>
    /// Shared by all image commands, so two of them differ just in place, size or rotation.
    /// </summary>
    private static readonly Sprite Picture = new("Sheet", 0, 100, 100);

    private static DrawCommand Image(float x, float y, float size = 100, float rotation = 0) =>
        new() { Kind = DrawKind.Sprite, Bounds = new RectF(x, y, size, size), Sprite = Picture, Color = new Color4(1, 1, 1), Rotation = rotation };

    private static DrawCommand ClipOn(float x, float y, float w, float h) => new() { Kind = DrawKind.ClipOn, Bounds = new RectF(x, y, w, h) };

    private static readonly DrawCommand ClipOff = new() { Kind = DrawKind.ClipOff };

    private static DrawCommand Label(string text) =>
        new() { Kind = DrawKind.Text, Bounds = new RectF(100, 500, 200, 40), Text = text.AsMemory(), FontSize = 20, Color = new Color4(1, 1, 1) };

    private static RectF Damage(DrawCommand[] before, DrawCommand[] now)
    {
        var damage = new FrameDamage();
        // This result is dropped: a first frame is damaged everywhere, and the call serves to
        // record the frame.
        damage.Next(before);
        return damage.Next(now);
    }

    [Fact]
    public void The_first_frame_and_a_frame_after_invalidation_are_damaged_everywhere_and_a_still_frame_nowhere()
    {
        var damage = new FrameDamage();
        DrawCommand[] frame = [Image(0, 0), Image(200, 0)];

        Assert.Equal(FrameDamage.Everything, damage.Next(frame));
        // Zero width stands for no damage.
        Assert.Equal(0f, damage.Next(frame).Width);
        damage.Invalidate();
        Assert.Equal(FrameDamage.Everything, damage.Next(frame));
    }

    /// <summary>
    /// Expected areas are unions of old and new places. The moved picture covers x 200 to 300, then
    /// 220 to 320, and y 0 to 100, then 10 to 110, which gives 120×110. Under the mask the strip's
    /// visible part reaches down to 50, then 60, hence the height of 60. The turned picture sweeps
    /// a circle about (50, 50) whose radius is half its diagonal, 70.71.
    /// </summary>
    public static TheoryData<string, DrawCommand[], DrawCommand[], RectF> Cases => new()
    {
        { "a picture moved: where it was and where it is", [Image(0, 0), Image(200, 0), Image(0, 300)], [Image(0, 0), Image(220, 10), Image(0, 300)], new RectF(200, 0, 120, 110) },
        { "a dialog added on top: only the dialog", [Image(0, 0), Image(200, 0)], [Image(0, 0), Image(200, 0), Image(400, 400, 50)], new RectF(400, 400, 50, 50) },
        { "a picture gone from the middle: where it was", [Image(0, 0), Image(200, 0), Image(0, 300)], [Image(0, 0), Image(0, 300)], new RectF(200, 0, 100, 100) },
        { "a strip moving under a mask: only inside the mask", [ClipOn(0, 0, 100, 100), Image(0, -50), ClipOff, Image(500, 500)], [ClipOn(0, 0, 100, 100), Image(0, -40), ClipOff, Image(500, 500)], new RectF(0, 0, 100, 60) },
        { "a mask moved: its old and new place", [ClipOn(0, 0, 100, 100), Image(0, 0), ClipOff], [ClipOn(50, 0, 100, 100), Image(0, 0), ClipOff], new RectF(0, 0, 150, 100) },
        { "a picture turned: the circle it sweeps", [Image(0, 0)], [Image(0, 0, rotation: 30)], new RectF(50 - 70.710678f, 50 - 70.710678f, 141.42136f, 141.42136f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_damage_covers_what_changed_and_no_more(string what, DrawCommand[] before, DrawCommand[] now, RectF expected)
    {
        var damage = Damage(before, now);

        Assert.True(Near(expected, damage), $"{what}: {damage} instead of {expected}");
    }

    [Fact]
    public void A_changed_text_damages_its_box_with_room_for_its_shadow_and_a_picture_drawn_over_it_is_drawn_again()
    {
        // The unchanged picture overlaps the label and spans y 480 to 580. Only the label's
        // surroundings may be damaged, not the whole picture.
        var damage = Damage([Label("100"), Image(150, 480)], [Label("200"), Image(150, 480)]);

        // The label's box is x 100 to 300 and y 500 to 540; the damage must reach beyond it on all
        // four sides.
        Assert.True(damage.X < 100 && damage.Right > 300 && damage.Y < 500 && damage.Bottom > 540, damage.ToString());
        Assert.True(damage.Width < 240 && damage.Height < 80, $"{damage} is more than the label");
    }

    [Fact]
    public void A_number_rewritten_in_its_own_buffer_between_frames_is_seen_as_changed()
    {
        // A counter's text is a view of a buffer it reuses: the last frame's command sees the new digits too.
        var digits = "100".ToCharArray();
        // Both frames hold the same array, so comparing the old command with the new one would
        // find no difference. FrameDamage has to keep something of the text as it was at the time
        // of the call.
        var counter = new DrawCommand { Kind = DrawKind.Text, Bounds = new RectF(100, 500, 200, 40), Text = digits, FontSize = 20, Color = new Color4(1, 1, 1) };
        var damage = new FrameDamage();
        damage.Next([counter]);

        "200".CopyTo(digits);

        Assert.True(damage.Next([counter]).Width > 0, "the new digits were not drawn");
        // The second call must also have recorded the new digits, or this still frame would show
        // damage.
        Assert.Equal(0f, damage.Next([counter]).Width);
    }

    /// <summary>
    /// Allows a hundredth of a unit, as the circle's bounds are not exact in floats.
    /// </summary>
    private static bool Near(RectF a, RectF b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
}
