using System.Runtime.InteropServices;

namespace Brivane.Desktop.Window;

/// <summary>
/// Checks that a window can be had before raylib is asked for one: raylib does not stop when its window
/// library finds no display, and then crashes. On Linux that means opening the X display, and keeping
/// the connection until raylib has its own: an X server with no client left resets, and refuses the
/// next connection while it does (a fresh Xvfb does exactly that between a probe and the window).
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>A held display connection, or null with why no display can be opened. Dispose once the window is open.</summary>
    public static IDisposable? Open(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new Held(0, 0);
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            whyNot = "DISPLAY is not set (the window needs X11 or Xvfb)";
            return null;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            whyNot = "the X11 library (libX11.so.6) is not installed";
            return null;
        }

        var connection = ((delegate* unmanaged<nint, nint>)open)(0);
        if (connection == 0)
        {
            whyNot = $"the X display '{display}' cannot be opened";
            return null;
        }

        return new Held(connection, close);
    }

    private sealed class Held(nint connection, nint close) : IDisposable
    {
        private nint connection = connection;

        public void Dispose()
        {
            if (connection != 0)
            {
                _ = ((delegate* unmanaged<nint, int>)close)(connection);
                connection = 0;
            }
        }
    }
}
