/*
 * Parses a size in two steps, form and then range; on failure size stays (0, 0) and fault says
 * which step refused it.
 */
using System.Globalization;

namespace Brivane.Desktop.Window;

/// <summary>Reads a window size given as "WxH" in pixels.</summary>
public static class WindowSize
{
    public const int Min = 160, Max = 16384;

    public static bool TryParse(string text, out (int Width, int Height) size, out string? fault)
    {
        size = default;
        var x = text.IndexOfAny(['x', 'X']);
        // Tested before slicing: -1 means no separator, 0 no width. "540x960x2" fails because
        // "960x2" is not all digits.
        if (x <= 0
            || !int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            fault = $"'{text}' is not WIDTHxHEIGHT (for example 540x960)";
            return false;
        }

        // Both limits are themselves allowed: 160 passes, 159 fails.
        if (width < Min || height < Min || width > Max || height > Max)
        {
            fault = $"'{text}': width and height must be between {Min} and {Max} pixels";
            return false;
        }

        size = (width, height);
        fault = null;
        return true;
    }
}
