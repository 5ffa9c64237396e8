using Brivane.Platform.Runtime;

namespace Brivane.Platform.Replay;

/// <summary>One entry of a replay: a frame's input (its pointer events are a range of the file's), or the game started again.</summary>
internal readonly record struct ReplayFrame(double Elapsed, PointerState Pointer, KeyboardState Keys, int EventStart, int EventCount, bool Minimised, bool Restart)
{
    /// <summary>The first gamepad as it was this frame (none in files of the first version).</summary>
    public GamepadState Gamepad { get; init; }
}
