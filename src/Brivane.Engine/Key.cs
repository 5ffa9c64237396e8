namespace Brivane.Platform.Runtime;

/// <summary>The keys a desktop player uses. The window's own keys (full screen) are the host's: it keeps them from the game's keyboard.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Backspace, Tab,
    Left, Right, Up, Down,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>Either Shift key: held, it turns a key to its button's <see cref="Button.ShiftKeys"/> binding.</summary>
    Shift,

    /// <summary>The slash key, "?" with Shift.</summary>
    Slash,
}
