namespace Brivane.Platform.Runtime;

/// <summary>The keyboard for one frame.</summary>
/// <param name="Pressed">Keys that went down during this frame.</param>
/// <param name="Held">Keys down at the end of this frame.</param>
/// <param name="Released">Keys that went up during this frame.</param>
/// <param name="Repeated">Keys the operating system repeated during this frame while held (text-style key repeat).</param>
public readonly record struct KeyboardState(KeySet Pressed, KeySet Held, KeySet Released, KeySet Repeated)
{
    public static readonly KeyboardState None = default;

    public bool IsPressed(Key key) => Pressed.Contains(key);

    public bool IsHeld(Key key) => Held.Contains(key);

    public bool IsReleased(Key key) => Released.Contains(key);

    /// <summary>Pressed this frame, or repeated by the operating system while held (for paging and moving through lists).</summary>
    public bool IsPressedOrRepeated(Key key) => Pressed.Contains(key) || Repeated.Contains(key);

    public bool IsIdle => Pressed.IsEmpty && Released.IsEmpty && Repeated.IsEmpty;
}
