/*
 * Turns the held buttons and left stick of one gamepad into the game's own state, by walking a
 * table that pairs each game flag with a raylib button. It keeps nothing between calls; both input
 * paths of RaylibBackend call it while building a frame's input.
 */
using Brivane.Platform.Runtime;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>The first gamepad as raylib sees it, read once a frame; none when no pad is plugged in.</summary>
internal static class RaylibGamepad
{
    /// <summary>
    /// raylib counts pads from 0, so a pad at index 1 is not read even when it is the only one.
    /// </summary>
    private const int Pad = 0;

    /// <summary>Each game button with raylib's, in the order of <see cref="GamepadButtons"/>' bits.</summary>
    private static readonly (GamepadButtons Game, GamepadButton Raylib)[] Buttons =
    [
        (GamepadButtons.DPadUp, GamepadButton.LeftFaceUp),
        (GamepadButtons.DPadDown, GamepadButton.LeftFaceDown),
        (GamepadButtons.DPadLeft, GamepadButton.LeftFaceLeft),
        (GamepadButtons.DPadRight, GamepadButton.LeftFaceRight),
        (GamepadButtons.A, GamepadButton.RightFaceDown),
        (GamepadButtons.B, GamepadButton.RightFaceRight),
        (GamepadButtons.X, GamepadButton.RightFaceLeft),
        (GamepadButtons.Y, GamepadButton.RightFaceUp),
        (GamepadButtons.LeftShoulder, GamepadButton.LeftTrigger1),
        (GamepadButtons.RightShoulder, GamepadButton.RightTrigger1),
        (GamepadButtons.LeftTrigger, GamepadButton.LeftTrigger2),
        (GamepadButtons.RightTrigger, GamepadButton.RightTrigger2),
        (GamepadButtons.Start, GamepadButton.MiddleRight),
    ];

    public static GamepadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            return GamepadState.None;
        }

        var held = GamepadButtons.None;
        foreach (var (game, raylib) in Buttons)
        {
            // Tests the level, not the press: a button held for three frames is set in all three
            // reads.
            if (Raylib.IsGamepadButtonDown(Pad, raylib))
            {
                // Flags add up, so D-pad up held with A gives DPadUp | A.
                held |= game;
            }
        }

        // The stick's axes go out as raylib reports them, with no dead zone applied here.
        return new GamepadState(true, held, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
    }
}
