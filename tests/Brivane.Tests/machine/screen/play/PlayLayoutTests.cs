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

    private static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);

    private static string Path(Node node) => node.Parent is null ? node.Name : Path(node.Parent) + "/" + node.Name;
}
