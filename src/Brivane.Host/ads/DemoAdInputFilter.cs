using Brivane.Platform.Runtime;

namespace Brivane.Platform.Ads;

/// <summary>
/// Wraps the window's backend so that the keys of a frame do not reach the game while a demo card is
/// up (the card's backdrop already stops the pointer). Escape presses the card's close button. Releases
/// still pass, so a button held by a key before the card came up is let go.
/// </summary>
public sealed class DemoAdInputFilter(IBackend inner, DemoAdStage stage) : IBackend
{
    public IAudioOutput Audio => inner.Audio;

    public IHostPlatform Host => inner.Host;

    public bool BeginFrame(out FrameInput input)
    {
        var running = inner.BeginFrame(out input);
        if (stage.IsShowing && !(input.Keys.Pressed.IsEmpty && input.Keys.Repeated.IsEmpty))
        {
            if (input.Keys.IsPressed(Key.Escape))
            {
                stage.CloseCurrent();
            }

            input = input with { Keys = input.Keys with { Pressed = KeySet.Empty, Repeated = KeySet.Empty } };
        }

        return running;
    }

    public void Present(DrawList frame) => inner.Present(frame);
}
