using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>
/// The backend without a window: the caller sets the next frame's clock and pointer, and the loop runs
/// exactly as in the window. Frames last <see cref="FrameSeconds"/> unless the caller says otherwise.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private PointerState pointer = PointerState.Away;
    private PointerEvent[] queued = new PointerEvent[8];
    private PointerEvent[] handedOut = new PointerEvent[8];
    private int queuedCount;
    private KeySet pressed;
    private KeySet held;
    private KeySet released;
    private KeySet repeated;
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

    /// <summary>
    /// The pointer goes down (<paramref name="down"/>) or up on the next frame, where it is now. Calls
    /// before one frame all reach it, in order: down then up is a quick click within the frame.
    /// </summary>
    public void SetPointerDown(bool down)
    {
        if (down == pointer.Held)
        {
            return;
        }

        if (queuedCount == queued.Length)
        {
            Array.Resize(ref queued, queued.Length * 2);
        }

        queued[queuedCount++] = new PointerEvent(pointer.Position, down);
        pointer = pointer with { Held = down, Pressed = pointer.Pressed || down, Released = pointer.Released || !down };
    }

    /// <summary>A quick click where the pointer is: down and up within the next frame.</summary>
    public void ClickPointer()
    {
        SetPointerDown(true);
        SetPointerDown(false);
    }

    /// <summary>The key goes down on the next frame and stays held until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key key)
    {
        if (!held.Contains(key))
        {
            pressed = pressed.With(key);
            held = held.With(key);
        }
    }

    /// <summary>The held key goes up on the next frame.</summary>
    public void KeyUp(Key key)
    {
        if (held.Contains(key))
        {
            released = released.With(key);
            held = held.Without(key);
        }
    }

    /// <summary>A quick tap: the key goes down and up within the next frame.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>The operating system repeats the held key on the next frame.</summary>
    public void RepeatKey(Key key)
    {
        if (held.Contains(key))
        {
            repeated = repeated.With(key);
        }
    }

    /// <summary>The gamepad handed to the next frames (none connected until a test sets one).</summary>
    public GamepadState Gamepad { get; set; }

    /// <summary>Connects a pad with <paramref name="held"/> down and the stick at rest.</summary>
    public void HoldPad(GamepadButtons held) => Gamepad = new GamepadState(true, held, 0f, 0f);

    public bool BeginFrame(out FrameInput input)
    {
        (queued, handedOut) = (handedOut, queued);
        if (queued.Length < handedOut.Length)
        {
            queued = new PointerEvent[handedOut.Length];
        }

        input = new FrameInput(nextElapsed ?? FrameSeconds, pointer, new KeyboardState(pressed, held, released, repeated))
        {
            PointerEvents = new ReadOnlyMemory<PointerEvent>(handedOut, 0, queuedCount),
            Gamepad = Gamepad,
        };
        queuedCount = 0;
        nextElapsed = null;
        pressed = released = repeated = KeySet.Empty;
        pointer = pointer with { Pressed = false, Released = false };
        return !HeadlessHost.QuitRequested;
    }

    public void Present(DrawList frame) => LastFrame = frame;
}
