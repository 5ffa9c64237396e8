/*
 * Shows demo ads through the overlay of a headless engine and reads the texts back from its nodes.
 * Two clocks are involved: the fixture drives load delays and the card's countdown, while an
 * engine step brings the overlay up to date. A test therefore has to call Step after moving the
 * fixture and before reading a text.
 */
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.Platform.Ads;

/// <summary>The demo cards on screen: opaque, in the game's language, welcoming on the first launch.</summary>
public sealed class DemoAdCardTextsTests : IDisposable
{
    private readonly DemoNetworkFixture demo = new();
    private readonly Engine engine;
    private readonly DemoAdOverlay overlay;

    public DemoAdCardTextsTests()
    {
        engine = new Engine(new HeadlessAudio(), new HeadlessHost(), new EngineContent(new TemplateRegistry(), _ => null, new ScreenSize(720, 1280)), NullLog.Instance);
        overlay = DemoAdOverlay.Attach(engine, demo.Networks);
    }

    public void Dispose() => demo.Dispose();

    [Theory]
    [InlineData(true, true, "Welcome", "Welcome back")]
    [InlineData(true, false, "Welcome back", "Welcome back")]
    [InlineData(false, true, "歡迎", "歡迎回來")]
    [InlineData(false, false, "歡迎回來", "歡迎回來")]
    public void The_app_open_card_welcomes_on_the_first_launch_and_welcomes_back_after(bool english, bool firstLaunch, string first, string later)
    {
        demo.Networks.EnglishTexts = () => english;
        // The first-launch flag serves one card only: even when it is set, the second card says
        // "Welcome back".
        demo.Networks.FirstLaunch = firstLaunch;

        Assert.Equal(first, ShowAppOpen());
        demo.Play(4);
        demo.PressClose();
        Step();

        Assert.Equal(later, ShowAppOpen());
    }

    [Fact]
    public void The_card_is_opaque_and_every_text_on_it_follows_the_language_as_each_card_opens()
    {
        var english = false;
        // The lambda captures the variable, so setting english later switches the language without
        // assigning the delegate again.
        demo.Networks.EnglishTexts = () => english;
        Show(client => client.LoadInterstitial("unit", new AdRequest(), (ad, _) => ad!.Show()));

        Assert.Equal(1f, overlay.Node.Get<ImageElement>("Card/Backdrop")!.Color.A);
        Assert.Equal("插頁廣告", Text("Card/Title"));
        Assert.Equal("廣告 · 示範聯播網", Text("Card/Sponsored"));
        Assert.Equal("超級水果\n樂園", Text("Card/Body/Headline"));
        Assert.Equal("3 秒後可略過", Text("Card/Close/Text"));
        Assert.Equal("廣告將於 6 秒後結束", Text("Card/Caption"));
        // 61 frames of 0.1 s carry the card past its 6 s end.
        demo.Play(6.1);
        Step();
        Assert.Equal(("關閉", "感謝觀看"), (Text("Card/Close/Text"), Text("Card/Caption")));
        demo.PressClose();

        english = true;
        Show(client => client.LoadRewarded("unit", new AdRequest(), (ad, _) => ad!.Show(_ => { })));
        Assert.Equal(("Rewarded video", "Close", "Reward in 10 s"), (Text("Card/Title"), Text("Card/Close/Text"), Text("Card/Caption")));
        Assert.Equal("Advertisement · demo network", Text("Card/Sponsored"));
    }

    private string ShowAppOpen()
    {
        Show(client => client.LoadAppOpen("unit", ScreenOrientation.Portrait, new AdRequest(), (ad, _) => ad!.Show()));
        return Text("Card/Title");
    }

    private void Show(Action<DemoPrimaryAdClient> loadAndShow)
    {
        loadAndShow(demo.Networks.Primary);
        // Two seconds outlast the longest default load delay of 1.5 s, and the load callback then
        // shows the ad. The zero-length frame puts the card on the stage without using up its
        // countdown, so texts still read "3" and "6" seconds.
        demo.Advance(TimeSpan.FromSeconds(2));
        demo.Frame(0.0);
        Step();
        Assert.NotNull(demo.Stage.Current);
    }

    private void Step() => engine.Step(new FrameInput(0.0, PointerState.Away, KeyboardState.None));

    private string Text(string path) => overlay.Node.Get<TextElement>(path)!.Text;
}
