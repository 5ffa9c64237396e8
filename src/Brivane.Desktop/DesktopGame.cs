using System.Diagnostics;
using Brivane.Desktop.Advertising;
using Brivane.Desktop.Art;
using Brivane.Desktop.Audio;
using Brivane.Desktop.Fonts;
using Brivane.Desktop.Window;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Desktop;

/// <summary>One run of the game in its window: the art and sounds made, the window opened, the loop run.</summary>
public static class DesktopGame
{
    /// <summary>Runs the game on the scene until the window closes; 0 on a clean end, 1 when no window could open.</summary>
    public static int Run(WindowOptions options, string scene, ILog log, TextWriter error, DesktopAds? ads = null)
    {
        var clock = Stopwatch.StartNew();
        var sounds = Task.Run(() => ClipLibrary.Synthesise(SoundCatalogue.All));
        var font = FontLocator.Locate(options.Font, log);
        using var fonts = ArtFonts.Find(font, log);
        var clips = sounds.Result;
        RaylibBackend? opened;
        using (var art = BakedArt.Bake(ArtCatalogue.All, fonts))
        {
            log.Info($"Art: {ArtCatalogue.All.Sum(s => s.Count)} pictures painted in {art.Took.TotalMilliseconds:F0} ms; "
                + $"sound: {clips.Clips.Count} clips synthesised in {clips.Took.TotalMilliseconds:F0} ms; ready after {clock.Elapsed.TotalMilliseconds:F0} ms");

            // The bitmaps are needed only until they are textures.
            opened = RaylibBackend.Open(options, art, clips, font, log);
        }

        using var backend = opened;
        if (backend is null)
        {
            error.WriteLine("brivane: no display to open the game window on");
            return 1;
        }

        var engine = GameTemplates.Boot(backend, scene);
        ads?.Attach(engine);
        GameLoop.Run(ads?.Wrap(backend) ?? backend, engine);
        log.Info($"Window closed after {engine.FrameCount} frames");
        return 0;
    }
}
