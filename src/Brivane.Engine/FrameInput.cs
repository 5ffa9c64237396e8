namespace Brivane.Platform.Runtime;

/// <summary>What a backend hands the loop for one frame.</summary>
/// <param name="Elapsed">Seconds since the previous frame (the frame clock).</param>
/// <param name="Pointer">The pointer in virtual units.</param>
/// <param name="Keys">The keyboard.</param>
public readonly record struct FrameInput(double Elapsed, PointerState Pointer, KeyboardState Keys);
