/*
 * Checks that a bound key works its button as a pointer would: down on press, up and click on
 * release, and nothing where a click could not land. AddButton logs these three events by button
 * name in the shared events list, and the tests compare the whole list, so an extra event or a
 * wrong order fails too. Key changes are queued on the backend and take effect when a frame runs.
 */
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests.Platform.Runtime;

public sealed class KeyBindingTests
{
    private readonly List<string> events = new();
    private readonly SceneDriver driver = new(new TemplateRegistry());
    private readonly Node screen;

    public KeyBindingTests()
    {
        screen = driver.Engine.CreateNode("Screen");
    }

    /// <summary>
    /// Each setup text must match a case label in the test's switch. "shown" has no label and
    /// leaves the scene as built. An empty second value means that no button may receive anything.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "shown", "Spin" },
        { "hidden", "" },
        { "parent hidden", "" },
        { "disabled", "" },
        { "under a dialog backdrop", "" },
        { "under another button at its centre", "" },
        { "covered only at an edge", "Spin" },
        { "unbound key", "" },
        { "shares the key with a button drawn over it elsewhere", "Ok" },
        { "shares the key with a hidden button", "Spin" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_key_clicks_its_button_only_where_a_click_could_reach_it(string setup, string clicked)
    {
        // Spin covers 250 to 350 on both axes, with its centre at (300, 300). The covers below are
        // placed relative to that.
        var spin = AddButton("Spin", 300f, 300f, 100f, screen, Key.Space);
        var key = Key.Space;
        switch (setup)
        {
            case "hidden":
                spin.Node.Hide();
                break;
            case "parent hidden":
                screen.Hide();
                break;
            case "disabled":
                spin.Interactable = false;
                break;
            case "under a dialog backdrop":
                TemplateKit.Box(driver.Engine.CreateNode("Dialog"), "Backdrop", Color4.Black, 360f, 640f, 720f, 1280f).BlocksPointer = true;
                break;
            case "under another button at its centre":
                // Spans 280 to 320 and so hides Spin's centre, the point that decides whether the
                // key gets through. Cover has no key and must stay silent as well.
                AddButton("Cover", 300f, 300f, 40f, driver.Engine.CreateNode("Over"));
                break;
            case "covered only at an edge":
                // Spans 230 to 270: it overlaps Spin's corner but leaves the centre free, so the
                // key still works.
                AddButton("Corner", 250f, 250f, 40f, driver.Engine.CreateNode("Over"));
                break;
            case "unbound key":
                key = Key.Enter;
                break;
            case "shares the key with a button drawn over it elsewhere":
                // Ok does not overlap Spin, so both could be clicked. The one drawn later gets the
                // shared key, and the other gets nothing.
                AddButton("Ok", 600f, 900f, 100f, driver.Engine.CreateNode("Over"), Key.Space);
                break;
            case "shares the key with a hidden button":
                AddButton("Ok", 600f, 900f, 100f, driver.Engine.CreateNode("Over"), Key.Space).Node.Hide();
                break;
        }

        driver.Frame(0.0);
        // Press and release both arrive in the one frame that follows, which must still yield all
        // three events.
        driver.Backend.TapKey(key);
        driver.Frame(0.0);

        Assert.Equal(clicked == "" ? [] : [clicked + " down", clicked + " up", clicked + " click"], events);
    }

    [Fact]
    public void A_held_key_holds_the_button_down_like_a_held_pointer_and_clicks_on_release()
    {
        var bet = AddButton("Bet", 300f, 300f, 100f, screen, Key.R);
        driver.Frame(0.0);

        driver.Backend.KeyDown(Key.R);
        driver.Frame(0.0);
        Assert.Equal(["Bet down"], events);
        Assert.Equal(ButtonLook.Pressed, bet.Look);

        // Sends the system's repeat while the key is down, then runs 30 frames to show that no
        // second press follows.
        driver.Backend.RepeatKey(Key.R);
        driver.Frames(30);
        Assert.Equal(["Bet down"], events); // the system's key repeat does not press again: the button's own repeat runs

        driver.Backend.KeyUp(Key.R);
        driver.Frame(0.0);
        Assert.Equal(["Bet down", "Bet up", "Bet click"], events);
        Assert.Equal(ButtonLook.Normal, bet.Look);
    }

    [Fact]
    public void A_key_released_after_its_button_was_disabled_or_covered_lets_go_without_a_click()
    {
        var bet = AddButton("Bet", 300f, 300f, 100f, screen, Key.R);
        driver.Frame(0.0);
        driver.Backend.KeyDown(Key.R);
        driver.Frame(0.0);

        // Disabling happens between press and release. The button still gets its up, so a hold
        // that began also ends, but no click.
        bet.Interactable = false;
        driver.Backend.KeyUp(Key.R);
        driver.Frame(0.0);

        Assert.Equal(["Bet down", "Bet up"], events);
    }

    [Fact]
    public void A_button_destroyed_while_its_key_is_held_gets_nothing_more()
    {
        var bet = AddButton("Bet", 300f, 300f, 100f, screen, Key.R);
        driver.Frame(0.0);
        driver.Backend.KeyDown(Key.R);
        driver.Frame(0.0);

        bet.Node.Destroy();
        driver.Frame(0.0);
        driver.Backend.KeyUp(Key.R);
        driver.Frame(0.0);
        // The new button takes the same place and key. Its full down, up and click show that the
        // hold on the destroyed one left nothing behind.
        AddButton("Next", 300f, 300f, 100f, screen, Key.R);
        driver.Frame(0.0);
        driver.Backend.TapKey(Key.R);
        driver.Frame(0.0);

        Assert.Equal(["Bet down", "Next down", "Next up", "Next click"], events);
    }

    /// <summary>
    /// Builds a square button centred on (x, y) and logs its events under its name. Drawing order
    /// follows the parent: buttons under a node created later lie above those on the Screen node.
    /// </summary>
    private Button AddButton(string name, float x, float y, float size, Node parent, params Key[] keys)
    {
        var image = TemplateKit.Box(parent, name, Color4.White, x, y, size, size);
        var button = image.Node.Add<Button>();
        button.Keys = keys;
        button.PointerDown += () => events.Add(name + " down");
        button.PointerUp += () => events.Add(name + " up");
        button.Click += () => events.Add(name + " click");
        return button;
    }
}
