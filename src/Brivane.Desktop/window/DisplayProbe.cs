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

    /// <summary>
    /// The size of the default screen in pixels, asked of the X server before the window exists (so the
    /// pictures can be painted for the window's size while it comes up); null when it cannot be asked.
    /// </summary>
    public static (int Width, int Height)? ScreenSize()
    {
        if ((!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var screen)
            || !NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width)
            || !NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height))
        {
            return null;
        }

        var connection = ((delegate* unmanaged<nint, nint>)open)(0);
        if (connection == 0)
        {
            return null;
        }

        var number = ((delegate* unmanaged<nint, int>)screen)(connection);
        var size = (((delegate* unmanaged<nint, int, int>)width)(connection, number), ((delegate* unmanaged<nint, int, int>)height)(connection, number));
        _ = ((delegate* unmanaged<nint, int>)close)(connection);
        return size.Item1 > 0 && size.Item2 > 0 ? size : null;
    }
}
