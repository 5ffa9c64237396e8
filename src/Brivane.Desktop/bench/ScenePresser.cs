using Brivane.Platform.Runtime;

namespace Brivane.Desktop.Bench;

/// <summary>
/// The window's backend with a press of Space added every few seconds of running time, so a scene whose
/// Space spins keeps its reels busy while it is measured.
/// </summary>
internal sealed class ScenePresser(IBackend inner, double everySeconds) : IBackend
{
    private double sinceLastPress;

    public IAudioOutput Audio => inner.Audio;

    public IHostPlatform Host => inner.Host;

    public bool BeginFrame(out FrameInput input)
    {
        if (!inner.BeginFrame(out input))
        {
            return false;
        }

        sinceLastPress += input.Elapsed;
        if (everySeconds > 0 && sinceLastPress >= everySeconds)
        {
            sinceLastPress = 0;
            input = input with { Keys = input.Keys with { Pressed = input.Keys.Pressed.With(Key.Space) } };
        }

        return true;
    }

    public void Present(DrawList frame) => inner.Present(frame);
}
