using System.Diagnostics;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Desktop.Window;

/// <summary>The device services on the desktop: language from the environment, quitting, the browser.</summary>
internal sealed class RaylibHost(ILog log, SystemLanguage? language = null) : IHostPlatform
{
    /// <summary>The system's language, unless the command line named one.</summary>
    public SystemLanguage Language { get; } = language ?? SystemLanguageReader.Read();

    // Set from the signal handler's thread as well as from the game's.
    private volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    public void Quit() => quitRequested = true;

    /// <summary>Starts the desktop's opener with the address as a single argument: no shell ever parses it.</summary>
    public void OpenWebPage(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            var process = Process.Start(start);
            if (process == null)
            {
                log.Error($"Web page could not be opened ({opener} did not start): {address.AbsoluteUri}");
                WebPage.ReportFailure();
                return;
            }

            // The opener answers later (no browser: a non-zero exit); the frame never waits for it.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                if (process.ExitCode != 0)
                {
                    log.Error($"Web page could not be opened ({opener} exit code {process.ExitCode}): {address.AbsoluteUri}");
                    WebPage.ReportFailure();
                }

                process.Dispose();
            };
            log.Info($"Web page handed to {opener}: " + address.AbsoluteUri);
        }
        catch (Exception fault) when (fault is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Web page could not be opened ({opener}: {fault.Message}): {address.AbsoluteUri}");
            WebPage.ReportFailure();
        }
    }

    /// <summary>
    /// The phone build asks for a full-screen 720 × 1280 display at start; on the desktop that is the
    /// virtual screen the window already letterboxes, and the player chooses the window's size and full
    /// screen (F11, Alt+Enter), so the request is only noted.
    /// </summary>
    public bool IsFullScreen { get; internal set; }

    /// <summary>The full screen the game asked for, taken by the backend at the start of the next frame; null when none is waiting.</summary>
    internal bool? FullScreenWanted { get; set; }

    public void SetFullScreen(bool on) => FullScreenWanted = on;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (log.IsInfoEnabled)
        {
            log.Info($"Display of {width} × {height}{(fullScreen ? " full screen" : string.Empty)} requested; the window keeps the player's size ({WindowKeys.FullScreen.Written(" or ")} for full screen)");
        }
    }

    /// <summary>
    /// raylib has no control over the display's sleep, and a desktop player's power settings are theirs;
    /// the request is only noted in the log.
    /// </summary>
    public void SetSleepAllowed(bool allowed)
    {
        if (log.IsInfoEnabled)
        {
            log.Info("Display sleep " + (allowed ? "allowed" : "held off") + " requested; the desktop's own power settings apply");
        }
    }
}
