namespace Brivane.Platform.Runtime;

/// <summary>
/// The runtime: the scene tree, the clock, the fixed step, pointer dispatch and the frame's draw list.
/// One <see cref="Step"/> is one frame:
/// <list type="number">
/// <item>button handlers for this frame's pointer and bound-key input (between frames);</item>
/// <item>fixed steps of <see cref="FixedStep"/> s for the time accumulated, at most <see cref="MaxCatchUpSteps"/>;</item>
/// <item>the frame call of every component on a shown node;</item>
/// <item>end of frame: destroyed nodes leave and get their last call; components not yet started start;</item>
/// <item>the draw list is built from the shown nodes in draw order.</item>
/// </list>
/// Nodes created during a frame are built at once, but their components get calls from the next frame on.
/// </summary>
public sealed partial class Engine
{
    /// <summary>Seconds of one fixed step (50 Hz).</summary>
    public const double FixedStep = 0.02;

    /// <summary>Most fixed steps one frame may run; time beyond them after a stall is dropped.</summary>
    public const int MaxCatchUpSteps = 5;

    private readonly List<Component> pendingCreated = new();
    private readonly List<Node> pendingDestroy = new();
    private readonly List<HitTarget> hitTargets = new();
    private double accumulator;
    private int buildDepth;
    private int unstarted;
    private long sequence;
    private long visitPass;

    private readonly Func<string, SheetInfo?> findSheet;

    /// <param name="log">The debug log of the engine's own faults (an unknown template or picture sheet).</param>
    public Engine(IAudioOutput audio, IHostPlatform host, EngineContent content, ILog log)
    {
        Audio = audio;
        Host = host;
        Templates = content.Templates;
        Screen = content.Screen;
        Log = log;
        findSheet = content.FindSheet;
        Root = new Node(this, "Root");
    }

    /// <summary>The scene's root; screens are its children, later ones drawn over earlier ones.</summary>
    public Node Root { get; }

    public IAudioOutput Audio { get; }

