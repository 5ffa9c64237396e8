using System.Globalization;
using Brivane.Desktop.Advertising;
using Brivane.Desktop.Window;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.Templates;
using Raylib_cs;

namespace Brivane.Desktop.Bench;

/// <summary>
/// Measures the window's cost against an empty raylib window in the same process and window: the empty
/// loop (clear and present only) for N frames, then the game on a scene for N frames, and the rates,
/// their ratio, the CPU each used and the process's peak memory.
/// </summary>
internal static class WindowBench
{
    /// <summary>The scene name that measures the empty window alone (for whole-process figures of it).</summary>
    public const string EmptyScene = "empty";

    public static int Run(WindowBenchSettings settings, string dataFolder, ILog log, TextWriter output, TextWriter error)
    {
        var options = new WindowOptions { Size = settings.Size, VSync = settings.VSync, CacheFolder = Art.ArtCache.FolderFor(dataFolder) };
        output.WriteLine(settings.VSync
            ? "bench-window: for measurement only. 60 frames a second with vsync, as the game runs."
            : "bench-window: for measurement only. Vsync is off, so animations counted in frames run fast.");
        if (!RaylibBackend.OpenWindow(options, log))
        {
            error.WriteLine("brivane: no display to open the benchmark window on");
            return 1;
        }

        var empty = new LoopMeter();
        LoopMeter? scene = null;
        try
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            output.WriteLine($"window {Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()}, {settings.Frames} frames each");
            RunEmpty(empty, settings.Frames, settings.VSync ? new FramePacer() : null);
            Report(output, "empty window", empty);
            if (settings.Scene != EmptyScene)
            {
                scene = RunScene(settings, options, log);
                Report(output, settings.Scene, scene);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"ratio {scene.FramesPerSecond / empty.FramesPerSecond:F2} of the empty window's frame rate, {scene.CpuPercentOfOneCore / Math.Max(1e-9, empty.CpuPercentOfOneCore):F2} × its CPU"));
            }
        }
        finally
        {
            if (Raylib.IsWindowReady() && scene is null)
            {
                Raylib.CloseWindow();
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak memory {PeakMemory.Bytes() / (1024.0 * 1024.0):F0} MB (the whole process)"));
        return 0;
    }

    /// <summary>Clear and present only: what the window itself costs.</summary>
    private static void RunEmpty(LoopMeter meter, long frames, FramePacer? pacer)
    {
        var colour = new Color(0, 0, 0, 255);
        meter.Start();
        while (meter.Frames < frames && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(colour);
            Raylib.EndDrawing();
            pacer?.Wait();
            meter.Frame();
        }

        meter.Stop();
    }

    /// <summary>The game on the scene in the same window, from making its assets to its last frame.</summary>
    private static LoopMeter RunScene(WindowBenchSettings settings, WindowOptions options, ILog log)
    {
        var meter = new LoopMeter();
        var adSettings = DesktopAdSettings.Default with { Demo = new DemoAdOptions { Mode = DemoAdMode.Off } };
        using var ads = DesktopAds.Start(adSettings, log);
        using var backend = GameAssets.Start(options, log).Attach(options, log);
        var engine = GameTemplates.Boot(backend, settings.Scene);
        ads.Attach(engine);
        var looped = new ScenePresser(ads.Wrap(backend), settings.SpaceEverySeconds, settings.PressOnce);

        // The first frames make the glyph atlas and warm the code up, and the one-off key is pressed; they are not measured.
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while ((engine.FrameCount < WarmUpFrames || warm.Elapsed.TotalSeconds < ScenePresser.OnceAfterSeconds + (settings.PressOnce.Count * ScenePresser.OnceApartSeconds) + 0.5) && looped.BeginFrame(out var early))
        {
            engine.Step(early);
            looped.Present(engine.DrawList);
        }

        meter.Start();
        var redrawn = 0.0;
        while (meter.Frames < settings.Frames && looped.BeginFrame(out var input))
        {
            engine.Step(input);
            looped.Present(engine.DrawList);
            meter.Frame();
            redrawn += backend.RedrawnShare;
        }

        meter.Stop();
        meter.AllocatedPerFrame = backend.AllocatedPerFrame;
        meter.RedrawnShare = redrawn / Math.Max(1, meter.Frames);
        return meter;
    }

    private const long WarmUpFrames = 30;

    private static void Report(TextWriter output, string name, LoopMeter meter)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{name + ":",-14} {meter.FramesPerSecond,7:F0} frames/s, CPU {meter.CpuPercentOfOneCore,4:F0} % of one core ({meter.Frames} frames in {meter.Wall.TotalSeconds:F2} s)");
        output.WriteLine(meter.AllocatedPerFrame is { } bytes
            ? line + string.Create(CultureInfo.InvariantCulture, $", {bytes:F1} bytes allocated per frame on the main thread, {100 * meter.RedrawnShare:F0} % of the window drawn again per frame")
            : line);
    }
}
