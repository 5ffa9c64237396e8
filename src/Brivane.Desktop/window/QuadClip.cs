using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// A mask's clip applied to an axis-aligned quad on the CPU: the quad and its texture rectangle are cut to
/// the clip. A software renderer then shades only what shows, and the batch is not broken by a scissor.
/// </summary>
public static class QuadClip
{
    /// <summary>Cuts <paramref name="target"/> to <paramref name="clip"/> and <paramref name="source"/> in proportion; false when nothing is left.</summary>
    public static bool Cut(in RectF clip, ref Rectangle target, ref Rectangle source)
    {
        var left = MathF.Max(target.X, clip.X);
        var top = MathF.Max(target.Y, clip.Y);
        var right = MathF.Min(target.X + target.Width, clip.Right);
        var bottom = MathF.Min(target.Y + target.Height, clip.Bottom);
        if (right <= left || bottom <= top || target.Width <= 0 || target.Height <= 0)
        {
            return false;
        }

        var sx = source.Width / target.Width;
        var sy = source.Height / target.Height;
        source = new Rectangle(
            source.X + ((left - target.X) * sx),
            source.Y + ((top - target.Y) * sy),
            (right - left) * sx,
            (bottom - top) * sy);
        target = new Rectangle(left, top, right - left, bottom - top);
        return true;
    }
}
