using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>The mouse (or touch) for one frame, in virtual screen units.</summary>
/// <param name="Position">Where the pointer is at the end of the frame.</param>
/// <param name="Held">The button is down at the end of the frame.</param>
/// <param name="Pressed">The button went down at least once during the frame.</param>
/// <param name="Released">The button went up at least once during the frame.</param>
public readonly record struct PointerState(Vector2 Position, bool Held, bool Pressed, bool Released)
{
    /// <summary>A pointer far outside the screen, touching nothing.</summary>
    public static readonly PointerState Away = new(new Vector2(-10000f, -10000f), false, false, false);
}