    public IHostPlatform Host { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>The game's virtual screen: the units every position and draw command is in.</summary>
    public ScreenSize Screen { get; }

    public ILog Log { get; }

    /// <summary>The running time in seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>The running time as the screens' 32-bit delay timers read it.</summary>
    public float Now => (float)Time;

    /// <summary>Seconds of the current frame (for animations that follow the frame clock).</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    /// <summary>
    /// How far the frame's clock has gone past the last fixed step, as a share of a step (0 to 1): what
    /// moves on the fixed step draws itself this far between its last two steps, at any frame rate.
    /// </summary>
    public double FixedStepFraction => Math.Clamp(accumulator / FixedStep, 0.0, 1.0);

    /// <summary>The pointer of the current frame.</summary>
    public PointerState Pointer { get; private set; } = PointerState.Away;

    /// <summary>The commands of the last frame, for the backend to draw.</summary>
    public DrawList DrawList { get; } = new();

    public Button? HoveredButton { get; private set; }

    /// <summary>The button the pointer went down on, until it is released.</summary>
    public Button? PressedButton { get; private set; }

    public SystemLanguage Language => Host.Language;

    /// <summary>The global audio pause.</summary>
    public bool AudioPaused
    {
        get => Audio.Paused;
        set => Audio.Paused = value;
    }

    /// <summary>
    /// Creates the template at <paramref name="path"/> under <paramref name="parent"/> (the root when null).
    /// The components' creation calls run once the whole template is built. Null, with a log line, for an unknown path.
    /// </summary>
    public Node? Create(string path, Node? parent = null)
    {
        if (!Templates.TryGet(path, out var build))
        {
            Log.Error("No template at path: " + path);
            return null;
        }

        var slash = path.LastIndexOf('/');
        var node = CreateNode(slash >= 0 ? path[(slash + 1)..] : path, parent);
        var first = pendingCreated.Count;
        buildDepth++;
        try
        {
            build(node);
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
        {
            // The template starts as a whole, in tree order, when it is shown.
            Arm(node);

            // This template's components, in the order they were added. One of them may create another
            // template from its creation call: that one is announced within the call, as it returns.
            for (var i = first; i < pendingCreated.Count; i++)
            {
                MarkCreated(pendingCreated[i]);
            }

            pendingCreated.RemoveRange(first, pendingCreated.Count - first);
        }

        return node;
    }

    /// <summary>An empty node under <paramref name="parent"/> (the root when null).</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(this, name);
        node.SetParent(parent ?? Root);
        return node;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the scene, shown or hidden, depth first; null when none.</summary>
    public T? Find<T>()
        where T : class => Find<T>(Root);

    /// <summary>The pictures of the sheet at <paramref name="path"/>; empty, with a log line, for an unknown sheet.</summary>
    public Sprite[] LoadSheet(string path)
    {
        var sheet = findSheet(path);
        if (sheet == null)
        {
            Log.Error("No picture sheet at path: " + path);
            return [];
        }

        return sheet.All();
    }

    public void Destroy(Node node)
    {
        if (node == Root || node.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(node);
        pendingDestroy.Add(node);
    }

    public void Quit() => Host.Quit();

    /// <summary>Runs one frame with the given clock and input.</summary>
    public void Step(in FrameInput input)
    {
        FrameCount++;
        // A clock that stands still or jumps back (or is not a number) counts as no time passing.
        var elapsed = double.IsFinite(input.Elapsed) && input.Elapsed > 0.0 ? input.Elapsed : 0.0;
        Time += elapsed;
        DeltaTime = (float)elapsed;
        Pointer = input.Pointer;
        Keys = input.Keys;
        Gamepad = input.Gamepad;

        // Components created before the first frame (or shown again) start before anything else.
        StartPending();
        DispatchPointer(input.PointerEvents.Span);
        DispatchKeys();
        DispatchGamepad();

        accumulator += elapsed;
        var steps = 0;
        while (accumulator >= FixedStep - 1e-9 && steps < MaxCatchUpSteps)
        {
            accumulator -= FixedStep;
            steps++;
            FixedStepCount++;
            VisitAll(Phase.FixedStep);
        }

        if (steps == MaxCatchUpSteps && accumulator >= FixedStep - 1e-9)
        {
            // A stall: the steps it would still owe are dropped rather than snowballing.
            accumulator = 0.0;
        }

        VisitAll(Phase.Frame);
        EndOfFrame();
        BuildDrawList();
    }

    internal long NextSequence() => ++sequence;

    internal void ComponentAdded(Component component)
    {
        if (buildDepth > 0)
        {
            pendingCreated.Add(component);
        }
        else
        {
            MarkCreated(component);
        }
    }

    internal void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        if (HoveredButton?.Node == node)
        {
            HoveredButton = null;
        }

        if (PressedButton?.Node == node)
        {
            PressedButton = null;
        }

        foreach (var child in node.Children)
        {
            MarkDestroyed(child);
        }
    }

    private static T? Find<T>(Node node)
        where T : class
    {
        if (node.IsDestroyed)
        {
            return null;
        }

        var found = node.Get<T>();
        for (var i = 0; found == null && i < node.Children.Count; i++)
        {
            found = Find<T>(node.Children[i]);
        }

        return found;
    }

    private void MarkCreated(Component component)
    {
        component.Created = true;
        unstarted++;
        Arm(component.Node);
        component.OnCreated();
    }

    private void EndOfFrame()
    {
        for (var i = 0; i < pendingDestroy.Count; i++)
        {
            var node = pendingDestroy[i];
            node.DetachFromParent();
            CallDestroyed(node);
        }

        pendingDestroy.Clear();
        StartPending();
    }

    private void CallDestroyed(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component.Created)
            {
                if (!component.Started)
                {
                    unstarted--;
                }

                component.Created = false;
                component.OnDestroyed();
            }
        }

        foreach (var child in node.Children)
        {
            CallDestroyed(child);
        }
    }

    private enum Phase
    {
        Start,
        FixedStep,
        Frame,
    }

    /// <summary>One pass of a phase over the whole scene: every shown node at most once.</summary>
    private void VisitAll(Phase phase)
    {
        visitPass++;
        Visit(Root, phase);
    }

    /// <summary>Calls one phase on the shown subtree, depth first, components in the order they were added.</summary>
    private void Visit(Node node, Phase phase)
    {
        if (phase == Phase.Start)
        {
            node.StartArmed = false;
            StartWalkedNodes++;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!node.ActiveSelf || node.IsDestroyed)
            {
                return;
            }

            var c = components[i];
            if (!c.Created)
            {
                continue;
            }

            if (phase == Phase.Start)
            {
                if (!c.Started)
                {
                    c.Started = true;
                    unstarted--;
                    c.OnStart();
                }
            }
            else if (c.Started)
            {
                if (phase == Phase.Frame)
                {
                    c.OnFrame();
                }
                else
                {
                    c.OnFixedStep();
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.VisitedPass == visitPass)
            {
                continue;
            }

            child.VisitedPass = visitPass;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Visit(child, phase);
                if (i >= children.Count || children[i] != child)
                {
                    // A call added a node before this one or moved one (its draw order, its parent): scan the
                    // list again, skipping the nodes this pass has already seen, so none is called twice or missed.
                    i = -1;
                }
            }
        }
    }
}
