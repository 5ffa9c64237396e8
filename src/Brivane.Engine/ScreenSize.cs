using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>The size of the game's virtual screen in units, origin top-left, y growing downwards.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    public Vector2 Center => new(Width / 2f, Height / 2f);
}
