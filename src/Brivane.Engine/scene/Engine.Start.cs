namespace Brivane.Platform.Runtime;

/// <summary>
/// Starting components: a node is armed when a component joins it, when its template is built, and when it
/// is shown or moved while some component is still unstarted. Only armed nodes are walked, so components
/// that wait on a hidden node cost nothing per frame.
/// </summary>
public sealed partial class Engine
{
    private readonly List<Node> armed = new();

    /// <summary>Nodes the start passes have walked so far (tests: what waiting components cost).</summary>
    internal long StartWalkedNodes { get; private set; }

    /// <summary>A node became shown by itself or moved to another parent: what waited under it may start.</summary>
    internal void NodeShownOrMoved(Node node)
    {
        if (unstarted > 0)
        {
            Arm(node);
        }
    }

    private void Arm(Node node)
    {
        if (!node.StartArmed)
        {
            node.StartArmed = true;
            armed.Add(node);
        }
    }

    /// <summary>
    /// Starts the unstarted components of the shown subtrees of the armed nodes, depth first, in arming order.
    /// Nodes armed by these starts are taken in the same pass; armed nodes still hidden wait to be shown again.
    /// </summary>
    private void StartPending()
    {
        for (var i = 0; i < armed.Count; i++)
        {
            var node = armed[i];
            if (!node.StartArmed)
            {
                // Already walked as part of an armed ancestor.
                continue;
            }

            node.StartArmed = false;
            if (unstarted > 0 && node.ActiveInHierarchy)
            {
                visitPass++;
                Visit(node, Phase.Start);
            }
        }

        armed.Clear();
    }
}
