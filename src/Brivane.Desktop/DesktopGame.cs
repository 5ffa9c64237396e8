using Brivane.Content;
using System.Diagnostics;
using Brivane.Desktop.Advertising;
using Brivane.Desktop.Art;
using Brivane.Desktop.Audio;
using Brivane.Desktop.Fonts;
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
    public static int Run(WindowOptions options, string scene, ILog log, TextWriter error, DesktopAds? ads = null)
    {
        var clock = Stopwatch.StartNew();
        var sounds = Task.Run(() => ClipLibrary.Synthesise(SoundCatalogue.All));
        var heavy = Task.Run(() => ArtFonts.FindHeavy(log));
        var font = FontLocator.Locate(options.Font, log);
        var face = Task.Run(() =>
        {
            // A named font that turns out unusable gives way to the system's choice.
            var read = GlyphAtlas.ReadFace(font, log);
            var named = options.Font ?? Environment.GetEnvironmentVariable(FontLocator.SettingVariable);
            return read is null && !string.IsNullOrWhiteSpace(named) ? GlyphAtlas.ReadFace(FontLocator.Locate(string.Empty, log), log) : read;
        });
        using var fonts = ArtFonts.Load(heavy.Result, font, log);
        RaylibBackend? opened;
        using (var art = BakedArt.Bake(ArtCatalogue.All, fonts))
        {
            var clips = sounds.Result;
            log.Info($"Art: {ArtCatalogue.All.Sum(s => s.Count)} pictures painted in {art.Took.TotalMilliseconds:F0} ms; "
                + $"sound: {clips.Clips.Count} clips synthesised in {clips.Took.TotalMilliseconds:F0} ms; ready after {clock.Elapsed.TotalMilliseconds:F0} ms");

            // The bitmaps are needed only until they are textures.
            opened = RaylibBackend.Open(options, art, clips, face.Result, log);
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

        // What the live screens hold in memory is written before the host flushes the store.
        ShutdownHook.Run(engine);
        log.Info($"Window closed after {engine.FrameCount} frames"
            + (backend.AllocatedPerFrame is { } bytes ? $" ({bytes:F0} bytes allocated per frame on the main thread after warming up)" : string.Empty));
        return 0;
    }
}
