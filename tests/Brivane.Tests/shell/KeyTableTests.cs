/*
 * Checks a key table in its two uses: giving a scene's buttons the keys of the table's actions,
 * and writing those keys out as help rows, hint lines and badges. Each test builds its own table
 * from entries of a name, keys, a button path, a help text and sometimes a hint word. The binding
 * tests first create a small template through a scene driver, because Bind finds buttons by path
 * below the root it is given; the other tests read the table alone.
 */
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Shell;

public sealed class KeyTableTests
{
    /// <summary>
    /// Chinese wording first, English second; neighbouring entries that share it fall into one help
    /// row.
    /// </summary>
    private static readonly KeyText Bets = new("加注", "Raise");

    [Fact]
    public void Binding_puts_plain_keys_and_shift_keys_on_the_named_buttons_and_merges_actions_sharing_one()
    {
        var templates = new TemplateRegistry();
        templates.Register("Keys", root =>
        {
            NodeKit.Child(root, "Bar").Add<Button>();
            NodeKit.Child(NodeKit.Child(root, "Controls"), "Raise").Add<Button>();
        });
        var driver = new SceneDriver(templates);
        var root = driver.Engine.Create("Keys")!;
        // R stands in both entries for Controls/Raise but may reach the button only once, so its
        // plain keys come out as R, Up in table order. Shifted chords go to ShiftKeys without
        // their modifier. The Alt+Enter entry has a null path, so Bind must accept an entry
        // without a button.
        var table = new KeyTable("Test",
        [
            new("raise", [Key.R, KeyChord.Shift(Key.Slash)], "Controls/Raise", Bets),
            new("raise-too", [Key.Up, Key.R], "Controls/Raise", Bets),
            new("bar", [KeyChord.Shift(Key.B)], "Bar", Bets),
            new("window", [KeyChord.Alt(Key.Enter)], null, Bets),
        ]);

        table.Bind(root);

        var raise = root.Get<Button>("Controls/Raise")!;
        Assert.Equal([Key.R, Key.Up], raise.Keys);
        Assert.Equal([Key.Slash], raise.ShiftKeys);
        var bar = root.Get<Button>("Bar")!;
        Assert.Empty(bar.Keys);
        Assert.Equal([Key.B], bar.ShiftKeys);
    }

    [Fact]
    public void A_button_the_template_does_not_have_is_a_fault_named_by_its_path()
    {
        var templates = new TemplateRegistry();
        templates.Register("Empty", _ => { });
        var root = new SceneDriver(templates).Engine.Create("Empty")!;
        // Building the table with a path that leads nowhere succeeds; the fault comes from Bind,
        // which has a root to search.
        var table = new KeyTable("Test", [new("spin", [Key.Space], "Controls/MyBTN_Spin", Bets)]);

        var fault = Assert.Throws<InvalidOperationException>(() => table.Bind(root));
        Assert.Contains("Controls/MyBTN_Spin", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Neighbouring_actions_with_one_text_share_a_help_line_and_the_panel_writes_the_short_keys()
    {
        var lower = new KeyText("減注", "Lower");
        // Spin and stop carry separate but equal texts and merge into one row that writes Space
        // once. The last entry repeats the text of red and blue but is not next to them, so it
        // gets its own row.
        var table = new KeyTable("Test",
        [
            new("spin", [Key.Space], "Spin", new("旋轉", "Spin")),
            new("stop", [Key.Space], "Stop", new("旋轉", "Spin")),
            new("red", [Key.R], "Red", Bets),
            new("blue", [Key.B], "Blue", Bets),
            new("red-down", [KeyChord.Shift(Key.R)], "RedDown", lower) { Short = "Shift+R / B" },
            new("blue-down", [KeyChord.Shift(Key.B)], "BlueDown", lower) { Short = "Shift+R / B" },
            new("red-again", [Key.Escape, Key.F1], "Again", Bets),
        ]);

        Assert.Equal(
            [new("Space", "旋轉", "Spin"), new("R  /  B", "加注", "Raise"), new("Shift+R / B", "減注", "Lower"), new("Esc  /  F1", "加注", "Raise")],
            table.HelpRows());
        // The full form passes over Short and lists each chord, so the third row reads Shift+R,
        // Shift+B.
        Assert.Equal(
            ["Space", "R, B", "Shift+R, Shift+B", "Esc, F1"],
            table.HelpRows(full: true).Select(r => r.Keys));
    }

    [Theory]
    [InlineData(false, "1、2：機台   W：轉盤   Esc：離開")]
    [InlineData(true, "1, 2: machines   W: wheel   Esc: quit")]
    public void The_plain_hint_joins_neighbours_sharing_a_word_and_leaves_out_actions_without_one(bool english, string hint)
    {
        var table = new KeyTable("Test",
        [
            new("one", [Key.D1], "One", Bets, new("機台", "machines")),
            new("two", [Key.D2], "Two", Bets, new("機台", "machines")),
            new("hidden", [Key.H], "Hidden", Bets),
            new("wheel", [Key.W], "Wheel", Bets, new("轉盤", "wheel")),
            new("quit", [Key.Escape], "Quit", Bets, new("離開", "quit")),
        ]);

        Assert.Equal(hint, table.HintLine(english));
    }

    [Theory]
    [InlineData(false, "按鍵：Enter / D 比倍 · ↑ 大 · 空白鍵 得分")]
    [InlineData(true, "Keys: Enter / D double · ↑ big · Space take")]
    public void The_dotted_hint_opens_with_its_word_and_writes_the_keys_its_own_way_where_told(bool english, string hint)
    {
        // HintKeys replaces the written key in the hint, so the Chinese line says 空白鍵 where the
        // chord alone gives Space.
        var table = new KeyTable("Test",
        [
            new("double", [Key.Enter, Key.D], "Double", Bets, new("比倍", "double")),
            new("big", [Key.Up], "Big", Bets, new("大", "big")),
            new("take", [Key.Space], "Take", Bets, new("得分", "take")) { HintKeys = new("空白鍵", "Space") },
        ], HintStyle.Dotted);

        Assert.Equal(hint, table.HintLine(english));
    }

    /// <summary>
    /// Shift with Slash is written as the character it types, while Shift with R keeps its modifier
    /// in words.
    /// </summary>
    [Theory]
    [InlineData(Key.D1, KeyModifier.None, "1")]
    [InlineData(Key.Escape, KeyModifier.None, "Esc")]
    [InlineData(Key.Up, KeyModifier.None, "↑")]
    [InlineData(Key.Down, KeyModifier.None, "↓")]
    [InlineData(Key.Slash, KeyModifier.None, "/")]
    [InlineData(Key.Slash, KeyModifier.Shift, "?")]
    [InlineData(Key.R, KeyModifier.Shift, "Shift+R")]
    [InlineData(Key.Enter, KeyModifier.Alt, "Alt+Enter")]
    [InlineData(Key.F11, KeyModifier.None, "F11")]
    public void A_chord_is_written_as_on_the_keyboard(Key key, KeyModifier modifier, string written) =>
        Assert.Equal(written, new KeyChord(key, modifier).Written);

    [Fact]
    public void An_unknown_action_is_named_in_the_fault()
    {
        var table = new KeyTable("Lobby", [new("quit", [Key.Escape], "BTN_Exit", Bets)]);

        Assert.Equal("Esc", table.Badge("quit"));
        Assert.Contains("spin", Assert.Throws<KeyNotFoundException>(() => table.Badge("spin")).Message, StringComparison.Ordinal);
    }
}
