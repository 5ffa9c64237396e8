/*
 * Checks which button a pointer reaches and which events it then gets. AddButton places squares
 * around a centre point and logs clicks by name in the shared clicks list. Pointer changes are
 * queued on the backend and handled in order by the next frame, so several of them can fall within
 * one frame. ClickAt spreads a click over two frames at a free point, while driver.Click and
 * driver.Press aim at a node by its path.
 */
using Brivane.Content;
using System.Numerics;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.Platform.Runtime;

public sealed class PointerTests
{
    private readonly List<string> clicks = new();
    private readonly SceneDriver driver = new(new TemplateRegistry());
    private readonly Node screen;

    public PointerTests()
    {
        screen = driver.Engine.CreateNode("Screen");
    }

    [Fact]
    public void The_topmost_button_takes_the_click_and_nothing_beneath_sees_it()
    {
        // Under spans 0 to 200 across and Over 50 to 250, so x = 20 further down hits Under alone.
        AddButton("Under", 100f, 100f, 200f);
        AddButton("Over", 150f, 100f, 200f);

        driver.Click("Screen/Over");
        Assert.Equal(["Over"], clicks);

        // Where only the lower one lies, it takes the click.
        ClickAt(new Vector2(20f, 100f));
        Assert.Equal(["Over", "Under"], clicks);
    }

    [Fact]
    public void Draw_order_not_creation_order_decides_which_is_on_top()
    {
        var under = AddButton("Under", 100f, 100f, 200f);
        AddButton("Over", 100f, 100f, 200f);
        under.Node.DrawOrder = 1;

        // The path only says where to point. The click goes to whatever is on top there, which is
        // Under, raised by its DrawOrder.
        driver.Click("Screen/Over");

        Assert.Equal(["Under"], clicks);
    }

    [Fact]
    public void A_hidden_button_lets_the_click_through_to_the_one_beneath()
    {
        AddButton("Under", 100f, 100f, 200f);
        var over = AddButton("Over", 100f, 100f, 200f);
        over.Node.Hide();
        driver.Frame(0.0);

        ClickAt(new Vector2(100f, 100f));

        Assert.Equal(["Under"], clicks);
    }

    [Fact]
    public void A_blocking_image_or_a_disabled_button_on_top_stops_the_click()
    {
        AddButton("Under", 100f, 100f, 200f);
        // The backdrop is a plain image without a button. It stops the click through BlocksPointer
        // alone and lets it pass once that is off.
        var backdrop = TemplateKitFor(screen, "Backdrop", 100f, 100f, 300f);
        backdrop.BlocksPointer = true;

        ClickAt(new Vector2(100f, 100f));
        Assert.Empty(clicks);

        backdrop.BlocksPointer = false;
        // Spans 75 to 125. A disabled button still takes the hit at its centre without clicking,
        // while x = 160 lies beside it and reaches Under.
        AddButton("Disabled", 100f, 100f, 50f).Interactable = false;
        driver.Frame(0.0);
        ClickAt(new Vector2(100f, 100f));
        Assert.Empty(clicks);

        ClickAt(new Vector2(160f, 100f));
        Assert.Equal(["Under"], clicks);
    }

    [Fact]
    public void A_button_outside_its_mask_cannot_be_clicked()
    {
        var masked = driver.Engine.CreateNode("Masked", screen);
        masked.LocalPosition = new(100f, 100f);
        // The mask spans 75 to 125, while the button inside it spans 0 to 200. The point at 170 is
        // on the button but outside the mask, and 110 is within both.
        masked.Add<MaskElement>().Size = new(50f, 50f);
        var button = AddButton("Inside", 0f, 0f, 200f, masked);
        Assert.NotNull(button);
        driver.Frame(0.0);

        ClickAt(new Vector2(170f, 100f));
        Assert.Empty(clicks);

        ClickAt(new Vector2(110f, 100f));
        Assert.Equal(["Inside"], clicks);
    }

    [Fact]
    public void Press_and_release_fire_for_hold_to_repeat_and_a_release_elsewhere_is_no_click()
    {
        var events = new List<string>();
        var button = AddButton("Bet", 100f, 100f, 100f);
        button.PointerDown += () => events.Add("down");
        button.PointerUp += () => events.Add("up");

        driver.Press("Screen/Bet");
        Assert.Equal(["down"], events);
        Assert.Equal(ButtonLook.Pressed, button.Look);

        // The pointer leaves the button before the release. The button still gets its up, which a
        // hold-to-repeat needs in order to stop, but no click, and it returns to Normal rather
        // than Hover.
        driver.Backend.MovePointer(new Vector2(400f, 400f));
        driver.Release();

        Assert.Equal(["down", "up"], events);
        Assert.Empty(clicks);
        Assert.Equal(ButtonLook.Normal, button.Look);
    }

    [Fact]
    public void Click_handlers_run_between_frames_before_the_fixed_steps_and_the_frame_calls()
    {
        var order = new List<string>();
        driver.Engine.CreateNode("Probe").Add(new Probe(order));
        var button = AddButton("Go", 100f, 100f, 100f);
        button.Click += () => order.Add("click");
        driver.Frame(0.0);
        driver.Backend.MovePointer(new Vector2(100f, 100f));
        driver.Backend.SetPointerDown(true);
        driver.Frame(0.0);
        // Drops what the set-up frames logged, so the comparison covers the release frame alone.
        order.Clear();

        driver.Backend.SetPointerDown(false);
        // A frame as long as one fixed step runs that step once, which puts all three kinds of
        // call into a single frame.
        driver.Frame(Engine.FixedStep);

        Assert.Equal(["click", "fixed", "frame"], order);
    }

