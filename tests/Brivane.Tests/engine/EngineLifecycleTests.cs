/*
 * Fixes the rules by which the engine calls components: when they are created, started, stepped,
 * drawn into a frame and destroyed, and in which order. Small components at the end of the class
 * write each call into the shared calls list, and the tests compare that list, clearing it between
 * phases. Those with an Armed flag act once, inside an engine call, to change the scene while the
 * engine is walking it. Further tests cover fixed-step timing, finding components, and the log
 * lines for missing templates and picture sheets.
 */
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Platform.Runtime;

public sealed class EngineLifecycleTests
{
    private readonly List<string> calls = new();
    private readonly RecordingLog log = new();
    private readonly TemplateRegistry templates = new();
    private readonly SceneDriver driver;

    public EngineLifecycleTests()
    {
        TestServices.Install(log: log);
        // Puts "a" on the root and "b" on a child, so the order of the two letters shows that
        // parents are called before children.
        templates.Register("Test/Screen", root =>
        {
            root.Add(new Recorder(calls, "a"));
            var child = root.Engine.CreateNode("Child", root);
            child.Add(new Recorder(calls, "b"));
        });
        // The driver keeps this registry, so templates that a test registers later can be created
        // too.
        driver = new SceneDriver(templates);
    }

    [Fact]
    public void Calls_come_in_order_created_start_fixed_step_frame()
    {
        driver.Engine.Create("Test/Screen");
        Assert.Equal(["a created", "b created"], calls);

        calls.Clear();
        driver.Frame(Engine.FixedStep);
        Assert.Equal(["a start", "b start", "a fixed", "b fixed", "a frame", "b frame"], calls);

        calls.Clear();
        // Two steps run as two full passes over the scene, not as two calls in a row for each
        // component, and the frame calls follow both.
        driver.Frame(Engine.FixedStep * 2);
        Assert.Equal(["a fixed", "b fixed", "a fixed", "b fixed", "a frame", "b frame"], calls);
    }

    [Fact]
    public void Created_runs_after_the_template_has_wired_its_fields()
    {
        Wired? seen = null;
        templates.Register("Test/Wired", root =>
        {
            seen = root.Add<Wired>();
            // Set after Add has returned, yet OnCreated must see it: the call is held back until
            // the template's build has finished.
            seen.Value = "wired";
        });

        driver.Engine.Create("Test/Wired");

        Assert.Equal("wired", seen!.ValueWhenCreated);
    }

    [Fact]
    public void A_template_created_from_a_creation_call_announces_every_component_once()
    {
        templates.Register("Test/Outer", root =>
        {
            root.Add(new Recorder(calls, "outer"));
            root.Add(new CreatesOnCreated("Test/Screen"));
            root.Add(new Recorder(calls, "last"));
        });

        driver.Engine.Create("Test/Outer");

        // The inner screen is announced in full inside the outer one's creation call, and the
        // outer template then goes on with "last". No component is announced by both.
        Assert.Equal(["outer created", "a created", "b created", "last created"], calls);
    }

