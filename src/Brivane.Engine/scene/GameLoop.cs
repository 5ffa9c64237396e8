namespace Brivane.Platform.Runtime;

/// <summary>The program's only loop: a frame from the backend, one engine step, the frame drawn.</summary>
public static class GameLoop
{
    /// <summary>Runs until the backend reports the end or <paramref name="maxFrames"/> frames have run (0: no limit).</summary>
    public static void Run(IBackend backend, Engine engine, long maxFrames = 0)
    {
        while ((maxFrames == 0 || engine.FrameCount < maxFrames) && backend.BeginFrame(out var input))
        {
            engine.Step(input);
            backend.Present(engine.DrawList);
        }
    }
}
