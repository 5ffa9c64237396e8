using Brivane.Platform.Runtime;
using Brivane.Shell;
using Raylib_cs;

namespace Brivane.Desktop.Window;

/// <summary>
/// Reads the game's keys from raylib each frame: pressed, held, released and the system's key repeat. A key
/// pressed and released between two frames (a quick tap, or a key sent by a tool) leaves no trace in raylib's
/// key states, only in its queue of presses: such a key is reported pressed and released in the same frame.
/// The window's own keys (<see cref="WindowKeys"/>) do not reach the game: a key it takes alone never, one
/// it takes with Alt while Alt is held.
/// </summary>
internal static class RaylibKeyboard
{
    /// <summary>Each key with the raylib keys that give it.</summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] AllKeys = BuildMap();

    /// <summary>The game's keys: all but those the window takes alone.</summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] Map =
        [.. AllKeys.Where(m => !WindowKeys.FullScreen.Keys.Contains(new KeyChord(m.Key)))];

    private static readonly Dictionary<int, Key> ByRaylibKey = Map.ToDictionary(m => (int)m.Raylib, m => m.Key);

    public static KeyboardState Read(bool alt)
    {
        KeySet pressed = default, held = default, released = default, repeated = default;
        foreach (var (key, raylibKey) in Map)
        {
            if (alt && TakenWithAlt(key))
            {
                continue;
            }

            if (Raylib.IsKeyPressed(raylibKey))
            {
                pressed = pressed.With(key);
            }

            if (Raylib.IsKeyDown(raylibKey))
            {
                held = held.With(key);
            }

            if (Raylib.IsKeyReleased(raylibKey))
            {
                released = released.With(key);
            }

            if (Raylib.IsKeyPressedRepeat(raylibKey))
            {
                repeated = repeated.With(key);
            }
        }

        // Presses this frame in the order they came; a key no longer down was released within the frame.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (ByRaylibKey.TryGetValue(code, out var key) && !(alt && TakenWithAlt(key)))
            {
                pressed = pressed.With(key);
                if (!held.Contains(key))
                {
                    released = released.With(key);
                }
            }
        }

        return new KeyboardState(pressed, held, released, repeated);
    }

    /// <summary>The raylib key codes (the window library's codes) that give <paramref name="key"/>.</summary>
    public static IEnumerable<int> Codes(Key key) => AllKeys.Where(m => m.Key == key).Select(m => (int)m.Raylib);

    /// <summary>Whether a raylib key that gives <paramref name="key"/> went down this frame.</summary>
    public static bool IsPressed(Key key)
    {
        foreach (var (game, raylibKey) in AllKeys)
        {
            if (game == key && Raylib.IsKeyPressed(raylibKey))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the window takes <paramref name="key"/> when it comes with Alt.</summary>
    private static bool TakenWithAlt(Key key) => Array.IndexOf(WindowKeys.FullScreen.Keys, KeyChord.Alt(key)) >= 0;

    private static (Key, KeyboardKey)[] BuildMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.D0 + i, KeyboardKey.Zero + i));
            map.Add((Key.D0 + i, KeyboardKey.Kp0 + i));
        }

        map.Add((Key.Space, KeyboardKey.Space));
        map.Add((Key.Enter, KeyboardKey.Enter));
        map.Add((Key.Enter, KeyboardKey.KpEnter));
        map.Add((Key.Escape, KeyboardKey.Escape));
        map.Add((Key.Backspace, KeyboardKey.Backspace));
        map.Add((Key.Tab, KeyboardKey.Tab));
        map.Add((Key.Left, KeyboardKey.Left));
        map.Add((Key.Right, KeyboardKey.Right));
        map.Add((Key.Up, KeyboardKey.Up));
        map.Add((Key.Down, KeyboardKey.Down));
        map.Add((Key.Shift, KeyboardKey.LeftShift));
        map.Add((Key.Shift, KeyboardKey.RightShift));
        map.Add((Key.Slash, KeyboardKey.Slash));
        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return [.. map];
    }
}
