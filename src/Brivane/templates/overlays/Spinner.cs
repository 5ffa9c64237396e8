using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>A look: turns its node steadily while shown (the celebration's rays).</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float DegreesPerSecond = 12f;

    protected override void OnFrame() =>
        Node.LocalRotation = (Node.LocalRotation + (DegreesPerSecond * Engine.DeltaTime)) % 360f;
}
