/*
 * Drives reel windows through spins by fixed steps and checks when they land, which pictures they
 * show and which draws they take. A start sets Roll_Cnt to the fast wraps to make, 4 * (cell + 1)
 * + 16; wraps fall on steps 1, 6, 11 and so on, and 32 slow steps after the last fast one the
 * landing picture rests in image 1. ReelFixture builds the windows and reports landing steps; a
 * test that needs known pictures replaces a window's Pictures with a script. Code c has its plain
 * picture at index 2c and its highlighted one at 2c + 1.
 */
using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.Machine.Screen;

public sealed class Cs_RollBvTests
{
    /// <summary>
    /// The seeded source must be in place before a ReelFixture is built, because the windows get
    /// their picture streams during set-up. xUnit constructs the class anew for each case, so a
    /// source installed inside one test does not carry over to the next.
    /// </summary>
    public Cs_RollBvTests()
    {
        TestServices.Install(random: new Xoshiro256Random(20261223));
    }

    [Fact]
    public void Started_together_cell_k_lands_at_step_20k_plus_128_on_its_symbol()
    {
        var fixture = new ReelFixture();
        int[] symbols = [3, 0, 8, 9, 11, 5, 1, 7, 2];
        for (var k = 0; k < 9; k++)
        {
            fixture.Reels[k].Go(symbols[k]);
        }

        var landed = fixture.StepUntilLanded();

        // Cell 0 makes 20 fast wraps, the last on step 1 + 5 * 19 = 96, and lands 32 steps later
        // on 128. Each further cell has four more wraps of five steps, hence 20 steps more.
        Assert.Equal(Enumerable.Range(0, 9).Select(k => (20 * k) + 128), landed);
        for (var k = 0; k < 9; k++)
        {
            var reel = fixture.Reels[k];
            Assert.Equal("Roll_OK", reel.Roll_Pa);
            Assert.Equal(-96f, reel.RollOffset);
            Assert.Equal(ArtCatalogue.Symbols[2 * symbols[k]], reel.Roll_Img[1].Sprite);
        }
    }

