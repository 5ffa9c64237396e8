/*
 * Measures the built play screen in screen units and checks that the two banners cover nothing the
 * player needs. The first test compares buttons and texts with the top of the advertisement
 * banner, the second with the free game ribbon. Both gather elements by walking the node tree with
 * Descendants and list the offenders by name when they fail. Both languages are tried, since text
 * widths and positions can differ.
 */
using Brivane.Content;
using Brivane.Platform.Runtime;

namespace Brivane.Tests.Machine.Screen.Play;

/// <summary>Where the play screen's controls sit on the 720 × 1280 screen.</summary>
public sealed class PlayLayoutTests
{
    /// <summary>
    /// The primary network's banner stays up over every screen once the loading screen has asked for it: an
    /// anchored adaptive banner across the full width, at most 90 units tall, at the bottom.
    /// </summary>
    private const float BannerTop = VirtualScreen.Height - 90f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_button_and_text_of_the_screen_and_its_overlays_ends_above_the_advertisement_banner(bool english)
    {
        var play = new PlayScreen(english);

        // The walk does not look at whether a node is shown, so hidden overlays are measured too.
        // Buttons without a target and empty texts get an empty name and are dropped. Y grows
        // downward: a bottom edge of exactly 1190 passes, anything greater is reported.
        var covered = Descendants(play.Root)
            .SelectMany(node => node.Components)
            .Select(component => component switch
            {
                Button { Target: { } target } button => (What: "button " + Path(button.Node), Rect: target.ScreenRect(target.Node.World)),
                TextElement text when text.Text.Length > 0 => (What: "text " + Path(text.Node) + " '" + text.Text + "'", Rect: text.ScreenRect(text.Node.World)),
                _ => (What: string.Empty, Rect: default(RectF)),
            })
            .Where(item => item.What.Length > 0 && item.Rect.Bottom > BannerTop)
            .Select(item => item.What + " reaches " + item.Rect.Bottom)
            .ToList();

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_game_banner_covers_no_reel_no_button_and_none_of_the_texts_watched_in_a_bonus_game(bool english)
    {
        var play = new PlayScreen(english);
        var screen = play.Screen;
        screen.FreeGameUI.Show();

        // Measured while it swells, at its largest.
        var banner = default(RectF);
        // The ribbon changes size as it animates, so twelve frames are sampled and the widest
        // rectangle is kept as the worst case.
        for (var i = 0; i < 12; i++)
        {
            play.Frame();
            var now = Rect(screen.FreeGameUI.Get<ImageElement>("Ribbon")!);
            banner = now.Width > banner.Width ? now : banner;
        }


        // Pairs a readable name with a rectangle for the reels, the five texts, the fever lamps
        // and the buttons that have a target.
        var watched = screen.cs_Rollbv.Select(reel => ("reel " + reel.Node.Name, Rect(reel.Roll_BoxBG)))
            .Concat(new[] { screen.Txt_GameTip, screen.Txt_Credit, screen.Txt_WinScore, screen.Txt_Fever01, screen.Txt_Fever02 }.Select(t => ("text " + t.Node.Name, Rect(t))))
            .Concat(screen.MyFever.Select(lamp => ("lamp " + lamp.Name, Rect(lamp.Get<ImageElement>("Lamp")!))))
            .Concat(Descendants(play.Root).Select(n => n.Get<Button>()).OfType<Button>().Where(b => b.Target != null).Select(b => ("button " + b.Node.Name, b.Target!.ScreenRect(b.Target.Node.World))));

        // Only an overlap with both width and height counts, so an element that merely touches the
        // ribbon's edge is not hidden.
        var hidden = watched.Where(item => item.Item2.Intersect(banner) is { Width: > 0, Height: > 0 }).Select(item => item.Item1).ToList();
        Assert.True(hidden.Count == 0, string.Join(", ", hidden));
    }

    private static RectF Rect(Element element) => element.ScreenRect(element.Node.World);

    /// <summary>
    /// Yields the node itself first and then its whole subtree, depth first.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);

    /// <summary>
    /// Builds the name from the root down, so a failure message tells apart nodes that share a
    /// name.
    /// </summary>
    private static string Path(Node node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;
}
