/*
 * Drives the engine with a simulated gamepad and checks what that does to the focus, to button
 * clicks and to the bets. Small scenes are built by AddButton under one Screen node, and each
 * click leaves the button's name in the shared clicks list. Pad state is set on the backend, and a
 * frame must then run for the engine to read it. The last test runs a whole PlayScreen with its
 * own backend and reads the static game state instead.
 */
using Brivane.Machine;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Machine.Screen.Play;
using static Brivane.Machine.Screen.Cs_PlayBrivane;

namespace Brivane.Tests.Platform.Runtime;

/// <summary>The gamepad through the headless backend's pad: the focus, A, and the buttons that stand for keys.</summary>
public sealed class GamepadTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list, the driver and the
    /// scene start empty every time.
    /// </summary>
    private readonly List<string> clicks = new();
    private readonly SceneDriver driver = new(new TemplateRegistry());
    private readonly Node screen;

    public GamepadTests()
    {
        screen = driver.Engine.CreateNode("Screen");
    }

    /// <summary>
    /// Adds a 100 by 100 button centred on (x, y). With no keys given the array is empty, so the
    /// button can be reached by focus but not by a key.
    /// </summary>
    private Button AddButton(string name, float x, float y, Node? parent = null, params Key[] keys)
    {
        var button = TemplateKit.Box(parent ?? screen, name, Color4.White, x, y, 100f, 100f).Node.Add<Button>();
        button.Keys = keys;
        button.Click += () => clicks.Add(name);
        return button;
    }

    /// <summary>The pad's buttons held for a frame, then let go for a frame.</summary>
    private void Tap(GamepadButtons buttons)
    {
        // A click comes on release, so the second frame is needed as much as the first. Both last
        // zero seconds, so a tap adds no time towards the repeat of a held direction.
        driver.Backend.HoldPad(buttons);
        driver.Frame(0.0);
        driver.Backend.HoldPad(GamepadButtons.None);
        driver.Frame(0.0);
    }

    /// <summary>A grid of three columns and two rows around the screen's centre (360, 640).</summary>
    private Dictionary<string, Button> Grid()
    {
        var grid = new Dictionary<string, Button>();
        foreach (var (name, x, y) in new[] { ("TopLeft", 160f, 540f), ("TopMiddle", 360f, 540f), ("TopRight", 560f, 540f), ("Left", 160f, 760f), ("Middle", 360f, 760f), ("Right", 560f, 760f) })
        {
            grid[name] = AddButton(name, x, y);
        }

        driver.Frame(0.0);
        return grid;
    }

    [Fact]
    public void The_D_pad_moves_a_visible_focus_and_A_presses_the_focused_button()
    {
        var grid = Grid();
        // With nothing focused yet, the first press places the focus instead of moving it down:
        // TopMiddle lies 100 from the centre, Middle 120.
        Tap(GamepadButtons.DPadDown);
        Assert.Equal(grid["TopMiddle"], driver.Engine.FocusedButton);
        Assert.True(driver.Engine.FocusShown);
        // The buttons are white too but 100 high, so the height of 5 tells the focus mark from
        // them.
        Assert.Contains(driver.Engine.DrawList.Commands.ToArray(), c => c.Kind == DrawKind.Rect && c.Color.R == 1f && c.Bounds.Height == 5f);

        // The second step to the right stays on Right: the focus stops at the edge of the grid and
        // does not wrap.
        foreach (var (move, expected) in new[]
        {
            (GamepadButtons.DPadDown, "Middle"), (GamepadButtons.DPadRight, "Right"), (GamepadButtons.DPadRight, "Right"),
            (GamepadButtons.DPadUp, "TopRight"), (GamepadButtons.DPadLeft, "TopMiddle"), (GamepadButtons.DPadLeft, "TopLeft"),
        })
        {
            Tap(move);
            Assert.Equal(grid[expected], driver.Engine.FocusedButton);
        }

        Assert.Empty(clicks);
        Tap(GamepadButtons.A);
        Assert.Equal(["TopLeft"], clicks);
    }

    [Fact]
    public void The_left_stick_moves_the_focus_once_then_again_while_it_is_held_over()
    {
        var grid = Grid();
        driver.Backend.Gamepad = new GamepadState(true, GamepadButtons.None, 0.9f, 0.1f);
        driver.Frame(0.0);
        var first = driver.Engine.FocusedButton;
        Assert.NotNull(first);
        // The stick has been over for 0.1 s here, too short to repeat. The next frame brings it to
        // 0.4 s, and the focus moves again.
        driver.Frame(0.1);
        Assert.Equal(first, driver.Engine.FocusedButton);
        driver.Frame(0.3);
        Assert.NotEqual(first, driver.Engine.FocusedButton);
        driver.Backend.Gamepad = new GamepadState(true, GamepadButtons.None, 0.2f, 0.2f);
        driver.Frame(1.0);
        Assert.Equal(1, grid.Values.Count(b => b == driver.Engine.FocusedButton));
    }

    [Fact]
    public void A_screen_that_binds_a_direction_keeps_it_and_B_and_Start_are_Esc_and_Enter()
    {
        AddButton("Big", 360f, 300f, null, Key.Up);
        AddButton("Close", 360f, 1000f, null, Key.Escape);
        AddButton("Ok", 560f, 1000f, null, Key.Enter);
        driver.Frame(0.0);

        Tap(GamepadButtons.DPadUp);
        Tap(GamepadButtons.B);
        Tap(GamepadButtons.Start);
        Assert.Equal(["Big", "Close", "Ok"], clicks);
        // The D-pad press went to Big's bound Up key, so it never started the focus.
        Assert.Null(driver.Engine.FocusedButton);
    }

    [Fact]
    public void A_pad_removed_while_a_button_is_held_lets_go_without_a_click_and_one_plugged_in_again_works()
    {
        AddButton("Close", 360f, 1000f, null, Key.Escape);
        driver.Frame(0.0);
        driver.Backend.HoldPad(GamepadButtons.B);
        driver.Frame(0.0);
        // GamepadState.None takes the pad away, unlike HoldPad(None), which releases the buttons
        // of a pad that is still there and so completes a click.
        driver.Backend.Gamepad = GamepadState.None;
        driver.Frame(0.0);
        driver.Frame(0.0);
        Assert.Empty(clicks);

        driver.Backend.HoldPad(GamepadButtons.B);
        driver.Frame(0.0);
        Assert.Empty(clicks);
        driver.Backend.HoldPad(GamepadButtons.None);
        driver.Frame(0.0);
        Assert.Equal(["Close"], clicks);
    }

    [Fact]
    public void On_the_play_screen_shoulders_raise_the_bets_triggers_lower_them_Y_auto_plays_and_X_doubles_up()
    {
        var play = new PlayScreen(english: true, store: s => s.SetInt(PrefKeys.AdsCnt, 100));
        play.StepUntil(PA_PlayGame);
        var pad = play.Scene.Backend;
        // Same as Tap, but on the play screen's own backend and frames.
        void PadTap(GamepadButtons b)
        {
            pad.HoldPad(b);
            play.Frame();
            pad.HoldPad(GamepadButtons.None);
            play.Frame();
        }

        PadTap(GamepadButtons.LeftShoulder);
        PadTap(GamepadButtons.LeftShoulder);
        PadTap(GamepadButtons.RightShoulder);
        // From zero, two left taps give red 2 and one right tap gives blue 1. The triggers then
        // take one off each, leaving (1, 0).
        Assert.Equal((2, 1), (Tbv_Data.BetRed, Tbv_Data.BetBlue));
        PadTap(GamepadButtons.LeftTrigger);
        PadTap(GamepadButtons.RightTrigger);
        Assert.Equal((1, 0), (Tbv_Data.BetRed, Tbv_Data.BetBlue));

        // The draws are scripted before the spin that uses them. This frame leads to PA_Compare,
        // where X is tried.
        play.Script(MachineDraws.Spin(Brivane.Tests.Machine.Frames.QuietWith((0, 0), (1, 0), (2, 0))));
        play.Click(play.Screen.MyBTN_Spin);
        play.StepUntil(PA_Compare);
        PadTap(GamepadButtons.X);
        Assert.Equal(PA_CkCompare, PlayScreen.State);
        // Leaves the double-up and waits for PA_PlayGame, so that Y is pressed from the state in
        // which a spin can start.
        play.Screen.Tbv_CompareUI.Fun_BTN_ExitScore();
        play.StepUntil(PA_PlayGame);

        play.Script(MachineDraws.Spin(Brivane.Tests.Machine.Frames.Quiet));
        PadTap(GamepadButtons.Y);
        Assert.True(play.Screen.IsAutoPlay);
        Assert.Equal(PA_Roll, PlayScreen.State);
    }
}
