using Brivane.Content;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Brivane.Desktop.Art;
using Brivane.Desktop.Audio;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Raylib_cs;
using SkiaSharp;

namespace Brivane.Desktop.Window;

/// <summary>
/// The game in a native window through raylib: the virtual screen letterboxed into a resizable window,
/// the window's full-screen keys (<see cref="WindowKeys"/>: F11 or Alt+Enter), the mouse in virtual units, 60 frames a second with vsync, sound,
/// and the automation of tests and CI (stop after N frames, capture chosen frames). A frame that changes
/// nothing on screen is not shown again at all (with vsync), so a still screen costs almost nothing.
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
    private long allocatedAtLastFrame;
    private long measuredFrames;
    private readonly FramePacer? pacer;
    private int stillFrames;
    private int nextShot;
    private Letterbox box;
    private readonly PosixSignalRegistration[] stopSignals;
    private readonly bool eventQueue;
    private PointerEvent[] pointerEvents = new PointerEvent[16];

    private RaylibBackend(WindowOptions options, BakedArt art, ArtFonts fonts, ClipLibrary clips, IReadOnlySet<int> literals, GlyphRaster? glyphsReady, ILog log)
    {
        this.options = options;
        this.log = log;
        pacer = options.VSync ? new FramePacer() : null;
        host = new RaylibHost(log, options.Language);
        var upload = Stopwatch.StartNew();
        var pages = art.Pages.Count;
        var scale = art.Scale;
        // The pictures are painted and the first glyphs rasterised: what only that needed goes before the
        // textures and the first frame's shaders take their memory.
        StartupMemory.LetGo(fonts.Files, log);
        textures = new RaylibTextures(art, fonts, log);
        log.Info($"Window: pictures painted at {scale:F2} of their size made {pages} textures in {upload.Elapsed.TotalMilliseconds:F0} ms");
        glyphs = new GlyphAtlas(fonts.TextFont, literals, log);
        if (glyphsReady is not null)
        {
            glyphs.Adopt(glyphsReady);
        }

        drawer = new FrameDrawer(textures, glyphs);
        audio = new RaylibAudio(clips, log);
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        eventQueue = WindowEventQueue.Install(log);

        // Ctrl+C or a termination request ends the loop like closing the window, so the store is flushed.
        stopSignals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            host.Quit();
        }))];
    }

    public IAudioOutput Audio => audio;

    public IHostPlatform Host => host;

    /// <summary>
    /// Opens the window hidden (so the game can be made ready while it comes up), or returns false (with
    /// a log line) when no display can be had. <see cref="Attach"/> then puts the game in it and shows it.
    /// </summary>
    public static bool OpenWindow(WindowOptions options, ILog log)
    {
        var opening = Stopwatch.StartNew();
        using (var display = DisplayProbe.Open(out var reason))
        {
            if (display is null)
            {
                log.Error("Window: no display could be opened: " + reason);
                return false;
            }

            // A window that cannot be made ends the process there, with a message (see RaylibLog).
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (options.VSync ? ConfigFlags.VSyncHint : 0));
            RaylibLog.OpenWindow(360, 640, "Brivane", log);
        }

        if (!Raylib.IsWindowReady())
        {
            log.Error("Window: the window could not be created");
            return false;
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

        // The loop keeps its own time (FramePacer), so frames that show nothing new can skip the swap.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        log.Info($"Window: {width} × {height} pixels, opened in {opening.Elapsed.TotalMilliseconds:F0} ms");
        return true;
    }

    /// <summary>
    /// The game's backend in the window <see cref="OpenWindow"/> opened; the window is shown. The backend
    /// takes the art (its pixels go once they are textures) and the fonts (kept to paint again).
    /// </summary>
    public static RaylibBackend Attach(WindowOptions options, BakedArt art, ArtFonts fonts, ClipLibrary clips, IReadOnlySet<int> literals, GlyphRaster? glyphsReady, ILog log)
    {
        SetIcon(art);
        var backend = new RaylibBackend(options, art, fonts, clips, literals, glyphsReady, log);

        // Shown only once the pictures are on the GPU, so the first thing seen is a finished frame.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return backend;
    }

    /// <summary>The window's icon: the highlighted red seven (window icons take straight, not premultiplied, alpha).</summary>
    private static unsafe void SetIcon(BakedArt art)
    {
        using var seven = art.Picture(ArtCatalogue.Symbols.Path, (2 * 8) + 1);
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
        var fullScreenPresses = eventQueue ? WindowEventQueue.TakeFullScreenPresses() : PolledFullScreenPresses(alt);
        var toggle = fullScreenPresses % 2 == 1;
        if (host.FullScreenWanted is { } wanted)
        {
            // The settings panel's switch: a toggle only when the window is not already so.
            toggle = wanted != host.IsFullScreen;
            host.FullScreenWanted = null;
        }

        if (toggle)
        {
            Raylib.ToggleBorderlessWindowed();
            host.IsFullScreen = !host.IsFullScreen;
        }

        var keys = RaylibKeyboard.Read(alt || (eventQueue && WindowEventQueue.TakeAltEnter()));
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input = eventQueue ? QueuedInput(elapsed, keys) : PolledInput(elapsed, keys);
        return true;
    }

    /// <summary>1 when a full-screen key went down this frame, from raylib's key states.</summary>
    private static int PolledFullScreenPresses(bool alt)
    {
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        foreach (var chord in WindowKeys.FullScreen.Keys)
        {
            var held = chord.Modifier switch { KeyModifier.Alt => alt, KeyModifier.Shift => shift, _ => true };
            if (held && RaylibKeyboard.IsPressed(chord.Key))
            {
                return 1;
            }
        }

        return 0;
    }

    /// <summary>The frame's input with every button change the window system delivered since the last frame.</summary>
    private FrameInput QueuedInput(double elapsed, KeyboardState keys)
    {
        var changes = WindowEventQueue.TakePointerChanges();
        if (changes.Length > pointerEvents.Length)
        {
            pointerEvents = new PointerEvent[changes.Length * 2];
        }

        bool pressed = false, released = false;
        for (var i = 0; i < changes.Length; i++)
        {
            pointerEvents[i] = new PointerEvent(box.ToVirtual(changes[i].WindowPosition), changes[i].Down);
            pressed |= changes[i].Down;
            released |= !changes[i].Down;
        }

        var pointer = new PointerState(box.ToVirtual(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left), pressed, released);
        return new FrameInput(elapsed, pointer, keys) { PointerEvents = new ReadOnlyMemory<PointerEvent>(pointerEvents, 0, changes.Length), Gamepad = RaylibGamepad.Read() };
    }

    /// <summary>The frame's input from the button's states (a press and release between two frames is not seen).</summary>
    private FrameInput PolledInput(double elapsed, KeyboardState keys)
    {
        var pointer = new PointerState(
            box.ToVirtual(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left));
        return new FrameInput(elapsed, pointer, keys) { Gamepad = RaylibGamepad.Read() };
    }

    public void Present(DrawList frame)
    {
        Show(frame);
        CountAllocations();
    }

    private void Show(DrawList frame)
    {
        var changed = drawer.Update(frame, box);
        presented++;
        var shotDue = nextShot < options.Screenshots.Count && options.Screenshots[nextShot].Frame <= presented;
        if (!changed && !shotDue && options.VSync && stillFrames < ShowStillEvery)
        {
            // The window already shows this picture: the frame only keeps time and reads input.
            stillFrames++;
            Raylib.PollInputEvents();
            pacer?.Wait();
            return;
        }

        stillFrames = 0;

        Raylib.BeginDrawing();
        drawer.CopyToWindow();
        while (nextShot < options.Screenshots.Count && options.Screenshots[nextShot].Frame <= presented)
        {
            Capture(options.Screenshots[nextShot]);
            nextShot++;
        }

        Raylib.EndDrawing();
        pacer?.Wait();
    }

    /// <summary>
    /// A still picture is shown again after this many frames of not being shown (twice a second), so a
    /// window uncovered on a desktop without a compositor is whole again soon.
    /// </summary>
    private const int ShowStillEvery = 30;

    /// <summary>
    /// Saves the frame just drawn (read back before it is shown) as a PNG file, encoded in memory and
    /// renamed into place, so nothing at the path can block the frame.
    /// </summary>
    private unsafe void Capture(ScreenshotRequest shot)
    {
        try
        {
            var image = Raylib.LoadImageFromScreen();
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
            {
                png = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            Raylib.UnloadImage(image);
            if (png is null || size <= 0)
            {
                log.Error($"Screenshot of frame {presented} could not be encoded: {shot.Path}");
                return;
            }

            try
            {
                ScreenshotTarget.Write(shot.Path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }

            log.Info($"Screenshot of frame {presented}: {shot.Path}");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Error($"Screenshot of frame {presented} could not be written ({fault.Message}): {shot.Path}");
        }
    }

    /// <summary>The frame from which the loop counts as warmed up (textures, atlas and JIT done).</summary>
    private const long WarmFrame = 60;

    /// <summary>The share of the window drawn again in the last frame (0 when nothing changed, 1 for all of it).</summary>
    public double RedrawnShare => drawer.PixelsDrawn / (double)Math.Max(1, box.WindowWidth * box.WindowHeight);

    /// <summary>
    /// Takes the main thread's allocation count at the end of a frame: first at the warm frame, then after
    /// every frame, so the figure holds whole frames (input, step and drawing) and none of the work after the loop.
    /// </summary>
    private void CountAllocations()
    {
        if (presented < WarmFrame)
        {
            return;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (allocatedAtWarmFrame < 0)
        {
            allocatedAtWarmFrame = allocated;
            return;
        }

        allocatedAtLastFrame = allocated;
        measuredFrames = presented - WarmFrame;
    }

    /// <summary>Bytes the main thread allocated per frame after warming up (the loop's frames alone), or null before any was counted.</summary>
    public double? AllocatedPerFrame => measuredFrames == 0
        ? null
        : (allocatedAtLastFrame - allocatedAtWarmFrame) / (double)measuredFrames;

    public void Dispose()
    {
        foreach (var registration in stopSignals)
        {
            registration.Dispose();
        }

        audio.Dispose();
        drawer.Dispose();
        glyphs.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }
}
