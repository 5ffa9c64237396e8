namespace Brivane.Platform.Runtime;

/// <summary>Shows the node's descendants only inside its box (rotation aside); it draws nothing itself.</summary>
public sealed class MaskElement : Element
{
    internal override void Draw(DrawList list, in WorldTransform world)
    {
    }
}
