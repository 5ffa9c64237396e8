/*
 * Drives the slot gallery screen by clicks and fixed steps, and checks its spins, message dialog,
 * win display, boot order and sprites. The constructor starts the screen with a seeded random
 * source and runs one frame, which leaves the opening spin under way. Tests that need resting
 * reels call LandOpeningSpin before they click. The boot and dialog tests build a backend and
 * engine of their own and leave the constructor's driver alone.
 */
using Brivane.Advertising;
using Brivane.Content;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.Templates;
using Brivane.Tests.Platform.Logging;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Machine.Screen;

public sealed class GallerySceneTests
{
    private readonly SceneDriver driver;
    private readonly GalleryScreen gallery;

    public GallerySceneTests()
    {
        // The fixed seed makes the opening spin land the same way in each run.
        TestServices.Install(random: new Xoshiro256Random(7), log: new RecordingLog());
        driver = SceneDriver.Start(GalleryTemplate.Path, out var screen);
        gallery = screen.Get<GalleryScreen>()!;
        driver.Frame();
    }

    [Fact]
    public void The_gallery_opens_with_a_spin_that_lands_the_nine_windows_in_cell_order_on_their_symbols()
    {
        Assert.True(gallery.Spinning);

        // Holds the step count at which each window landed; 0 means not yet, so only the first
        // landing is recorded.
        var landedAt = new long[9];
        for (var frame = 0; frame < 400 && gallery.Spinning; frame++)
        {
            driver.FixedSteps(1);
            for (var k = 0; k < 9; k++)
            {
                if (landedAt[k] == 0 && gallery.Reels[k].Roll_Ok)
                {
                    landedAt[k] = driver.Engine.FixedStepCount;
                }
            }
        }

        Assert.False(gallery.Spinning);
        // Sorting must change nothing, so no window may land before one with a lower index;
        // landing on the same step is allowed.
        Assert.Equal(landedAt.Order(), landedAt);
        for (var k = 0; k < 9; k++)
        {
            var shown = gallery.Reels[k].Roll_Img[1].Sprite.Index;
            // Each symbol has two neighbouring pictures, so halving the index gives the symbol:
            // pictures 6 and 7 both belong to symbol 3.
            Assert.Equal(gallery.Landing[k], shown / 2);
        }

        Assert.Contains(driver.Backend.HeadlessAudio.Played, p => p.Clip == SoundCatalogue.ReelsRunning && p.Loop);
    }

    [Fact]
    public void A_click_on_the_reels_spins_and_a_second_click_stops_them_early()
    {
        LandOpeningSpin();
        driver.Click("Gallery/ReelArea");
        Assert.True(gallery.Spinning);
        driver.FixedSteps(10);

        driver.Click("Gallery/ReelArea");
        // The spin ends within 10 + 37 = 47 steps, where the other tests allow 290 for one that
        // runs its course.
        driver.FixedSteps(37);

        Assert.False(gallery.Spinning);
    }

