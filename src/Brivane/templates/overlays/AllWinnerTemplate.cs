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
    /// <summary>The rays and the glow behind everything, the glow a little above the middle.</summary>
    private static readonly Place Rays = new(0f, 0f, 860f, 860f);
    private static readonly Place Glow = new(0f, -20f, 640f, 640f);

    /// <summary>Where the coins spring from, the banner above the middle and the amount below it.</summary>
    private const float CoinFlyY = 60f, BannerY = -150f, ScoreY = 40f;

    /// <summary>The banner's ribbon and title, the amount's plate and number (each on its own node).</summary>
    private static readonly Place Ribbon = new(0f, 0f, 620f, 165f);
    private static readonly Place Title = new(0f, -10f, 480f, 90f);
    private static readonly Place ScorePlate = new(0f, 0f, 500f, 130f);
    private static readonly Place ScoreNumber = new(0f, 0f, 460f, 110f);
    private const float EnglishTitleSize = 56f, ChineseTitleSize = 62f, ScoreSize = 84f;

    public static Cs_AllWinner Build(Node parent, bool english)
    {
        var node = TemplateKit.Child(parent, "All_WinUI", MachineArea.GridX, MachineArea.GridY);
        node.Hide();
        var winner = node.Add<Cs_AllWinner>();

        var rays = TemplateKit.Image(node, "Rays", ArtCatalogue.Celebration[ArtCatalogue.CelebrationRays], Rays);
        rays.Color = Color4.White.WithAlpha(0.7f);
        rays.Node.Add<Spinner>();
        TemplateKit.Image(node, "Glow", ArtCatalogue.Celebration[ArtCatalogue.CelebrationGlow], Glow).Color = Palette.Gold.WithAlpha(0.55f);

        // The coins spring from behind the plate and arc over the reels, leaving the amount readable.
        winner.CoinFly = TemplateKit.Child(node, "CoinFly", 0f, CoinFlyY);

        var banner = TemplateKit.Child(node, "Banner", 0f, BannerY);
        banner.Add<Pulse>().Amount = 0.03f;
        TemplateKit.Image(banner, "Ribbon", ArtCatalogue.Ribbon[0], Ribbon).Color = new Color4(0.8f, 0.8f, 0.8f);
        TemplateKit.Text(banner, "Title", english ? "ALL NINE WIN!" : "全盤大獎！", Title, english ? EnglishTitleSize : ChineseTitleSize, Palette.Cream);

        var score = TemplateKit.Child(node, "Score", 0f, ScoreY);
        score.Add<Pulse>();
        TemplateKit.Image(score, "Plate", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], ScorePlate);
        winner.TM_Score = TemplateKit.Text(score, "TM_Score", "0", ScoreNumber, ScoreSize, Palette.Gold);

        return winner;
    }
}
