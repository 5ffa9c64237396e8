namespace Brivane.Platform.Runtime;

/// <summary>The first gamepad for one frame: whether one is there, the buttons held, and the left stick (−1 to 1, y down).</summary>
public readonly record struct GamepadState(bool Connected, GamepadButtons Held, float StickX, float StickY)
{
    public static readonly GamepadState None = default;
}
