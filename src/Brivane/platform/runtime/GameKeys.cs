namespace Brivane.Platform.Runtime;

/// <summary>The few keys the game reads; the window's own keys (full screen) stay in the backend.</summary>
[Flags]
public enum GameKeys
{
    None = 0,
    Space = 1,
    Enter = 2,
    Escape = 4,
    Left = 8,
    Right = 16,
    Up = 32,
    Down = 64,
}
