using Brivane.Platform.Runtime;

namespace Brivane.Shell;

/// <summary>A key and the modifier it is pressed with, and how the keyboard writes it ("Shift+R", "?", "↑").</summary>
public readonly record struct KeyChord(Key Key, KeyModifier Modifier = KeyModifier.None)
{
    public static implicit operator KeyChord(Key key) => new(key);

    public static KeyChord Shift(Key key) => new(key, KeyModifier.Shift);

    public static KeyChord Alt(Key key) => new(key, KeyModifier.Alt);

    /// <summary>The chord as written on the keyboard; Shift and the slash is the question mark.</summary>
    public string Written => (Modifier, Key) switch
    {
        (KeyModifier.Shift, Key.Slash) => "?",
        (KeyModifier.Shift, _) => "Shift+" + Name(Key),
        (KeyModifier.Alt, _) => "Alt+" + Name(Key),
        _ => Name(Key),
    };

    /// <summary>A key's name on the keyboard.</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Escape => "Esc",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Slash => "/",
        _ => key.ToString(),
    };
}
