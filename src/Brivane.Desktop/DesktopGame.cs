using Brivane.Desktop.Advertising;
using Brivane.Desktop.Window;
using Brivane.Platform;
using Brivane.Platform.Replay;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.Templates;
using Raylib_cs;

namespace Brivane.Desktop;

/// <summary>One run of the game in its window: the art and sounds made, the window opened, the loop run.</summary>
public static class DesktopGame
{
    /// <summary>Runs the game on the scene until the window closes; 0 on a clean end, 1 when no window could open.</summary>
    /// <param name="savingStopped">Why the store stopped saving, polled each frame for the on-screen notice (null while it saves).</param>
    /// <param name="tape">The run records its input to a file, or plays a file's input back (null: neither).</param>
    public static int Run(WindowOptions options, string scene, ILog log, TextWriter error, DesktopAds? ads = null, Func<string?>? savingStopped = null, RunTape? tape = null)
    {
        // The pictures are painted on other threads while the window comes up on this one.
        var assets = GameAssets.Start(options, log);
        if (!RaylibBackend.OpenWindow(options, log))
        {
            assets.Abandon();
            tape?.Recording?.File.Dispose();
            error.WriteLine("brivane: no display to open the game window on");
            return 1;
        }

        using var backend = assets.Attach(options, log);
        ReplayWriter? writer = null;
        IBackend source = backend;
        if (tape?.Recording is var (file, path, header))
        {
            writer = new ReplayWriter(file, header with { Window = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) });
            source = new RecordingBackend(backend, writer, () => Raylib.IsWindowMinimized());
            log.Info($"Recording the run to {path}");
        }

        var engine = Play(source, tape, scene, log, ads, savingStopped);
        if (writer is not null)
        {
            writer.Dispose();
            log.Info(writer.Fault is { } fault ? $"Recording could not be written ({fault}); the file holds only its first frames" : $"Recording ended after {writer.Frames} frames");
        }

        log.Info($"Window closed after {engine.FrameCount} frames"
            + (backend.AllocatedPerFrame is { } bytes ? $" ({bytes:F0} bytes allocated per frame on the main thread after warming up)" : string.Empty));
        return 0;
    }

    /// <summary>Plays the replay without a window, as fast as it goes; 0 when it has played.</summary>
    public static int RunHeadless(RunTape tape, ILog log, DesktopAds? ads = null, Func<string?>? savingStopped = null)
    {
        var headless = new HeadlessBackend();
        headless.HeadlessHost.Language = tape.Replay!.Header.Language;
        Play(headless, tape, tape.Replay.Header.Scene, log, ads, savingStopped);
        return 0;
    }

    /// <summary>Boots the scene and runs it to the end (of the window, or of the replay); the screens then write what they hold.</summary>
    private static Engine Play(IBackend source, RunTape? tape, string scene, ILog log, DesktopAds? ads, Func<string?>? savingStopped)
    {
        var recorder = source as RecordingBackend;
        var player = tape?.Replay is { } replay ? new ReplayBackend(replay, source) : null;
        IBackend input = player ?? source;
        Func<bool>? minimised = recorder is not null ? () => recorder.Minimised : player is not null ? () => player.Minimised : null;
        Engine Boot()
        {
            var engine = GameTemplates.Boot(input, scene);
            ads?.Attach(engine, minimised);
            if (savingStopped is not null)
            {
                SavingStoppedNotice.Attach(engine, savingStopped);
            }

            return engine;
        }

        var top = ads?.Wrap(input) ?? input;
        Engine last;
        if (player is null)
        {
            last = Boot();
            GameLoop.Run(top, last);
        }
        else
        {
            log.Info($"Replaying {tape!.Replay!.FrameCount} frames (seed {tape.Replay.Header.Seed}, scene {scene})");
            last = ReplayLoop.Run(top, player, Boot, engine => ShutdownHook.Run(engine));
            log.Info(player.StoppedEarly ? $"Replay stopped after {player.FramesPlayed} of {tape.Replay.FrameCount} frames"
                : tape.Replay.Complete ? $"Replay played {player.FramesPlayed} frames to the end"
                : $"Replay played {player.FramesPlayed} frames; the file ends without its end line (the recorded run was cut off)");
        }

        // What the live screens hold in memory is written before the host flushes the store.
        ShutdownHook.Run(last);
        return last;
    }
}
