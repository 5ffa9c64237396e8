using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>A visible part of a node: a box of <see cref="Width"/> × <see cref="Height"/> units centred on the node.</summary>
public abstract class Element : Component
{
    public float Width { get; set; }

    public float Height { get; set; }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    public Color4 Color { get; set; } = Color4.White;

    /// <summary>The element's box on screen for a node at <paramref name="world"/> (rotation aside).</summary>
    public RectF ScreenRect(in WorldTransform world) => RectF.FromCenter(world.Position, Width * world.Scale, Height * world.Scale);

    internal abstract void Draw(DrawList list, in WorldTransform world);
}