    [Fact]
    public void Looks_follow_hover_press_and_the_interactable_flag()
    {
        var button = AddButton("Spin", 100f, 100f, 100f);
        var sheet = ArtCatalogue.Buttons;
        // The sprites are given in the order normal, hover, pressed, disabled.
        button.SetLooks(sheet[0], sheet[1], sheet[2], sheet[3]);
        var image = button.Target!;
        driver.Frame(0.0);
        Assert.Equal(sheet[0], image.Sprite);

        driver.Backend.MovePointer(new Vector2(100f, 100f));
        driver.Frame(0.0);
        Assert.Equal(sheet[1], image.Sprite);

        driver.Backend.SetPointerDown(true);
        driver.Frame(0.0);
        Assert.Equal(sheet[2], image.Sprite);

        button.Interactable = false;
        // Disabling swaps the sprite at once, without a frame, and wins over the press that is
        // still held.
        Assert.Equal(sheet[3], image.Sprite);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_click_and_every_one_of_several_counts()
    {
        var events = new List<string>();
        var button = AddButton("Close", 100f, 100f, 100f);
        button.PointerDown += () => events.Add("down");
        button.PointerUp += () => events.Add("up");
        driver.Frame(0.0);
        driver.Backend.MovePointer(new Vector2(100f, 100f));

        // Queues a press and its release together. Neither may be lost, although the pointer is up
        // again when the frame ends.
        driver.Backend.ClickPointer();
        driver.Frame(0.0);
        Assert.Equal(["Close"], clicks);
        Assert.Equal(["down", "up"], events);
        Assert.Equal(ButtonLook.Hover, button.Look);

        driver.Backend.ClickPointer();
        driver.Backend.ClickPointer();
        driver.Backend.ClickPointer();
        driver.Frame(0.0);
        // One click from before plus the three queued for this frame.
        Assert.Equal(["Close", "Close", "Close", "Close"], clicks);
        Assert.Null(driver.Engine.PressedButton);
    }

    [Fact]
    public void Each_change_in_a_frame_is_hit_where_the_pointer_was_when_it_came()
    {
        AddButton("Left", 100f, 100f, 100f);
        AddButton("Right", 300f, 100f, 100f);
        driver.Frame(0.0);

        // Down on one, up on the other: no click. Then a whole click on the second, all in one frame.
        driver.Backend.MovePointer(new Vector2(100f, 100f));
        driver.Backend.SetPointerDown(true);
        driver.Backend.MovePointer(new Vector2(300f, 100f));
        driver.Backend.SetPointerDown(false);
        driver.Backend.ClickPointer();
        driver.Backend.MovePointer(new Vector2(100f, 100f));
        driver.Frame(0.0);

        Assert.Equal(["Right"], clicks);
        // Hover follows the last position of the frame, back on Left, whereas the click went to
        // where the pointer was at the time.
        Assert.Equal("Left", driver.Engine.HoveredButton?.Node.Name);
    }

    [Fact]
    public void A_release_then_a_press_in_one_frame_ends_one_hold_and_starts_the_next()
    {
        var button = AddButton("Bet", 100f, 100f, 100f);
        driver.Press("Screen/Bet");

        // The pointer is down both before and after the frame, so comparing only the two end
        // states would miss the release and its click.
        driver.Backend.SetPointerDown(false);
        driver.Backend.SetPointerDown(true);
        driver.Frame(0.0);

        Assert.Equal(["Bet"], clicks);
        Assert.Same(button, driver.Engine.PressedButton);
        Assert.Equal(ButtonLook.Pressed, button.Look);
    }

    /// <summary>
    /// Logs the engine's fixed-step and frame calls in the same list as the click handler, which
    /// makes their order comparable.
    /// </summary>
    private sealed class Probe(List<string> order) : Component
    {
        protected internal override void OnFixedStep() => order.Add("fixed");

        protected internal override void OnFrame() => order.Add("frame");
    }

    /// <summary>
    /// The first frame lets scene changes made just before take effect. Press and release then get
    /// a frame each, all without time passing.
    /// </summary>
    private void ClickAt(Vector2 point)
    {
        driver.Frame(0.0);
        driver.Backend.MovePointer(point);
        driver.Backend.SetPointerDown(true);
        driver.Frame(0.0);
        driver.Backend.SetPointerDown(false);
        driver.Frame(0.0);
    }

    /// <summary>
    /// The position is relative to the parent, so a button at (0, 0) under a moved node sits at
    /// that node's place.
    /// </summary>
    private Button AddButton(string name, float x, float y, float size, Node? parent = null)
    {
        var image = TemplateKitFor(parent ?? screen, name, x, y, size);
        var button = image.Node.Add<Button>();
        button.Click += () => clicks.Add(name);
        return button;
    }

    private ImageElement TemplateKitFor(Node parent, string name, float x, float y, float size) =>
        Brivane.Templates.TemplateKit.Box(parent, name, Color4.White, x, y, size, size);
}
