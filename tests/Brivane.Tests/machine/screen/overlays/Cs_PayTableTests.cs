/*
 * Drives the pay table overlay through its tabs, its keys and direct calls, and checks which page
 * is active and which tab label is lit. PagesShown and TabColour read the built nodes, so the
 * checks cover what is displayed as well as the ShownPage index. A tapped key takes effect only
 * when the next frame runs, which is why each TapKey is followed by a frame of zero time.
 */
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests.Machine.Screen.Overlays;

public sealed class Cs_PayTableTests
{
    private static readonly Color4 Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    private static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly OverlayScene<Cs_PayTable> scene = new(root => PayTableTemplate.Build(root, english: true));

    private Cs_PayTable Table => scene.Overlay;

    private (bool, bool, bool) PagesShown => (Table.RuleOnj[0].ActiveSelf, Table.RuleOnj[1].ActiveSelf, Table.RuleOnj[2].ActiveSelf);

    private Color4 TabColour(int i) => Table.MyBTN[i].Node.Get<TextElement>("Text")!.Color;

    [Fact]
    public void Before_its_first_frame_the_table_shows_the_first_page_with_its_tab_yellow_and_the_others_grey()
    {
        Assert.False(Table.Node.ActiveSelf);

        scene.ShowAndStart();

        Assert.Equal((true, false, false), PagesShown);
        Assert.Equal([Yellow, Grey, Grey], [TabColour(0), TabColour(1), TabColour(2)]);
    }

    [Theory]
    [InlineData("Tab_1", 1)]
    [InlineData("Tab_2", 2)]
    [InlineData("Tab_0", 0)]
    public void A_tab_shows_its_page_and_lights_only_its_own_label(string tab, int page)
    {
        scene.ShowAndStart();
        // Starting from the third page means the Tab_0 case has to change something; on a fresh
        // table the first page would already be showing.
        Table.Btn_03();

        scene.Driver.Click("Screen/PayTableUI/" + tab);

        Assert.Equal((page == 0, page == 1, page == 2), PagesShown);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i == page ? Yellow : Grey, TabColour(i));
        }
    }

    [Fact]
    public void Right_and_Left_turn_the_pages_round_and_1_2_3_pick_one()
    {
        scene.ShowAndStart();
        var seen = new List<int>();
        // Traced from page 0: Right gives 1, 2, then wraps to 0; Left wraps back to 2, then gives
        // 1; the digit keys jump to 2, 1 and 0.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Right, Key.Left, Key.Left, Key.D3, Key.D2, Key.D1 })
        {
            scene.Driver.Backend.TapKey(key);
            scene.Driver.Frame(0.0);
            seen.Add(Table.ShownPage);
        }

        Assert.Equal([1, 2, 0, 2, 1, 2, 1, 0], seen);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void Escape_or_P_closes_the_table_and_reopening_shows_the_page_last_chosen(Key key)
    {
        scene.ShowAndStart();
        Table.Btn_02();

        scene.Driver.Backend.TapKey(key);
        scene.Driver.Frame(0.0);
        Assert.False(Table.Node.ActiveSelf);

        // Closing only hides the node, so showing it again must keep page 1 rather than return to
        // the first page.
        scene.ShowAndStart();
        Assert.Equal((false, true, false), PagesShown);
        Assert.Equal(Yellow, TabColour(1));
    }

    [Fact]
    public void The_close_button_closes_it_and_the_pages_keys_do_nothing_once_it_is_closed()
    {
        scene.ShowAndStart();
        scene.Driver.Click("Screen/PayTableUI/BTN_Exit");
        Assert.False(Table.Node.ActiveSelf);

        scene.Driver.Backend.TapKey(Key.Right);
        scene.Driver.Frame(0.0);
        Assert.Equal(0, Table.ShownPage);
    }

    [Fact]
    public void SetBtn_colours_only_the_label_of_the_button()
    {
        scene.ShowAndStart();
        var tab = Table.MyBTN[2];
        // The button's own target graphic is recorded first, because SetBtn must recolour the text
        // child and leave the target alone.
        var before = tab.Target!.Color;

        Table.SetBtn(tab, true);
        Assert.Equal(Yellow, TabColour(2));
        Table.SetBtn(tab, false);
        Assert.Equal(Grey, TabColour(2));
        Assert.Equal(before, tab.Target!.Color);
    }
}
