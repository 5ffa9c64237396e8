using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>
/// Drives the demo networks from the frames for a run that records or replays: before each frame the
/// frame clock moves on by the frame's elapsed time (the networks' timers fire) and the callbacks held
/// for the networks' thread run there, so what the game hears from them falls on the same frame each time.
/// </summary>
public sealed class FrameDrivenAds(IBackend inner, FrameClock clock, AdWorkerThread worker) : IBackend
{
    public IAudioOutput Audio => inner.Audio;

    public IHostPlatform Host => inner.Host;

    public bool BeginFrame(out FrameInput input)
    {
        if (!inner.BeginFrame(out input))
        {
            return false;
        }

        clock.Advance(input.Elapsed);
        worker.RunHeld();
        return true;
    }

    public void Present(DrawList frame) => inner.Present(frame);
}