    [Fact]
    public void A_destroyed_node_gets_no_more_calls_and_leaves_at_the_end_of_the_frame()
    {
        var screen = driver.Engine.Create("Test/Screen")!;
        driver.Frame();
        var destroyer = new Destroyer(calls, screen);
        driver.Engine.CreateNode("Destroyer").Add(destroyer);
        driver.Frame();
        calls.Clear();

        destroyer.Armed = true;
        // A frame of zero seconds adds no fixed step, so the destroyer acts from its frame call.
        driver.Frame(0.0);

        // The screen comes before the destroyer, so it had its frame; the destroy call then takes effect at the end.
        Assert.Equal(["a frame", "b frame", "destroy now", "a destroyed", "b destroyed"], calls);
        Assert.Null(driver.Engine.Root.Find("Screen"));

        calls.Clear();
        driver.Frames(3);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_node_destroyed_before_its_turn_in_the_frame_is_skipped()
    {
        // The destroyer is created before its target so that it comes first in the walk; the
        // target is filled in below.
        var destroyer = new Destroyer(calls, null);
        driver.Engine.CreateNode("Destroyer").Add(destroyer);
        var screen = driver.Engine.Create("Test/Screen")!;
        destroyer.Target = screen;
        driver.Frame();
        calls.Clear();

        destroyer.Armed = true;
        // One full step lets the destroyer act in the fixed step. The screen then gets neither its
        // fixed nor its frame call, only the destroyed ones.
        driver.Frame(Engine.FixedStep);

        Assert.Equal(["destroy now", "a destroyed", "b destroyed"], calls);
    }

    [Fact]
    public void Hidden_nodes_and_their_children_get_no_calls_and_start_when_shown()
    {
        var screen = driver.Engine.Create("Test/Screen")!;
        screen.Hide();
        driver.Frames(3, Engine.FixedStep);
        // Creation is announced at once, before the screen was hidden; start, step and frame calls
        // wait for it to be shown.
        Assert.Equal(["a created", "b created"], calls);

        calls.Clear();
        screen.Show();
        driver.Frame(Engine.FixedStep);
        // Only one fixed step arrives: the three that ran while the screen was hidden are not made
        // up for.
        Assert.Equal(["a start", "b start", "a fixed", "b fixed", "a frame", "b frame"], calls);

        calls.Clear();
        screen.Find("Child")!.Hide();
        driver.Frame(Engine.FixedStep);
        Assert.Equal(["a fixed", "a frame"], calls);
    }

    [Fact]
    public void Components_waiting_on_a_hidden_node_cost_no_walk_of_the_scene_per_frame()
    {
        var screen = driver.Engine.Create("Test/Screen")!;
        for (var i = 0; i < 50; i++)
        {
            driver.Engine.CreateNode("Item" + i, screen).Add(new Recorder(calls, "item"));
        }

        // A second copy, hidden before its first frame, leaves two components that have been
        // created but never started.
        var overlay = driver.Engine.Create("Test/Screen", screen)!;
        overlay.Hide();
        // Lets the visible components start first, so that the count read next includes that work.
        driver.Frames(2);
        var walked = driver.Engine.StartWalkedNodes;

        driver.Frames(100);

        Assert.Equal(walked, driver.Engine.StartWalkedNodes);
        // The visible screen has started and the hidden copy has not; both would write "a start".
        Assert.Equal(1, calls.Count(c => c == "a start"));
    }

    /// <summary>
    /// What counts is whether the node and its parents are all shown when the frame ends. A node
    /// shown and hidden again in the same frame stays unstarted, and so does one shown under a
    /// parent that is still hidden.
    /// </summary>
    [Theory]
    [InlineData("show", true)]
    [InlineData("show and hide again", false)]
    [InlineData("move under a shown node", true)]
    [InlineData("show its hidden parent", true)]
    [InlineData("show it under a hidden parent", false)]
    public void A_waiting_component_starts_at_the_end_of_the_frame_it_is_shown_in_and_only_then(string change, bool starts)
    {
        var hidden = driver.Engine.CreateNode("Hidden");
        hidden.Hide();
        var target = driver.Engine.CreateNode("Target", hidden);
        target.Hide();
        target.Add(new Recorder(calls, "t"));
        var shown = driver.Engine.CreateNode("Shown");
        var changer = shown.Add(new ChangesOnFrame(() =>
        {
            switch (change)
            {
                case "show":
                    hidden.Show();
                    target.Show();
                    break;
                case "show and hide again":
                    hidden.Show();
                    target.Show();
                    target.Hide();
                    break;
                // The old parent stays hidden; the target gets free of it by moving to a shown
                // one.
                case "move under a shown node":
                    target.Show();
                    target.SetParent(shown);
                    break;
                case "show its hidden parent":
                    hidden.Show();
                    break;
                // Covers "show it under a hidden parent": the target itself is shown, but its
                // parent still hides it.
                default:
                    target.Show();
                    break;
            }
        }));
        // This case needs a target held back by its parent alone, so it is shown before the frames
        // start.
        if (change == "show its hidden parent")
        {
            target.Show();
        }

        driver.Frames(2);
        Assert.Equal(["t created"], calls);

        changer.Armed = true;
        driver.Frame();
        Assert.Equal(starts ? ["t created", "t start"] : ["t created"], calls);

        driver.Frames(2);
        Assert.Equal(starts ? 1 : 0, calls.Count(c => c == "t start"));
        // Two frame calls for the two frames just run, so there was none in the frame in which the
        // target started.
        Assert.Equal(starts ? 2 : 0, calls.Count(c => c == "t frame"));
    }

    [Fact]
    public void A_node_created_during_a_frame_starts_at_the_end_of_it_and_runs_from_the_next()
    {
        var spawner = new Spawner(calls);
        driver.Engine.CreateNode("Spawner").Add(spawner);
        driver.Frame();
        calls.Clear();

        spawner.Armed = true;
        driver.Frame(Engine.FixedStep);
        // The new screen is created and started within the frame, but gets no fixed or frame call
        // until the next one.
        Assert.Equal(["spawn", "a created", "b created", "a start", "b start"], calls);

        calls.Clear();
        driver.Frame(Engine.FixedStep);
        Assert.Equal(["a fixed", "b fixed", "a frame", "b frame"], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Nodes_added_or_reordered_during_a_frame_neither_repeat_nor_skip_a_siblings_call(bool reorder)
    {
        // The root's children: Front (drawn last, order 10), Middle and Back (order 0). Front creates a screen
        // at the root from its frame call, which joins before it; or Back moves itself over Front.
        var front = driver.Engine.CreateNode("Front");
        front.DrawOrder = 10;
        front.Add(new Recorder(calls, "front"));
        var spawner = front.Add(new Spawner(calls));
        driver.Engine.CreateNode("Back").Add(new Recorder(calls, "back"));
        driver.Engine.CreateNode("Middle").Add(new Recorder(calls, "middle"));
        var mover = driver.Engine.CreateNode("Mover").Add(new Reorders(calls));
        driver.Frame(0.0);
        calls.Clear();

        spawner.Armed = !reorder;
        // Mover goes from order 0 to 20, past Front at 10, while the root's children are being
        // walked.
        mover.Armed = reorder;
        driver.Frame(0.0);

        // Start and creation lines are left out, and the rest is sorted, because the test is about
        // each sibling having one call and not about their order.
        var frames = calls.Where(c => c.EndsWith(" frame", StringComparison.Ordinal)).ToList();
        Assert.Equal(["back frame", "front frame", "middle frame", "mover frame"], frames.Order());
    }

    /// <summary>
    /// A step is 0.02 s and unused time carries over: 0.115 s gives five steps and leaves 0.015,
    /// and 0.005 more completes a sixth. A frame of 2.0 s is cut to five steps, and the next 0.02 s
    /// adds just one. Negative, NaN and infinite times add nothing, so the last row counts only its
    /// final 0.02.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.01, 0.01 }, 1)]
    [InlineData(new[] { 0.019, 0.0 }, 0)]
    [InlineData(new[] { 1.0 / 60, 1.0 / 60, 1.0 / 60 }, 2)]
    [InlineData(new[] { 0.02, 0.02, 0.02, 0.02, 0.02 }, 5)]
    [InlineData(new[] { 0.06 }, 3)]
    [InlineData(new[] { 0.1 }, 5)]
    [InlineData(new[] { 2.0 }, 5)]
    [InlineData(new[] { 2.0, 0.02 }, 6)]
    [InlineData(new[] { 0.115, 0.005 }, 6)]
    [InlineData(new[] { -1.0, double.NaN, double.PositiveInfinity, 0.02 }, 1)]
    public void Fixed_steps_follow_the_accumulated_time_with_at_most_five_per_frame(double[] frames, long steps)
    {
        foreach (var seconds in frames)
        {
            driver.Frame(seconds);
        }

        Assert.Equal(steps, driver.Engine.FixedStepCount);
    }

    [Fact]
    public void A_stall_catches_up_five_steps_and_drops_the_rest()
    {
        driver.Frame(1.0);
        Assert.Equal(5, driver.Engine.FixedStepCount);

        // Only the remainder of the stall (less than one step) is kept.
        driver.Frame(0.0);
        Assert.Equal(5, driver.Engine.FixedStepCount);
        // The clock takes the whole second, although the five steps that ran cover only 0.1 s of
        // it.
        Assert.Equal(1.0f, driver.Engine.Now);
    }

    [Fact]
    public void Find_gives_the_first_live_component_of_a_type_hidden_or_not()
    {
        var screen = driver.Engine.Create("Test/Screen")!;
        screen.Hide();

        // The root's recorder comes before the child's, and being hidden does not exclude it.
        Assert.Same(screen.Components[0], driver.Engine.Find<Recorder>());

        screen.Destroy();
        // No frame has run since Destroy, so a node stops being found at once, although it leaves
        // the tree only at the end of a frame.
        Assert.Null(driver.Engine.Find<Recorder>());
    }

    [Fact]
    public void An_unknown_template_path_gives_null_and_a_log_line()
    {
        Assert.Null(driver.Engine.Create("Prefabs/Missing"));
        // A wrong path does not throw; callers get null and have to check for it.
        Assert.Equal(["No template at path: Prefabs/Missing"], log.Errors);
    }

    [Fact]
    public void Picture_sheets_come_from_the_games_source_and_an_unknown_one_is_a_log_line()
    {
        var sheet = new SheetInfo("Test/Sheet", 2, 8, 8, "two squares");
        // The lookup is a plain function that knows one sheet and answers null for any other path.
        var content = new EngineContent(templates, path => path == sheet.Path ? sheet : null, new ScreenSize(720, 1280));
        var engine = new Engine(new HeadlessAudio(), new HeadlessHost(), content, log);

        Assert.Equal([sheet[0], sheet[1]], engine.LoadSheet("Test/Sheet"));
        // An unknown sheet gives an empty list, not null, so the log line is the only sign of it.
        Assert.Empty(engine.LoadSheet("Test/Missing"));
        Assert.Equal(["No picture sheet at path: Test/Missing"], log.Errors);
    }

    private class Recorder(List<string> calls, string name) : Component
    {
        protected internal override void OnCreated() => calls.Add(name + " created");

        protected internal override void OnStart() => calls.Add(name + " start");

        protected internal override void OnFrame() => calls.Add(name + " frame");

        protected internal override void OnFixedStep() => calls.Add(name + " fixed");

        protected internal override void OnDestroyed() => calls.Add(name + " destroyed");
    }

    private sealed class CreatesOnCreated(string path) : Component
    {
        /// <summary>
        /// Creates a template while the engine is still announcing another one.
        /// </summary>
        protected internal override void OnCreated() => Engine.Create(path);
    }

    private sealed class Wired : Component
    {
        public string? Value;

        public string? ValueWhenCreated;

        protected internal override void OnCreated() => ValueWhenCreated = Value;
    }

    private sealed class Destroyer(List<string> calls, Node? target) : Component
    {
        public bool Armed;

        /// <summary>
        /// Can be set later, for a target that is created after the destroyer.
        /// </summary>
        public Node? Target = target;

        protected internal override void OnFixedStep() => DestroyIfArmed();

        protected internal override void OnFrame() => DestroyIfArmed();

        private void DestroyIfArmed()
        {
            if (Armed)
            {
                // Cleared first, because a frame may bring both a fixed and a frame call, and the
                // target is to be destroyed once.
                Armed = false;
                calls.Add("destroy now");
                Target!.Destroy();
            }
        }
    }

    private sealed class ChangesOnFrame(Action change) : Component
    {
        public bool Armed;

        protected internal override void OnFrame()
        {
            // Does nothing until armed, so the frames before that show the waiting state
            // unchanged.
            if (Armed)
            {
                Armed = false;
                change();
            }
        }
    }

    private sealed class Spawner(List<string> calls) : Component
    {
        public bool Armed;

        protected internal override void OnFrame()
        {
            if (Armed)
            {
                Armed = false;
                calls.Add("spawn");
                Engine.Create("Test/Screen");
            }
        }
    }

    /// <summary>Moves its own node over every sibling from its frame call, once armed.</summary>
    private sealed class Reorders(List<string> calls) : Component
    {
        public bool Armed;

        protected internal override void OnFrame()
        {
            // Recorded before the move, so a second visit in the same frame would add a second
            // line.
            calls.Add("mover frame");
            if (Armed)
            {
                Armed = false;
                // Higher than Front's 10, which moves the node to the end of the children during
                // their walk.
                Node.DrawOrder = 20;
            }
        }
    }
}
