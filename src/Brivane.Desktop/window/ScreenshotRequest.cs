/*
 * Turns one text into a capture request, checking separator, frame number and extension in turn;
 * the first failure returns false with a null request and a message in fault.
 */
using System.Globalization;

namespace Brivane.Desktop.Window;

/// <summary>A frame to capture: "FRAME:PATH", the frame counted from 1, the path of a PNG file.</summary>
public sealed record ScreenshotRequest(long Frame, string Path)
{
    public static bool TryParse(string text, out ScreenshotRequest? request, out string? fault)
    {
        request = null;
        var colon = text.IndexOf(':');
        // The first colon splits, so the path may hold more: "3:C:\a.png" gives frame 3 and
        // "C:\a.png".
        if (colon <= 0 || colon == text.Length - 1)
        {
            fault = $"'{text}' is not FRAME:PATH";
            return false;
        }

        // NumberStyles.None admits digits only, so signs, spaces and overflowing numbers fail
        // here.
        if (!long.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            fault = $"'{text[..colon]}' is not a frame number (1 or more)";
            return false;
        }

        var path = text[(colon + 1)..];
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            fault = $"'{path}' must name a .png file";
            return false;
        }

        request = new ScreenshotRequest(frame, path);
        fault = null;
        return true;
    }
}
