using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>
/// A scene node: a name, a place in the tree, a local transform (position in units with y downwards,
/// rotation in degrees counter-clockwise, uniform scale), a draw order among its siblings, a shown flag,
/// and components. Children are kept sorted by draw order (stable), which is also the order of calls.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private int drawOrder;
    private long siblingSequence;

    internal Node(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Vector2 LocalPosition { get; set; }

    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public float LocalRotation { get; set; }

    public float LocalScale { get; set; } = 1f;

    /// <summary>Shown by itself; it is seen only when every ancestor is shown too.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Waiting in the engine's list of nodes whose subtree may hold components to start.</summary>
    internal bool StartArmed { get; set; }

    /// <summary>The engine's pass that last reached this node, so a pass calls it at most once.</summary>
    internal long VisitedPass { get; set; }

    /// <summary>True from <see cref="Destroy"/> on (for the whole subtree); the node is gone at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Siblings are drawn (and called) in ascending draw order; equal orders keep the order of joining.</summary>
    public int DrawOrder
    {
        get => drawOrder;
        set
        {
            drawOrder = value;
            Parent?.SortChild(this);
        }
    }

    /// <summary>Shown, and every ancestor shown, and not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
            {
                if (!n.ActiveSelf || n.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (active && !ActiveSelf)
        {
            ActiveSelf = true;
            Engine.NodeShownOrMoved(this);
        }
        else
        {
            ActiveSelf = active;
        }
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>Destroys the node and its subtree at the end of the frame; from now on they get no calls.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <summary>The descendant at <paramref name="path"/>: a child's name, or names joined by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var name = slash >= 0 ? rest[..slash] : rest;
            rest = slash >= 0 ? rest[(slash + 1)..] : ReadOnlySpan<char>.Empty;
            node = node.FindChild(name);
            if (node == null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>Moves the node under <paramref name="parent"/> (the scene root when null), keeping its local transform.</summary>
    public void SetParent(Node? parent)
    {
        parent ??= Engine.Root;
        if (parent == Parent || parent == this)
        {
            return;
        }

        for (var n = parent; n != null; n = n.Parent)
        {
            if (n == this)
            {
                throw new InvalidOperationException($"Node '{Name}' cannot become a child of its own descendant '{parent.Name}'.");
            }
        }

        Parent?.children.Remove(this);
        Parent = parent;
        siblingSequence = Engine.NextSequence();
        parent.children.Add(this);
        parent.SortChild(this);
        if (parent.IsDestroyed)
        {
            Engine.MarkDestroyed(this);
        }
        else
        {
            Engine.NodeShownOrMoved(this);
        }
    }

    /// <summary>Adds a component. Outside a template build its <see cref="Component.OnCreated"/> runs at once.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Engine.ComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this node, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the descendant at <paramref name="path"/>.</summary>
    public T? Get<T>(string path)
        where T : class => Find(path)?.Get<T>();

    public override string ToString() => Parent == null || Parent.Parent == null ? Name : Parent + "/" + Name;

    /// <summary>The node's transform on screen.</summary>
    public WorldTransform World
    {
        get
        {
            var world = WorldTransform.Identity;
            return Parent == null ? world.Then(this) : Parent.World.Then(this);
        }
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Puts one child back in place after its order changed (insertion: the rest stay sorted).</summary>
    private void SortChild(Node child)
    {
        var index = children.IndexOf(child);
        children.RemoveAt(index);
        var at = children.Count;
        while (at > 0 && Compare(children[at - 1], child) > 0)
        {
            at--;
        }

        children.Insert(at, child);
    }

    private static int Compare(Node a, Node b) =>
        a.drawOrder != b.drawOrder ? a.drawOrder.CompareTo(b.drawOrder) : a.siblingSequence.CompareTo(b.siblingSequence);
}
