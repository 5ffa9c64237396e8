using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>A node's placement on screen: position, rotation (degrees counter-clockwise) and uniform scale.</summary>
public readonly record struct WorldTransform(Vector2 Position, float Rotation, float Scale)
{
    public static readonly WorldTransform Identity = new(Vector2.Zero, 0f, 1f);

    /// <summary>The transform of <paramref name="child"/> placed inside this one.</summary>
    public WorldTransform Then(Node child)
    {
        var local = child.LocalPosition * Scale;
        if (Rotation != 0f)
        {
            // Counter-clockwise on a screen whose y axis points down.
            var radians = Rotation * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(radians);
            local = new Vector2((local.X * cos) + (local.Y * sin), (-local.X * sin) + (local.Y * cos));
        }

        return new WorldTransform(Position + local, Rotation + child.LocalRotation, Scale * child.LocalScale);
    }
}
