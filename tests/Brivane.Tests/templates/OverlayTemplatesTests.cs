/*
 * Builds the free-game banner and the fever lamps over a button that fills the screen. Both must
 * start hidden, and once shown they must let clicks through, which the button below proves by
 * counting them. Each test case gets a new driver and screen node from the constructor.
 */
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Platform.Runtime;

namespace Brivane.Tests.Templates;

public sealed class OverlayTemplatesTests
{
    private readonly SceneDriver driver;
    private readonly Node screen;

    public OverlayTemplatesTests()
    {
        GameStatics.ResetAll();
        driver = new SceneDriver();
        screen = driver.Engine.CreateNode("Screen");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_and_the_fever_lamps_start_hidden_and_take_no_clicks(bool english)
    {
        var banner = FreeGameBannerTemplate.Build(screen, english);
        var fevers = FeverIndicatorTemplate.Build(screen, english);
        var under = TemplateKit.Box(screen, "Under", Color4.White, 360f, 640f, 720f, 1280f);
        // Places the button behind the overlays, so that it receives a click only if they ignore
        // it.
        under.Node.DrawOrder = -1;
        var clicks = 0;
        under.Node.Add<Button>().Click += () => clicks++;

        Assert.False(banner.FreeGameUI.ActiveSelf);
        Assert.Same(banner.FreeGameUI, banner.Txt_FreeGameCnt.Node.Parent);
        Assert.Equal(3, fevers.MyFever.Length);
        Assert.All(fevers.MyFever, lamp => Assert.False(lamp.ActiveSelf));
        Assert.Equal(3, fevers.MyFever.Select(l => l.World.Position.X).Distinct().Count());

        // The banner and one lamp are shown first, since hidden nodes would prove nothing about
        // clicks.
        banner.FreeGameUI.Show();
        banner.Txt_FreeGameCnt.Text = "BONUS I GAME X10";
        fevers.MyFever[0].Show();
        driver.Frame(0.0);
        driver.Backend.MovePointer(banner.FreeGameUI.World.Position);
        driver.Backend.SetPointerDown(true);
        driver.Frame(0.0);
        driver.Backend.SetPointerDown(false);
        driver.Frame(0.0);
        driver.Click("Screen/Fevers/Fever_0");

        // One click comes from the press and release at the banner's position, the other from
        // driver.Click on the lamp.
        Assert.Equal(2, clicks);
    }
}
