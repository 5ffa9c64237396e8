using Brivane.Content;
using System.Numerics;
using Brivane.Platform.Runtime;

namespace Brivane.Desktop.Window;

/// <summary>
/// The fit of the 720 × 1280 virtual screen into a window: the largest uniform scale that shows all of it,
/// centred, with bars on the sides or at the top and bottom.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, int WindowWidth, int WindowHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Max(0.01f, MathF.Min((float)windowWidth / VirtualScreen.Width, (float)windowHeight / VirtualScreen.Height));
        var offset = new Vector2(
            MathF.Round((windowWidth - (VirtualScreen.Width * scale)) / 2f),
            MathF.Round((windowHeight - (VirtualScreen.Height * scale)) / 2f));
        return new Letterbox(scale, offset, windowWidth, windowHeight);
    }

    /// <summary>A window pixel position in virtual units (may lie outside the screen, in a bar).</summary>
    public Vector2 ToVirtual(Vector2 window) => (window - Offset) / Scale;

    /// <summary>A virtual position in window pixels.</summary>
    public Vector2 ToWindow(Vector2 point) => (point * Scale) + Offset;

    /// <summary>The window-pixel rectangle of a virtual rectangle, rounded outwards to whole pixels.</summary>
    public (int X, int Y, int Width, int Height) ToWindowPixels(RectF box)
    {
        var topLeft = ToWindow(new Vector2(box.X, box.Y));
        var bottomRight = ToWindow(new Vector2(box.Right, box.Bottom));
        var x = (int)MathF.Floor(topLeft.X);
        var y = (int)MathF.Floor(topLeft.Y);
        return (x, y, Math.Max(0, (int)MathF.Ceiling(bottomRight.X) - x), Math.Max(0, (int)MathF.Ceiling(bottomRight.Y) - y));
    }

    /// <summary>
    /// The default window for a monitor: about three quarters of its height, the virtual screen's shape.
    /// </summary>
    public static (int Width, int Height) DefaultWindow(int monitorWidth, int monitorHeight)
    {
        var height = Math.Max(320, (int)(monitorHeight * 0.75));
        var width = (int)Math.Round(height * (double)VirtualScreen.Width / VirtualScreen.Height);
        if (monitorWidth > 0 && width > monitorWidth * 0.9)
        {
            width = (int)(monitorWidth * 0.9);
            height = (int)Math.Round(width * (double)VirtualScreen.Height / VirtualScreen.Width);
        }

        return (width, height);
    }
}
