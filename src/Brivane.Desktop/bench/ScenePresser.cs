using Brivane.Platform.Runtime;

namespace Brivane.Desktop.Bench;

/// <summary>
/// The window's backend with a press of Space added every few seconds of running time, so a scene whose
/// Space spins keeps its reels busy while it is measured, and a few keys pressed once each from two seconds
/// in, 0.3 s apart (a bet and the play screen's auto-play).
/// </summary>
internal sealed class ScenePresser(IBackend inner, double everySeconds, IReadOnlyList<Key> once) : IBackend
{
    /// <summary>Running time before the first one-off key is pressed (the screen has opened by then), and between them.</summary>
    public const double OnceAfterSeconds = 2.0, OnceApartSeconds = 0.3;

    private double sinceLastPress;
    private double running;
    private int pressedOnce;

    // Keys pressed in the last frame, let go in this one: a key-bound button clicks on release.
    private KeySet releaseNow;

    public IAudioOutput Audio => inner.Audio;

    public IHostPlatform Host => inner.Host;

    public bool BeginFrame(out FrameInput input)
    {
        if (!inner.BeginFrame(out input))
        {
            return false;
        }

        sinceLastPress += input.Elapsed;
        running += input.Elapsed;
        var pressed = KeySet.Empty;
        if (everySeconds > 0 && sinceLastPress >= everySeconds)
        {
            sinceLastPress = 0;
            pressed = pressed.With(Key.Space);
        }

        if (pressedOnce < once.Count && running >= OnceAfterSeconds + (pressedOnce * OnceApartSeconds))
        {
            pressed = pressed.With(once[pressedOnce]);
            pressedOnce++;
        }

        var keys = input.Keys;
        input = input with
        {
            Keys = keys with { Pressed = keys.Pressed.Union(pressed), Held = keys.Held.Union(pressed), Released = keys.Released.Union(releaseNow) },
        };
        releaseNow = pressed;

        return true;
    }

    public void Present(DrawList frame) => inner.Present(frame);
}
