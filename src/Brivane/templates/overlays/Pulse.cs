using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>A look: its node's scale swells and settles gently while shown (a celebrated number, a banner).</summary>
public sealed class Pulse : Component
{
    /// <summary>How far the scale swings either side of 1.</summary>
    public float Amount = 0.04f;

    /// <summary>Swings a second.</summary>
    public float Rate = 1.6f;

    private float phase;

    /// <summary>The scale the template gave the node: the swing is around it, so a banner drawn smaller stays smaller.</summary>
    private float baseScale = 1f;

    protected override void OnStart()
    {
        phase = 0f;
        baseScale = Node.LocalScale;
    }

    protected override void OnFrame()
    {
        if (State.PlayerSettings.ReduceMotion)
        {
            Node.LocalScale = baseScale;
            return;
        }

        phase = (phase + (Rate * Engine.DeltaTime)) % 1f;
        Node.LocalScale = baseScale * (1f + (Amount * MathF.Sin(phase * MathF.Tau)));
    }
}
