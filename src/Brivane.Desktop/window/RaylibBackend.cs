using Brivane.Content;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Brivane.Desktop.Art;
using Brivane.Desktop.Audio;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Raylib_cs;
using SkiaSharp;

namespace Brivane.Desktop.Window;

/// <summary>
/// The game in a native window through raylib: the virtual screen letterboxed into a resizable window,
/// F11 or Alt+Enter for full screen, the mouse in virtual units, 60 frames a second with vsync, sound,
/// and the automation of tests and CI (stop after N frames, capture chosen frames).
/// </summary>
internal sealed class RaylibBackend : IBackend, IDisposable
{
    private readonly WindowOptions options;
    private readonly ILog log;
    private readonly RaylibHost host;
    private readonly RaylibAudio audio;
    private readonly RaylibTextures textures;
    private readonly GlyphAtlas glyphs;
    private readonly FrameDrawer drawer;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame = double.NaN;
    private long presented;
    private long allocatedAtWarmFrame = -1;
    private int nextShot;
    private Letterbox box;
    private readonly PosixSignalRegistration[] stopSignals;

    private RaylibBackend(WindowOptions options, BakedArt art, ClipLibrary clips, byte[]? font, ILog log)
    {
        this.options = options;
        this.log = log;
        host = new RaylibHost(log, options.Language);
        var upload = Stopwatch.StartNew();
        textures = new RaylibTextures(art);
        log.Info($"Window: pictures made textures in {upload.Elapsed.TotalMilliseconds:F0} ms");
        glyphs = new GlyphAtlas(font, TextCharacters.OfLiterals(typeof(Engine).Assembly), log);
        drawer = new FrameDrawer(textures, glyphs);
        audio = new RaylibAudio(clips, log);
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        // Ctrl+C or a termination request ends the loop like closing the window, so the store is flushed.
        stopSignals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            host.Quit();
        }))];
    }

    public IAudioOutput Audio => audio;

    public IHostPlatform Host => host;

    /// <summary>Opens the window, or returns null (with a log line) when no display can be had.</summary>
    public static RaylibBackend? Open(WindowOptions options, BakedArt art, ClipLibrary clips, byte[]? font, ILog log)
    {
        using (var display = DisplayProbe.Open(out var reason))
        {
            if (display is null)
            {
                log.Error("Window: no display could be opened: " + reason);
                return null;
            }

            // A window that cannot be made ends the process there, with a message (see RaylibLog).
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
            RaylibLog.OpenWindow(360, 640, "Brivane", log);
        }

        if (!Raylib.IsWindowReady())
        {
            log.Error("Window: the window could not be created");
            return null;
        }

        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = options.Size ?? Letterbox.DefaultWindow(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetWindowSize(width, height);
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            Raylib.SetWindowPosition(Math.Max(0, (monitorWidth - width) / 2), Math.Max(0, (monitorHeight - height) / 2));
        }

        SetIcon(art);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        log.Info($"Window: {width} × {height} pixels");
        var backend = new RaylibBackend(options, art, clips, font, log);

        // Shown only once the pictures are on the GPU, so the first thing seen is a finished frame.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return backend;
    }

    /// <summary>The window's icon: the highlighted red seven (window icons take straight, not premultiplied, alpha).</summary>
    private static unsafe void SetIcon(BakedArt art)
    {
        using var seven = art[ArtCatalogue.Symbols.Path][(2 * 8) + 1].ToBitmap();
        using var icon = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!seven.ScalePixels(icon, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
        {
            return;
        }

        Raylib.SetWindowIcon(new Image
        {
            Data = (void*)icon.GetPixels(),
            Width = icon.Width,
            Height = icon.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    public bool BeginFrame(out FrameInput input)
    {
        input = default;
        if (Raylib.WindowShouldClose() || host.QuitRequested || (options.ExitAfterFrames > 0 && presented >= options.ExitAfterFrames))
        {
            return false;
        }

        var now = clock.Elapsed.TotalSeconds;
        var elapsed = double.IsNaN(lastFrame) ? 1.0 / 60.0 : now - lastFrame;
        lastFrame = now;
        audio.Update(elapsed);
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pointer = new PointerState(
            box.ToVirtual(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left));
        input = new FrameInput(elapsed, pointer, RaylibKeyboard.Read(alt));
        return true;
    }

    public void Present(DrawList frame)
    {
        Raylib.BeginDrawing();
        drawer.Draw(frame, box);
        presented++;
        if (presented == WarmFrame)
        {
            allocatedAtWarmFrame = GC.GetAllocatedBytesForCurrentThread();
        }

        while (nextShot < options.Screenshots.Count && options.Screenshots[nextShot].Frame <= presented)
        {
            Capture(options.Screenshots[nextShot]);
            nextShot++;
        }

        Raylib.EndDrawing();
    }

    /// <summary>Saves the frame just drawn (read back before it is shown) as a PNG file.</summary>
    private void Capture(ScreenshotRequest shot)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(shot.Path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, shot.Path);
            Raylib.UnloadImage(image);
            if (saved)
            {
                log.Info($"Screenshot of frame {presented}: {shot.Path}");
            }
            else
            {
                log.Error($"Screenshot of frame {presented} could not be written: {shot.Path}");
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot of frame {presented} could not be written ({fault.Message}): {shot.Path}");
        }
    }

    /// <summary>The frame from which the loop counts as warmed up (textures, atlas and JIT done).</summary>
    private const long WarmFrame = 60;

    /// <summary>Bytes the main thread allocated per frame after warming up, or null before the warm frame.</summary>
    public double? AllocatedPerFrame => allocatedAtWarmFrame < 0 || presented <= WarmFrame
        ? null
        : (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmFrame) / (double)(presented - WarmFrame);

    public void Dispose()
    {
        foreach (var registration in stopSignals)
        {
            registration.Dispose();
        }

        audio.Dispose();
        glyphs.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }
}
