using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>
/// The backend without a window: the caller sets the next frame's clock and pointer, and the loop runs
/// exactly as in the window. Frames last <see cref="FrameSeconds"/> unless the caller says otherwise.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private PointerState pointer = PointerState.Away;
    private GameKeys keys;
    private double? nextElapsed;

    public HeadlessAudio HeadlessAudio { get; } = new();

    public HeadlessHost HeadlessHost { get; } = new();

    public IAudioOutput Audio => HeadlessAudio;

    public IHostPlatform Host => HeadlessHost;

    /// <summary>The length of a frame when none is given (60 frames a second).</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>The last frame presented.</summary>
    public DrawList? LastFrame { get; private set; }

    /// <summary>The next frame lasts <paramref name="seconds"/>.</summary>
    public void SetNextElapsed(double seconds) => nextElapsed = seconds;

    /// <summary>Moves the pointer; it stays there for the following frames.</summary>
    public void MovePointer(Vector2 position) => pointer = pointer with { Position = position };

    /// <summary>The pointer goes down (<paramref name="down"/>) or up on the next frame.</summary>
    public void SetPointerDown(bool down) =>
        pointer = pointer with { Pressed = down && !pointer.Held, Released = !down && pointer.Held, Held = down };

    public void PressKeys(GameKeys pressed) => keys |= pressed;

    public bool BeginFrame(out FrameInput input)
    {
        input = new FrameInput(nextElapsed ?? FrameSeconds, pointer, keys);
        nextElapsed = null;
        keys = GameKeys.None;
        pointer = pointer with { Pressed = false, Released = false };
        return !HeadlessHost.QuitRequested;
    }

    public void Present(DrawList frame) => LastFrame = frame;
}
