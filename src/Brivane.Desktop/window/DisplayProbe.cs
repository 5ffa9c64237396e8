using System.Runtime.InteropServices;

namespace Brivane.Desktop.Window;

/// <summary>
/// Checks that a window can be had before raylib is asked for one: raylib does not stop when its window
/// library finds no display, and then crashes. On Linux that means opening (and closing) the X display.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a display can be opened, else why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "DISPLAY is not set (the window needs X11 or Xvfb)";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return "the X11 library (libX11.so.6) is not installed";
        }

        var connection = ((delegate* unmanaged<nint, nint>)open)(0);
        if (connection == 0)
        {
            return $"the X display '{display}' cannot be opened";
        }

        _ = ((delegate* unmanaged<nint, int>)close)(connection);
        return null;
    }
}
