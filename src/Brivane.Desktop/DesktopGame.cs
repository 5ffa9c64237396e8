using Brivane.Desktop.Advertising;
using Brivane.Desktop.Window;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.Templates;

namespace Brivane.Desktop;

/// <summary>One run of the game in its window: the art and sounds made, the window opened, the loop run.</summary>
public static class DesktopGame
{
    /// <summary>Runs the game on the scene until the window closes; 0 on a clean end, 1 when no window could open.</summary>
    /// <param name="savingStopped">Why the store stopped saving, polled each frame for the on-screen notice (null while it saves).</param>
    public static int Run(WindowOptions options, string scene, ILog log, TextWriter error, DesktopAds? ads = null, Func<string?>? savingStopped = null)
    {
        // The pictures are painted on other threads while the window comes up on this one.
        var assets = GameAssets.Start(options, log);
        if (!RaylibBackend.OpenWindow(options, log))
        {
            assets.Abandon();
            error.WriteLine("brivane: no display to open the game window on");
            return 1;
        }

        using var backend = assets.Attach(options, log);
        var engine = GameTemplates.Boot(backend, scene);
        ads?.Attach(engine);
        if (savingStopped is not null)
        {
            SavingStoppedNotice.Attach(engine, savingStopped);
        }
        GameLoop.Run(ads?.Wrap(backend) ?? backend, engine);

        // What the live screens hold in memory is written before the host flushes the store.
        ShutdownHook.Run(engine);
        log.Info($"Window closed after {engine.FrameCount} frames"
            + (backend.AllocatedPerFrame is { } bytes ? $" ({bytes:F0} bytes allocated per frame on the main thread after warming up)" : string.Empty));
        return 0;
    }
}
