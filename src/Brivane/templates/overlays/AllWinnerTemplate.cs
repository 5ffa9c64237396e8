using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The all-nine celebration, hidden, centred on the reels: turning golden rays, a ribbon with the title, the
/// amount on a display plate and the node the coin fountain springs from. Nothing in it takes the pointer,
/// so the buttons beneath keep working.
/// </summary>
public static class AllWinnerTemplate
{
    public static Cs_AllWinner Build(Node parent, bool english)
    {
        var node = TemplateKit.Child(parent, "All_WinUI", MachineArea.GridX, MachineArea.GridY);
        node.Hide();
        var winner = node.Add<Cs_AllWinner>();

        var rays = TemplateKit.Image(node, "Rays", ArtCatalogue.Celebration[ArtCatalogue.CelebrationRays], 0f, 0f, 860f, 860f);
        rays.Color = Color4.White.WithAlpha(0.7f);
        rays.Node.Add<Spinner>();
        TemplateKit.Image(node, "Glow", ArtCatalogue.Celebration[ArtCatalogue.CelebrationGlow], 0f, -20f, 640f, 640f).Color = Palette.Gold.WithAlpha(0.55f);

        // The coins spring from behind the plate and arc over the reels, leaving the amount readable.
        winner.CoinFly = TemplateKit.Child(node, "CoinFly", 0f, 60f);

        var banner = TemplateKit.Child(node, "Banner", 0f, -150f);
        banner.Add<Pulse>().Amount = 0.03f;
        TemplateKit.Image(banner, "Ribbon", ArtCatalogue.Ribbon[0], 0f, 0f, 620f, 165f).Color = new Color4(0.8f, 0.8f, 0.8f);
        TemplateKit.Text(banner, "Title", english ? "ALL NINE WIN!" : "全盤大獎！", 0f, -10f, 480f, 90f, english ? 56f : 62f, Palette.Cream);

        var score = TemplateKit.Child(node, "Score", 0f, 40f);
        score.Add<Pulse>();
        TemplateKit.Image(score, "Plate", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 0f, 0f, 500f, 130f);
        winner.TM_Score = TemplateKit.Text(score, "TM_Score", "0", 0f, 0f, 460f, 110f, 84f, Palette.Gold);

        return winner;
    }
}
