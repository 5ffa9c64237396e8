using System.Runtime.InteropServices;

namespace Brivane.Desktop.Audio;

/// <summary>
/// Silences the ALSA library's own error printing: on a machine without a sound card it writes a dozen
/// lines to the console while the audio device is looked for, and the game logs the one line that matters.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool done;

    public static void Install()
    {
        if (done || !OperatingSystem.IsLinux())
        {
            return;
        }

        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa) || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // The handler is variadic in C; taking only the fixed arguments is safe for the callee.
        var install = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler;
        install(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
