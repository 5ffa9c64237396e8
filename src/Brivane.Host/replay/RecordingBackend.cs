using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>
/// Wraps the backend the game's input comes from and writes every frame's input, as the backend gave
/// it, to a replay file; the game runs on exactly as without it.
/// </summary>
/// <param name="minimised">Whether the window is minimised, read once a frame and written with it (null: never).</param>
public sealed class RecordingBackend(IBackend inner, ReplayWriter writer, Func<bool>? minimised = null) : IBackend
{
    private IBackend inner = inner;

    public IAudioOutput Audio => inner.Audio;

    public IHostPlatform Host => inner.Host;

    /// <summary>Whether the window was minimised at the start of this frame, as written.</summary>
    public bool Minimised { get; private set; }

    public bool BeginFrame(out FrameInput input)
    {
        if (!inner.BeginFrame(out input))
        {
            return false;
        }

        Minimised = minimised?.Invoke() ?? false;
        writer.WriteFrame(input, Minimised);
        return true;
    }

    public void Present(DrawList frame) => inner.Present(frame);

    /// <summary>The game quit and starts again on <paramref name="next"/>; the file says so.</summary>
    public void Restart(IBackend next)
    {
        inner = next;
        Minimised = false;
        writer.WriteRestart();
    }
}
