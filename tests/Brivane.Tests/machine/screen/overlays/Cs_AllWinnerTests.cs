/*
 * Drives the win celebration overlay one frame at a time and checks its count, its score text, its
 * coin burst and its handling of input. The constructor builds a scene with a Compare button
 * placed before the overlay, shows the overlay and runs one frame of no time, so the tests begin
 * with a started overlay. A test then calls SetNum to begin a count and steps the driver, and
 * ShowOff ends the celebration. The count moves from NeedShowScore to WinScore, while the text
 * changes only after the count is done.
 */
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;
using Brivane.Templates;

namespace Brivane.Tests.Machine.Screen.Overlays;

public sealed class Cs_AllWinnerTests
{
    private readonly List<string> clicks = new();
    private readonly OverlayScene<Cs_AllWinner> scene;

    public Cs_AllWinnerTests()
    {
        // A Compare button under the middle of the celebration, as on the play screen.
        scene = new OverlayScene<Cs_AllWinner>(
            root => AllWinnerTemplate.Build(root, english: true),
            root =>
            {
                // The callback holding this button runs before the overlay is built, which puts
                // the button beneath the celebration.
                var compare = TemplateKit.Button(root, "Compare", Brivane.Content.ArtCatalogue.Buttons, 0, "COMPARE", 360f, 680f, 260f, 86f);
                compare.Keys = [Key.D];
                compare.Click += () => clicks.Add("compare");
            });
        scene.ShowAndStart();
    }

    private Cs_AllWinner Winner => scene.Overlay;

    /// <summary>
    /// The limits are exclusive: 100,001 left takes a step of 100,000, but exactly 100,000 takes
    /// 10,000. Steps of a million need more than 10,000,000 left, and the last 10 go one by one.
    /// </summary>
    [Theory]
    [InlineData(15_840_000, 1_000_000)]
    [InlineData(10_000_001, 1_000_000)]
    [InlineData(10_000_000, 100_000)]
    [InlineData(100_001, 100_000)]
    [InlineData(100_000, 10_000)]
    [InlineData(10_001, 10_000)]
    [InlineData(10_000, 1_000)]
    [InlineData(1_001, 1_000)]
    [InlineData(1_000, 100)]
    [InlineData(101, 100)]
    [InlineData(100, 10)]
    [InlineData(11, 10)]
    [InlineData(10, 1)]
    [InlineData(1, 1)]
    public void Each_frame_counts_a_step_chosen_by_what_is_left(long rest, long step)
    {
        Winner.SetNum(rest);
        scene.Driver.Frame();

        Assert.Equal(step, Winner.WinScore);
        Assert.Equal(rest - step, Winner.NeedShowScore);
    }

    [Fact]
    public void Fifty_thousand_counts_in_41_frames_of_4_9_9_9_and_10_steps_reading_0_then_the_amount()
    {
        Winner.SetNum(50_000);
        var steps = new List<long>();
        // Four steps of 10,000 leave 10,000, which is not above that limit, so nine of 1,000
        // follow, then nine of 100, nine of 10 and ten of 1: 41 frames in all.
        for (var frame = 0; frame < 41; frame++)
        {
            var before = Winner.WinScore;
            scene.Driver.Frame();
            steps.Add(Winner.WinScore - before);
            Assert.Equal("0", Winner.TM_Score.Text);
        }

        long[] expected = [.. Enumerable.Repeat(10_000L, 4), .. Enumerable.Repeat(1_000L, 9), .. Enumerable.Repeat(100L, 9), .. Enumerable.Repeat(10L, 9), .. Enumerable.Repeat(1L, 10)];
        Assert.Equal(expected, steps);
        Assert.Equal(0, Winner.NeedShowScore);

        // The text still reads 0 in the frame that finishes the count, so the amount needs this
        // 42nd frame.
        scene.Driver.Frame();
        Assert.Equal("50000", Winner.TM_Score.Text);
        scene.Driver.Frames(5);
        Assert.Equal(50_000, Winner.WinScore);
        Assert.Equal("50000", Winner.TM_Score.Text);
    }

    [Fact]
    public void SetNum_starts_the_coin_burst_under_CoinFly_and_ShowOff_hides_it_and_the_overlay_once()
    {
        Winner.SetNum(800);
        var burst = Winner.CoinFlyEft;

        Assert.NotNull(burst);
        Assert.Same(Winner.CoinFly, burst!.Parent);
        Assert.Equal(default, burst.LocalPosition);
        Assert.NotNull(burst.Get<ParticleEmitter>());
        Assert.Equal("0", Winner.TM_Score.Text);

        Winner.ShowOff();
        Assert.False(burst.ActiveSelf);
        Assert.False(Winner.Node.ActiveSelf);

        // A second ShowOff, with the overlay shown again by hand, changes nothing.
        Winner.Node.Show();
        Winner.ShowOff();
        Assert.True(Winner.Node.ActiveSelf);
    }

    [Fact]
    public void The_next_celebration_shows_the_same_coin_burst_again_with_a_new_burst_of_coins()
    {
        Winner.SetNum(800);
        var burst = Winner.CoinFlyEft!;
        var coins = burst.Get<ParticleEmitter>()!;
        // With emission stopped and the lifetime passed, no coin is left, so coins alive at the
        // end can only come from the second celebration.
        coins.Emitting = false;
        scene.Driver.Advance(coins.Lifetime + 0.1);
        Assert.Equal(0, coins.Alive);
        Winner.ShowOff();
        scene.Driver.Frame();

        Winner.Node.Show();
        Winner.SetNum(900);
        scene.Driver.Frame();

        Assert.Same(burst, Winner.CoinFlyEft);
        Assert.False(burst.IsDestroyed);
        Assert.True(burst.ActiveSelf);
        // A single child shows that the second SetNum reused the burst and did not add another
        // beside it.
        Assert.Single(Winner.CoinFly.Children);
        Assert.Equal(coins.BurstCount, coins.Alive);
    }

    [Fact]
    public void ShowOff_without_a_celebration_changes_nothing_and_ShowOff_mid_count_hides_the_overlay()
    {
        Winner.ShowOff();
        Assert.True(Winner.Node.ActiveSelf);

        Winner.SetNum(50_000);
        scene.Driver.Frames(3);
        Winner.ShowOff();
        Assert.False(Winner.Node.ActiveSelf);
        // Three frames are far short of the 41 this amount needs, so the final amount was not
        // written.
        Assert.Equal("0", Winner.TM_Score.Text);
    }

    [Fact]
    public void The_celebration_takes_no_pointer_so_a_click_and_a_key_reach_the_button_beneath()
    {
        Winner.SetNum(50_000);
        scene.Driver.Frames(3);

        scene.Driver.Click("Screen/Compare");
        scene.Driver.Backend.TapKey(Key.D);
        scene.Driver.Frames(2, 0.0);

        Assert.Equal(["compare", "compare"], clicks);
    }
}
