namespace Brivane.Platform.Runtime;

/// <summary>What a backend hands the loop for one frame.</summary>
/// <param name="Elapsed">Seconds since the previous frame (the frame clock).</param>
/// <param name="Pointer">The pointer in virtual units at the end of the frame.</param>
/// <param name="Keys">The keyboard.</param>
public readonly record struct FrameInput(double Elapsed, PointerState Pointer, KeyboardState Keys)
{
    /// <summary>
    /// Every press and release of the pointer's button since the previous frame, in the order they came
    /// (a quick click gives a press and a release in the same frame). When it is empty the engine goes by
    /// <see cref="PointerState.Pressed"/> and <see cref="PointerState.Released"/>, a press first.
    /// </summary>
    public ReadOnlyMemory<PointerEvent> PointerEvents { get; init; }

    /// <summary>The first gamepad (none connected by default).</summary>
    public GamepadState Gamepad { get; init; }
}