    [Fact]
    public void Every_wrap_draws_once_in_order_and_the_last_fast_draw_gives_way_to_the_landing_symbol()
    {
        var fixture = new ReelFixture();
        var reel = fixture.Reels[0];
        // Cell 0: 20 fast wraps, each drawing, then one draw at the first slow arrival.
        var draws = new ScriptedRandom([.. Enumerable.Repeat(0, 16), 2, 3, 4, 6, 7]);
        reel.Pictures = draws;

        // Go itself draws nothing, so step 96 has used 20 draws: sixteen zeros, then 2, 3, 4 and
        // 6. New pictures enter at image 0 and push the others down; the 6 is drawn but replaced
        // by the landing code 10, which leaves 10, 4, 3, 2.
        reel.Go(10);
        fixture.Driver.FixedSteps(96);

        Assert.Equal("Roll_1", reel.Roll_Pa);
        Assert.Equal([10, 4, 3, 2], ReelFixture.Codes(reel));
        Assert.Equal(1, draws.Remaining);

        // The slow phase takes the one draw left, 7, into image 0, and that shift moves the 10
        // into image 1, the visible place.
        fixture.Driver.FixedSteps(32);

        Assert.True(reel.Roll_Ok);
        Assert.Equal([7, 10, 4, 3], ReelFixture.Codes(reel));
        Assert.Equal(Enumerable.Repeat((0, 9), 21), draws.Asked);
        Assert.Equal(0, draws.Remaining);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(200)]
    public void The_pictures_come_from_each_windows_own_stream_so_stop_changes_no_draw_of_the_machine_and_no_later_picture_of_another_window(int stopAfter)
    {
        // The machine's source gives nothing: any draw a window took from it would throw.
        var machine = new ScriptedRandom();
        // Both fixtures are built before the empty script is installed, so their windows already
        // have their own streams. They must give cell k the same stream, or the comparison at the
        // end could not hold.
        var fixture = new ReelFixture();
        var quiet = new ReelFixture();
        TestServices.Install(random: machine);

        for (var spin = 0; spin < 2; spin++)
        {
            foreach (var reels in new[] { fixture.Reels, quiet.Reels })
            {
                for (var k = 0; k < 9; k++)
                {
                    reels[k].Go(k);
                }
            }

            if (spin == 0)
            {
                // Only the first fixture's first window is stopped early, in the first spin.
                fixture.Driver.FixedSteps(stopAfter);
                quiet.Driver.FixedSteps(stopAfter);
                // Min only lowers the count. After 200 steps this window has already landed, and a
                // plain assignment of 1 could hand it a new fast wrap.
                fixture.Reels[0].Roll_Cnt = System.Math.Min(fixture.Reels[0].Roll_Cnt, 1);
            }

            fixture.StepUntilLanded();
            quiet.StepUntilLanded();
        }

        Assert.Empty(machine.Asked);
        // Window 0 is left out because stopping it early makes it take fewer draws, so its own
        // later pictures may differ.
        for (var k = 1; k < 9; k++)
        {
            Assert.Equal(ReelFixture.Codes(quiet.Reels[k]), ReelFixture.Codes(fixture.Reels[k]));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(50)]
    [InlineData(96)]
    [InlineData(97)]
    [InlineData(150)]
    [InlineData(240)]
    [InlineData(260)]
    public void Stop_lands_every_window_in_its_fast_phase_at_its_next_wrap_and_leaves_slow_ones_alone(int stopAfter)
    {
        var fixture = new ReelFixture();
        foreach (var reel in fixture.Reels)
        {
            reel.Go(4);
        }

        fixture.Driver.FixedSteps(stopAfter);
        foreach (var reel in fixture.Reels)
        {
            // A count of 1 makes the next wrap the last fast one. The guard keeps a window that
            // has no fast wraps left from being given another.
            if (reel.Roll_Cnt > 0)
            {
                reel.Roll_Cnt = 1;
            }
        }

        var landed = fixture.StepUntilLanded();

        // Wraps come on steps 1, 6, 11, ...; the stopped ones land 32 slow steps after the next one.
        var nextWrap = stopAfter + 1 + ((5 - (stopAfter % 5)) % 5);
        for (var k = 0; k < 9; k++)
        {
            // Stopped after step 97, cell 1 (last fast wrap due on 20 + 96 = 116) wraps next on
            // 101 and lands on 133, while cell 0, already slow since 96, still lands on 128.
            var lastFastWrap = (20 * k) + 96;
            var expected = stopAfter >= lastFastWrap ? lastFastWrap + 32 : nextWrap + 32;
            // StepUntilLanded counts from the stop, so stopAfter is added back. A window that was
            // down before the stop is reported at step 1, which does not tell when it landed, so
            // its landing step is not compared.
            Assert.Equal(expected, expected <= stopAfter ? expected : stopAfter + landed[k]);
            Assert.True(fixture.Reels[k].Roll_Ok);
            if (stopAfter < lastFastWrap)
            {
                // The next wrap is at most 5 steps away, giving 5 + 32 = 37; before any step it is
                // step 1, giving 33.
                Assert.True(landed[k] <= (stopAfter == 0 ? 33 : 37), $"cell {k} took {landed[k]} steps after Stop");
            }

            Assert.Equal(ArtCatalogue.Symbols[8], fixture.Reels[k].Roll_Img[1].Sprite);
        }
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(1, 11)]
    [InlineData(2, 0)]
    [InlineData(2, 9)]
    public void Bonus_strips_show_only_their_list_while_spinning_and_land_on_the_drawn_code(int game, int landing)
    {
        var fixture = new ReelFixture();
        var reel = fixture.Reels[4];
        var list = game == 1 ? reel.Bonus01_F : reel.Bonus02_F;
        if (game == 1)
        {
            reel.Bouns01_Go(landing);
        }
        else
        {
            reel.Bouns02_Go(landing);
        }

        var landingShown = false;
        fixture.StepUntilLanded(eachStep: _ =>
        {
            if (reel.Roll_Ok)
            {
                return;
            }

            // The landing code enters the strip once, at the last fast wrap; every other picture is from the list.
            var codes = ReelFixture.Codes(reel).ToList();
            landingShown |= reel.Roll_Pa.EndsWith("_1", StringComparison.Ordinal);
            // When the list holds the landing code too, as Bonus01_F holds 11, that code may show
            // several times, so the single-appearance check applies only to a code from outside
            // the list.
            if (landingShown && !list.Contains(landing))
            {
                Assert.Single(codes, c => c == landing);
                codes.Remove(landing);
            }

            Assert.All(codes, c => Assert.Contains(c, list));
        });

        Assert.Equal(game == 1 ? "Bonus01_Roll_OK" : "Bonus02_Roll_OK", reel.Roll_Pa);
        Assert.Equal(landing, ReelFixture.Codes(reel)[1]);
    }

    [Fact]
    public void A_bonus_start_fills_images_3_to_0_from_fresh_draws_tints_the_strip_and_shows_the_background()
    {
        var fixture = new ReelFixture();
        var reel = fixture.Reels[2];
        var draws = new ScriptedRandom(0, 1, 2, 7);
        reel.Pictures = draws;

        reel.Bouns01_Go(6);

        // Bonus01_F = 5, 10, 6, 10, 7, 10, 10, 11: draws 0, 1, 2, 7 go to images 3, 2, 1, 0.
        Assert.Equal([11, 6, 10, 5], ReelFixture.Codes(reel));
        Assert.Equal(Enumerable.Repeat((0, 8), 4), draws.Asked);
        Assert.Equal(Color4.FromBytes(253, 255, 94), reel.Roll.Color);
        Assert.True(reel.Roll_BoxBG.Node.ActiveSelf);
        Assert.Equal(4 * 3 + 16, reel.Roll_Cnt);
        Assert.Equal("Bonus01_Roll_0", reel.Roll_Pa);

        // A second start in mid-spin refills the strip: entries 1, 0, 6, 1 of Bonus02_F are 10, 8,
        // 10, 10 and go to images 3 to 0, which reads 10, 10, 8, 10 from image 0.
        draws.Add(1, 0, 6, 1);
        reel.Bouns02_Go(8);
        Assert.Equal([10, 10, 8, 10], ReelFixture.Codes(reel));
        Assert.Equal(Color4.FromBytes(253, 135, 255), reel.Roll.Color);
        Assert.Equal(0, draws.Remaining);
    }

    [Fact]
    public void SetIni_sets_the_counters_and_shows_a_drawn_symbol_in_the_window()
    {
        var fixture = new ReelFixture();
        fixture.Reels[5].Pictures = new ScriptedRandom(7);

        // The script holds a single draw, so this passes only if SetIni draws once, for image 1.
        // Cell 5 gives Roll_inx 6 and a count of 4 * 6 + 16 = 40.
        fixture.Reels[5].SetIni(ArtCatalogue.Symbols.All(), 5);

        Assert.Equal(6, fixture.Reels[5].Roll_inx);
        Assert.Equal(40, fixture.Reels[5].Roll_Cnt);
        Assert.Equal(ArtCatalogue.Symbols[14], fixture.Reels[5].Roll_Img[1].Sprite);
        Assert.Equal(string.Empty, fixture.Reels[5].Roll_Pa);
    }

    [Fact]
    public void Go_clears_the_flashing_hides_both_boxes_and_keeps_the_pictures()
    {
        var fixture = new ReelFixture();
        var reel = fixture.Reels[0];
        reel.Bouns02_Go(9);
        // Cell 0 lands on step 128, so a limit of 130 is enough for it while the later cells are
        // still turning.
        fixture.StepUntilLanded(limit: 130);
        reel.ShowWin();
        reel.Roll_Box02.Node.Show();
        var pictures = reel.Roll_Img.Select(i => i.Sprite).ToArray();

        reel.Go(1);

        Assert.False(reel.IsWin);
        Assert.False(reel.Roll_BoxBG.Node.ActiveSelf);
        Assert.False(reel.Roll_Box02.Node.ActiveSelf);
        Assert.Equal(Color4.White, reel.Roll.Color);
        Assert.Equal(pictures, reel.Roll_Img.Select(i => i.Sprite));
        Assert.False(reel.Roll_Ok);
        Assert.Equal("Roll_0", reel.Roll_Pa);
    }

    [Fact]
    public void ShowWin_alternates_the_highlighted_and_plain_picture_every_three_tenths_of_a_second()
    {
        var fixture = new ReelFixture();
        var reel = fixture.Reels[0];
        reel.Go(8);
        fixture.StepUntilLanded(limit: 130);
        var plain = ArtCatalogue.Symbols[16];
        var highlighted = ArtCatalogue.Symbols[17];

        reel.ShowWin();
        // At 50 fixed steps a second, 0.3 seconds is 15 steps, so the picture changes near steps
        // 15 and 30. The checks at 14, 16, 29 and 33 stay clear of the exact change, where
        // rounding could shift it by a step.
        fixture.Driver.FixedSteps(14);
        Assert.Equal(plain, reel.Roll_Img[1].Sprite);
        fixture.Driver.FixedSteps(2);
        Assert.Equal(highlighted, reel.Roll_Img[1].Sprite);
        fixture.Driver.FixedSteps(13);
        Assert.Equal(highlighted, reel.Roll_Img[1].Sprite);
        fixture.Driver.FixedSteps(4);
        Assert.Equal(plain, reel.Roll_Img[1].Sprite);
    }

    [Fact]
    public void The_win_box_is_hidden_before_the_first_frame()
    {
        var fixture = new ReelFixture();
        Assert.True(fixture.Reels[3].Roll_Box02.Node.ActiveSelf);

        // A frame of no length is enough: the box, active when built, is hidden without any time
        // passing.
        fixture.Driver.Frame(0.0);

        Assert.False(fixture.Reels[3].Roll_Box02.Node.ActiveSelf);
    }
}
