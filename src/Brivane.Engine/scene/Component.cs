namespace Brivane.Platform.Runtime;

/// <summary>
/// A behaviour on a scene node. The engine calls, in this order: <see cref="OnCreated"/> when the node's
/// template has been built (or at once when added later), <see cref="OnStart"/> once before the first
/// frame the node is shown, then <see cref="OnFixedStep"/> on every fixed step and <see cref="OnFrame"/>
/// on every frame while the node is shown, and <see cref="OnDestroyed"/> at the end of the frame in which
/// the node was destroyed. A destroyed or hidden node's components get no frame or step calls.
/// </summary>
public abstract class Component
{
    private Node? node;

    /// <summary>The node this component is on.</summary>
    public Node Node => node ?? throw new InvalidOperationException("The component is not on a node.");

    public Engine Engine => Node.Engine;

    /// <summary>The engine's running time in seconds, as the screens' delay timers read it.</summary>
    protected float Now => Node.Engine.Now;

    /// <summary>True once the component is on a node.</summary>
    public bool IsAttached => node != null;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal void Attach(Node owner) => node = owner;

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }
}
