using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>One press or release of the pointer's button as the window system delivered it, in virtual units.</summary>
/// <param name="Position">Where the pointer was when the button changed.</param>
/// <param name="Down">True for a press, false for a release.</param>
public readonly record struct PointerEvent(Vector2 Position, bool Down);
