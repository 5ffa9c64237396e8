/*
 * Checks the floating win text that counts up from 0 to an amount. SetIni sets the amount and the
 * number of steps, and the frames that follow advance the count while the node is shown. The
 * constructor shows the overlay and runs its start before each test, so SetIni acts on a started
 * component.
 */
using Brivane.Machine.Screen;
using Brivane.Templates;

namespace Brivane.Tests.Machine.Screen.Overlays;

public sealed class Tbv_ShowScoreTxtTests
{
    private readonly OverlayScene<Tbv_ShowScoreTxt> scene = new(root => ShowScoreTxtTemplate.Build(root, english: false));

    public Tbv_ShowScoreTxtTests() => scene.ShowAndStart();

    private Tbv_ShowScoreTxt Floating => scene.Overlay;

    /// <summary>
    /// Each step shows the amount divided by the steps left, in whole numbers: 1000 over 5, 4, 3, 2
    /// and 1 gives 200, 250, 333, 500 and 1000. Amounts above 100,000 take ten steps instead of
    /// five.
    /// </summary>
    [Theory]
    [InlineData(1000L, new[] { "0", "200", "250", "333", "500", "1000" })]
    [InlineData(100_000L, new[] { "0", "20000", "25000", "33333", "50000", "100000" })]
    [InlineData(100_001L, new[] { "0", "10000", "11111", "12500", "14285", "16666", "20000", "25000", "33333", "50000", "100001" })]
    [InlineData(1L, new[] { "0", "0", "0", "0", "0", "1" })]
    public void The_text_counts_up_in_steps_of_the_amount_divided_by_the_steps_left_and_stays_on_it(long win, string[] shown)
    {
        Floating.SetIni(win);
        var texts = new List<string> { Floating.Txt_ShowScore.Text };
        // Runs past the last step, so the final amount must be repeated and the count must not
        // start again.
        for (var step = 1; step < shown.Length + 3; step++)
        {
            scene.Driver.Frame(0.06);
            texts.Add(Floating.Txt_ShowScore.Text);
        }

        Assert.Equal([.. shown, .. Enumerable.Repeat(shown[^1], 3)], texts);
        Assert.Equal(0, Floating.DoShowNum);
    }

    [Fact]
    public void A_step_waits_until_strictly_more_than_a_twentieth_of_a_second_has_passed()
    {
        Floating.SetIni(1000);

        scene.Driver.Frame(0.05);
        Assert.Equal("0", Floating.Txt_ShowScore.Text);

        scene.Driver.Frame(0.001);
        Assert.Equal("200", Floating.Txt_ShowScore.Text);

        // Timed from that step, not from the count's start.
        scene.Driver.Frame(0.049);
        Assert.Equal("200", Floating.Txt_ShowScore.Text);
        scene.Driver.Frame(0.002);
        Assert.Equal("250", Floating.Txt_ShowScore.Text);
    }

    [Fact]
    public void SetIni_restarts_a_count_under_way_from_0()
    {
        Floating.SetIni(100_001);
        // Four of the ten steps are used up, leaving six; SetIni must replace that with the five
        // steps of the smaller amount.
        scene.Driver.Frames(4, 0.06);

        Floating.SetIni(1000);
        Assert.Equal("0", Floating.Txt_ShowScore.Text);
        Assert.Equal(5, Floating.DoShowNum);
        scene.Driver.Frames(5, 0.06);
        Assert.Equal("1000", Floating.Txt_ShowScore.Text);
    }

    [Fact]
    public void The_floating_text_counts_only_while_it_is_shown()
    {
        Floating.SetIni(1000);
        Floating.Node.Hide();
        scene.Driver.Frames(3, 0.06);
        Assert.Equal("0", Floating.Txt_ShowScore.Text);
    }
}
