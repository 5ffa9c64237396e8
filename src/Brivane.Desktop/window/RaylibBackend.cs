using System.Diagnostics;
using System.Numerics;
using Brivane.Desktop.Art;
using Brivane.Desktop.Audio;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Raylib_cs;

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
    private int nextShot;
    private Letterbox box;

    private RaylibBackend(WindowOptions options, BakedArt art, ClipLibrary clips, FontChoice? font, ILog log)
    {
        this.options = options;
        this.log = log;
        host = new RaylibHost(log);
        textures = new RaylibTextures(art);
        glyphs = new GlyphAtlas(font, log);
        glyphs.Refresh();
        drawer = new FrameDrawer(textures, glyphs);
        audio = new RaylibAudio(clips, log);
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public IAudioOutput Audio => audio;

    public IHostPlatform Host => host;

    /// <summary>Opens the window, or returns null (with a log line) when no display can be had.</summary>
    public static RaylibBackend? Open(WindowOptions options, BakedArt art, ClipLibrary clips, FontChoice? font, ILog log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(360, 640, "Brivane");
        if (!Raylib.IsWindowReady())
        {
            log.Error("Window: no display could be opened" + (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? " (DISPLAY is not set)" : string.Empty));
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

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        log.Info($"Window: {width} × {height} pixels");
        return new RaylibBackend(options, art, clips, font, log);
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
        input = new FrameInput(elapsed, pointer, Keys(alt));
        return true;
    }

    public void Present(DrawList frame)
    {
        Raylib.BeginDrawing();
        drawer.Draw(frame, box);
        presented++;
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

    private static GameKeys Keys(bool alt)
    {
        var keys = GameKeys.None;
        keys |= Raylib.IsKeyPressed(KeyboardKey.Space) ? GameKeys.Space : GameKeys.None;
        keys |= !alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) ? GameKeys.Enter : GameKeys.None;
        keys |= Raylib.IsKeyPressed(KeyboardKey.Escape) ? GameKeys.Escape : GameKeys.None;
        keys |= Raylib.IsKeyPressed(KeyboardKey.Left) ? GameKeys.Left : GameKeys.None;
        keys |= Raylib.IsKeyPressed(KeyboardKey.Right) ? GameKeys.Right : GameKeys.None;
        keys |= Raylib.IsKeyPressed(KeyboardKey.Up) ? GameKeys.Up : GameKeys.None;
        keys |= Raylib.IsKeyPressed(KeyboardKey.Down) ? GameKeys.Down : GameKeys.None;
        return keys;
    }

    public void Dispose()
    {
        audio.Dispose();
        glyphs.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }
}
