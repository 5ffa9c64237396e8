using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>
/// Plays a replay file's frames back as the game's input, frame for frame: their elapsed times, pointer
/// and keys. The backend beneath (a window, or the headless one) still runs each frame and shows what is
/// drawn, but its own input is left unused. The game's requests to quit end the replay's part (or the
/// replay, when the game is not started again after it); everything else goes to the backend beneath.
/// </summary>
public sealed class ReplayBackend : IBackend
{
    private readonly ReplayFile file;
    private readonly IBackend inner;
    private readonly ReplayHost host;
    private int next;

    public ReplayBackend(ReplayFile file, IBackend inner)
    {
        this.file = file;
        this.inner = inner;
        host = new ReplayHost(inner.Host, file.Header.Language);
    }

    public IAudioOutput Audio => inner.Audio;

    public IHostPlatform Host => host;

    /// <summary>Whether the window was minimised in the frame being played.</summary>
    public bool Minimised { get; private set; }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Every entry of the file has been played.</summary>
    public bool Finished => next >= file.Frames.Length;

    /// <summary>The backend beneath ended the run (its window was closed) before the file's end.</summary>
    public bool StoppedEarly { get; private set; }

    public bool BeginFrame(out FrameInput input)
    {
        input = default;
        if (host.QuitRequested || Finished || file.Frames[next].Restart)
        {
            return false;
        }

        if (!inner.BeginFrame(out _))
        {
            StoppedEarly = true;
            return false;
        }

        var frame = file.Frames[next++];
        FramesPlayed++;
        Minimised = frame.Minimised;
        input = new FrameInput(frame.Elapsed, frame.Pointer, frame.Keys)
        {
            PointerEvents = new ReadOnlyMemory<PointerEvent>(file.Events, frame.EventStart, frame.EventCount),
            Gamepad = frame.Gamepad,
        };
        return true;
    }

    /// <summary>True, and the game may start again, when the file goes on with a new start of the game.</summary>
    public bool TakeRestart()
    {
        if (StoppedEarly || Finished || !file.Frames[next].Restart)
        {
            return false;
        }

        next++;
        Minimised = false;
        host.QuitRequested = false;
        return true;
    }

    public void Present(DrawList frame) => inner.Present(frame);

    /// <summary>The services of the backend beneath, with the recorded language and quitting kept to the replay.</summary>
    private sealed class ReplayHost(IHostPlatform inner, SystemLanguage language) : IHostPlatform
    {
        public SystemLanguage Language => language;

        public bool QuitRequested { get; set; }

        public void Quit() => QuitRequested = true;

        public void OpenWebPage(Uri address) => inner.OpenWebPage(address);

        public void SetResolution(int width, int height, bool fullScreen) => inner.SetResolution(width, height, fullScreen);

        public void SetSleepAllowed(bool allowed) => inner.SetSleepAllowed(allowed);

        public bool IsFullScreen => inner.IsFullScreen;

        public void SetFullScreen(bool on) => inner.SetFullScreen(on);
    }
}
