using System.Diagnostics;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>The device services on the desktop: language from the environment, quitting, the browser.</summary>
internal sealed class RaylibHost(ILog log) : IHostPlatform
{
    public SystemLanguage Language { get; } = SystemLanguageReader.Read();

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Starts the desktop's opener with the address as a single argument: no shell ever parses it.</summary>
    public void OpenWebPage(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            log.Info("Web page opened: " + address.AbsoluteUri);
        }
        catch (Exception fault) when (fault is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Web page could not be opened ({opener}: {fault.Message}): {address.AbsoluteUri}");
        }
    }

    /// <summary>The window keeps the size the player chose; only a full-screen request is followed.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (fullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>
    /// The window library already keeps the screen saver off while the window is open; a desktop has no
    /// other sleep setting to change, so the request is only noted.
    /// </summary>
    public void SetSleepAllowed(bool allowed)
    {
        if (log.IsInfoEnabled)
        {
            log.Info("Display sleep " + (allowed ? "allowed" : "held off") + " (the window keeps the screen awake while shown)");
        }
    }
}
