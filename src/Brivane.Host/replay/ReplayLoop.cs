using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>The loop of a replay: the frames of the file, and a new game booted where the recorded run started the game again.</summary>
public static class ReplayLoop
{
    /// <param name="backend">What the loop takes its frames from: <paramref name="replay"/>, or a wrapper around it.</param>
    /// <param name="boot">Makes the game's first scene; called again for each new start.</param>
    /// <param name="shutDown">What a game that quit does before the next start (the screens write what they hold).</param>
    /// <returns>The engine of the last start.</returns>
    public static Engine Run(IBackend backend, ReplayBackend replay, Func<Engine> boot, Action<Engine> shutDown)
    {
        var engine = boot();
        while (true)
        {
            if (!backend.BeginFrame(out var input))
            {
                if (!replay.TakeRestart())
                {
                    return engine;
                }

                shutDown(engine);
                engine = boot();
                continue;
            }

            engine.Step(input);
            backend.Present(engine.DrawList);
        }
    }
}
