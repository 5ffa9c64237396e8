/*
 * Attaches the overlay to an engine whose screen is 400 by 800 and checks that stage, card and
 * banner adopt that size. No ad is loaded or shown; the sizes must be right from Attach on.
 */
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.Platform.Ads;

public sealed class DemoAdOverlayTests : IDisposable
{
    private readonly DemoNetworkFixture demo = new();

    public void Dispose() => demo.Dispose();

    [Fact]
    public void The_card_and_the_banner_take_their_size_from_the_engines_screen()
    {
        var content = new EngineContent(new TemplateRegistry(), _ => null, new ScreenSize(400, 800));
        var engine = new Engine(new HeadlessAudio(), new HeadlessHost(), content, NullLog.Instance);

        var overlay = DemoAdOverlay.Attach(engine, demo.Networks);

        Assert.Equal(400, demo.Stage.Width);
        var backdrop = overlay.Node.Get<ImageElement>("Card/Backdrop")!;
        Assert.Equal((400f, 800f), (backdrop.Width, backdrop.Height));
        // A node's position is its centre, so a backdrop covering 400 by 800 sits at (200, 400).
        Assert.Equal(new System.Numerics.Vector2(200, 400), backdrop.Node.World.Position);
        var strip = overlay.Node.Get<ImageElement>("Banner/Strip")!;
        Assert.Equal(400f, strip.Width);
        Assert.Equal(200f, strip.Node.World.Position.X);
    }
}
