namespace Brivane.Shell;

/// <summary>The modifier a key is pressed with in a <see cref="KeyChord"/>.</summary>
public enum KeyModifier
{
    /// <summary>The key alone (held modifiers do not matter, unless a Shift binding of the same key is reachable).</summary>
    None,

    /// <summary>With Shift held: the button's Shift binding.</summary>
    Shift,

    /// <summary>With Alt held: only the window's own keys use it.</summary>
    Alt,
}
