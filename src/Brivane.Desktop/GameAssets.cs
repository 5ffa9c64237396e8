using Brivane.Content;
using System.Diagnostics;
using Brivane.Desktop.Art;
using Brivane.Desktop.Audio;
using Brivane.Desktop.Fonts;
using Brivane.Desktop.Window;
using Brivane.Platform;
using Brivane.Platform.Runtime;

namespace Brivane.Desktop;

/// <summary>
/// What the window needs before its first frame (pictures, sounds, the text font), made on other threads
/// from the moment the program starts, so the window can come up on the main thread meanwhile.
/// </summary>
internal sealed class GameAssets
{
    private readonly Stopwatch clock;
    private readonly Task<ClipLibrary> sounds;
    private readonly Task<(ArtFonts Fonts, BakedArt Art)> art;
    private readonly Task<IReadOnlySet<int>> literals;
    private readonly Task<GlyphRaster?> glyphs;

    private GameAssets(WindowOptions options, float scale, ILog log)
    {
        clock = Stopwatch.StartNew();
        sounds = Task.Run(() => ClipLibrary.Synthesise(SoundCatalogue.All));
        var font = Task.Run(() => FontLocator.Locate(options.Font, log));
        var heavy = Task.Run(() => ArtFonts.FindHeavy(log));
        var fonts = Task.WhenAll(font, heavy).ContinueWith(_ =>
        {
            var loaded = ArtFonts.Load(heavy.Result, font.Result, log);

            // A named font that turns out unusable gives way to the system's choice.
            var named = options.Font ?? Environment.GetEnvironmentVariable(FontLocator.SettingVariable);
            if (loaded.TextFont is null && !string.IsNullOrWhiteSpace(named))
            {
                loaded.Dispose();
                loaded = ArtFonts.Load(heavy.Result, FontLocator.Locate(string.Empty, log), log);
            }

            return loaded;
        }, TaskScheduler.Default);
        art = fonts.ContinueWith(
            loaded => (loaded.Result, new ArtCache(options.CacheFolder ?? ArtCache.FolderFor(null) ?? Path.Combine(Path.GetTempPath(), "brivane-cache"), log).LoadOrBake(ArtCatalogue.All, loaded.Result, scale)),
            TaskScheduler.Default);
        literals = Task.Run(() => TextCharacters.OfLiterals(typeof(Engine).Assembly));

        // The first screen's glyphs are rasterised while the window comes up.
        glyphs = Task.WhenAll(fonts, literals).ContinueWith(
            _ => fonts.Result.TextFont is { } face ? GlyphAtlas.Prepare(face, literals.Result) : null,
            TaskScheduler.Default);
    }

    /// <summary>
    /// Starts making everything on the thread pool, the pictures for the window the options ask for (its
    /// size, or the default size on the screen).
    /// </summary>
    public static GameAssets Start(WindowOptions options, ILog log)
    {
        IDisposable? display = null;
        (int Width, int Height)? screen = null;
        if (options.Size is null)
        {
            display = DisplayProbe.ScreenSize(out screen);
        }

        var (width, height) = options.Size ?? (screen is { } found ? Letterbox.DefaultWindow(found.Width, found.Height) : (VirtualScreen.Width, VirtualScreen.Height));
        return new GameAssets(options, Letterbox.Fit(width, height).Scale, log) { display = display };
    }

    /// <summary>The connection the screen size was asked on, held until the window is open.</summary>
    private IDisposable? display;

    /// <summary>Waits for the assets and puts the game into the window <see cref="RaylibBackend.OpenWindow"/> opened.</summary>
    public RaylibBackend Attach(WindowOptions options, ILog log)
    {
        display?.Dispose();
        var (fonts, baked) = art.Result;
        var clips = sounds.Result;
        log.Info($"Art: {ArtCatalogue.All.Sum(s => s.Count)} pictures {(baked.FromCache ? "read from the cache" : "painted")} in {baked.Took.TotalMilliseconds:F0} ms; "
            + $"sound: {clips.Clips.Count} clips synthesised in {clips.Took.TotalMilliseconds:F0} ms; ready after {clock.Elapsed.TotalMilliseconds:F0} ms");
        return RaylibBackend.Attach(options, baked, fonts, clips, literals.Result, glyphs.Result, log);
    }

    /// <summary>Lets go of whatever was made when no window came up.</summary>
    public void Abandon()
    {
        display?.Dispose();
        try
        {
            var (fonts, baked) = art.Result;
            baked.Dispose();
            fonts.Dispose();
            glyphs.Result?.Dispose();
        }
        catch (AggregateException)
        {
            // Nothing was made to let go of.
        }
    }
}
