/*
 * Runs the overlay gallery scenes, in which nine alike symbols land and the overlays then follow
 * one another. One test records each change of stage while the gallery turns by itself and checks
 * on each frame that the overlay nodes agree with the stage. The other takes over by click and key
 * and checks that the automatic turning then stops.
 */
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Templates;

public sealed class OverlayGalleryTests
{
    public OverlayGalleryTests()
    {
        // Static game state outlives a test, so it is cleared before the scene reads it.
        GameStatics.ResetAll();
        TestServices.Install(random: new Xoshiro256Random(3), log: new CapturingLog());
    }

    [Theory]
    [InlineData("overlays", "全盤大獎！", "免費旋轉 X5")]
    [InlineData("overlays-en", "ALL NINE WIN!", "Free X5")]
    public void The_gallery_lands_nine_sevens_then_shows_each_overlay_in_turn_by_itself(string scene, string title, string banner)
    {
        var driver = new SceneDriver();
        var gallery = driver.Engine.Create(GameTemplates.Scenes[scene])!.Get<OverlayGalleryScreen>()!;
        var shown = new List<OverlayGalleryScreen.Stage>();
        for (var frame = 0; frame < 1800 && shown.Count < 8; frame++)
        {
            driver.Frame();
            // Nothing is recorded until the celebration is first visible; from then on an entry is
            // added only when the stage differs from the last one.
            var landed = shown.Count > 0 || gallery.AllWinner.Node.ActiveSelf;
            if (landed && (shown.Count == 0 || shown[^1] != gallery.Shown))
            {
                shown.Add(gallery.Shown);
            }

            // The count is part of the condition because the stage may already read Celebration
            // while the reels still spin and the node is hidden.
            Assert.Equal(gallery.Shown == OverlayGalleryScreen.Stage.Celebration && shown.Count > 0, gallery.AllWinner.Node.ActiveSelf);
            Assert.Equal(gallery.Shown == OverlayGalleryScreen.Stage.Summary, gallery.OverShow.Node.ActiveSelf);
            if (gallery.Shown == OverlayGalleryScreen.Stage.Banner)
            {
                Assert.Equal(banner, gallery.Banner.Txt_FreeGameCnt.Text);
            }
        }

        // Seven stages in the order of their enum values, then the first again, make the eight
        // entries at which the loop stops. The repeat shows that the gallery goes round.
        Assert.Equal(Enum.GetValues<OverlayGalleryScreen.Stage>().Append(OverlayGalleryScreen.Stage.Celebration), shown);
        Assert.All(gallery.Reels, reel => Assert.Equal(8, reel.Roll_Type));
        Assert.Equal(title, gallery.AllWinner.Node.Get<TextElement>("Banner/Title")!.Text);
    }

    [Fact]
    public void Compare_under_the_celebration_is_reached_and_N_turns_to_the_next_overlay_by_hand()
    {
        var driver = new SceneDriver();
        var gallery = driver.Engine.Create(GameTemplates.Scenes["overlays-en"])!.Get<OverlayGalleryScreen>()!;
        new Brivane.Tests.Shell.ScreenFlowDriver(driver, new CapturingLog()).StepUntil(() => gallery.AllWinner.Node.ActiveSelf, 2000);

        driver.Click("Overlays_En/BTN_Compare");
        // The click has to reach a button that lies under the celebration, and it takes the
        // celebration down.
        Assert.False(gallery.AllWinner.Node.ActiveSelf);

        driver.Backend.TapKey(Key.N);
        driver.Frame();
        Assert.Equal(OverlayGalleryScreen.Stage.FloatingText, gallery.Shown);
        // Twice the time of a stage would be enough for an automatic turn, so an unchanged stage
        // proves that the key has ended them.
        driver.Frames(OverlayGalleryScreen.StageFrames * 2);
        Assert.Equal(OverlayGalleryScreen.Stage.FloatingText, gallery.Shown);
    }
}