    [Fact]
    public void The_message_button_opens_the_dialog_over_the_reels_and_OK_closes_it()
    {
        LandOpeningSpin();
        driver.Click("Gallery/BTN_Message");

        var tip = driver.Node("Gallery/MsgTip");
        Assert.True(tip.ActiveSelf);
        Assert.Equal("目前無廣告!!\n\n並請開啟手機網路！", tip.Get<Cs_MsgTip>()!.Tx_Note.Text);

        // The dialog lies over the Spin button: the click does not reach it.
        driver.Click("Gallery/BTN_Spin");
        Assert.False(gallery.Spinning);

        driver.Click("Gallery/MsgTip/Btn_OK");
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void A_win_lights_its_lines_and_cells_and_bursts_coins_for_a_while()
    {
        LandOpeningSpin();
        // Swapped in only after the opening spin has landed, so that the next spin draws its
        // symbols from the zeros.
        TestServices.Install(random: new ZeroRandom());
        driver.Click("Gallery/BTN_Spin");
        driver.FixedSteps(290);

        // Nine zeros: all eight lines of three alike.
        Assert.All(gallery.LineMarkers, m => Assert.True(m.Node.ActiveSelf));
        Assert.All(gallery.Reels, r => Assert.True(r.IsWin && r.Roll_Box02.Node.ActiveSelf));
        var burst = driver.Engine.Root.Find("Gallery/UIParticleEffect_Coin");
        Assert.True(burst is { ActiveSelf: true });

        // The burst hides itself after about three seconds. The node is kept in a variable so that
        // the same one can be checked when it returns.
        driver.Advance(3.1);
        Assert.False(burst!.ActiveSelf);

        // The next win shows the same burst again, streaming.
        driver.Click("Gallery/BTN_Spin");
        driver.FixedSteps(290);
        Assert.True(burst.ActiveSelf);
        // The second win must reuse the node; a new one per win would pile up under the gallery.
        Assert.Same(burst, driver.Engine.Root.Find("Gallery/UIParticleEffect_Coin"));
        Assert.True(burst.Get<ParticleEmitter>()!.Emitting);
    }

    [Fact]
    public void The_dialog_scene_opens_the_dialog_once_the_opening_spin_has_landed()
    {
        var backend = new HeadlessBackend();
        var engine = GameTemplates.Boot(backend, "gallery-dialog");
        var tip = engine.Root.Find("GalleryDialog/MsgTip")!;

        // After 60 frames the opening spin is still running, so the dialog must not be up yet.
        GameLoop.Run(backend, engine, maxFrames: 60);
        Assert.False(tip.ActiveSelf);

        // With frames as long as one fixed step, each frame runs one step, and the 290 below means
        // the same as in the other tests.
        backend.FrameSeconds = Engine.FixedStep;
        GameLoop.Run(backend, engine, maxFrames: 60 + 290);
        Assert.True(tip.ActiveSelf);
    }

    [Fact]
    public void Boot_creates_the_advertising_components_first_and_then_the_start_screen()
    {
        var backend = new HeadlessBackend();
        var engine = GameTemplates.Boot(backend, "gallery");

        // The order of the root's children is compared too, so the advertising node must come
        // first.
        Assert.Equal([AdvertisingComponents.NodeName, "Gallery"], engine.Root.Children.Select(n => n.Name));
        var advertising = engine.Root.Children[0];
        Assert.NotNull(advertising.Get<Ads>());
        Assert.NotNull(advertising.Get<AdmobController>());
        Assert.NotNull(advertising.Get<AdmobOpenAdController>());

        // The agent is looked up after a first frame has run, not straight after Boot.
        GameLoop.Run(backend, engine, maxFrames: 1);
        Assert.NotNull(engine.Find<VideoAdsAgent>());
    }

    [Fact]
    public void Booting_an_unknown_scene_names_the_known_ones()
    {
        var error = Assert.Throws<ArgumentException>(() => GameTemplates.Boot(new HeadlessBackend(), "lobbby"));
        // The misspelt name must fail with a message that lists a valid one, which helps whoever
        // typed it.
        Assert.Contains("gallery", error.Message);
    }

    [Fact]
    public void Every_drawn_sprite_comes_from_the_art_catalogue()
    {
        LandOpeningSpin();
        driver.Click("Gallery/BTN_Spin");
        // Fifty steps into a spin the reels are still moving, so the frame checked holds pictures
        // in passing as well as resting art.
        driver.FixedSteps(50);

        foreach (var command in driver.Backend.LastFrame!.Commands)
        {
            if (command.Kind == DrawKind.Sprite)
            {
                var sheet = ArtCatalogue.Find(command.Sprite.Sheet);
                Assert.NotNull(sheet);
                Assert.InRange(command.Sprite.Index, 0, sheet.Count - 1);
            }
        }
    }

    private void LandOpeningSpin()
    {
        // At 0.02 s a step this is 5.8 s. The check makes a spin that has become longer fail here
        // and not in a later click.
        driver.FixedSteps(290);
        Assert.False(gallery.Spinning);
    }

    private sealed class ZeroRandom : IRandom
    {
        /// <summary>
        /// Gives the lowest value of any range, so all nine windows draw the same symbol.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
    }
}
