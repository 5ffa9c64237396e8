/*
 * Registers one builder under two paths, one for each language. The builder adds the
 * OverlayGalleryScreen first, then creates the machine area, overlays and buttons and hands the
 * screen the ones it drives. Those fields must be filled before the screen's OnStart, which spins
 * the reels; its OnFrame then steps through the overlays.
 */
using Brivane.Content;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The overlay gallery scene in either language: the machine area with the play screen's overlays stacked as the play screen stacks them.</summary>
public static class OverlayGalleryTemplate
{
    public const string Path = "Brivane/Prefabs/Overlays";

    public const string EnglishPath = "Brivane/Prefabs/Overlays_En";

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(Path, root => Build(root, english: false));
        registry.Register(EnglishPath, root => Build(root, english: true));
    }

    private static void Build(Node root, bool english)
    {
        var screen = root.Add<OverlayGalleryScreen>();
        screen.English = english;
        TemplateKit.Image(root, "Background", ArtCatalogue.Background[0], TemplateKit.FullScreen);
        TemplateKit.Text(root, "Title", english ? "OVERLAYS" : "畫面展示", 360f, 92f, 680f, 110f, 80f, Palette.Gold);
        screen.Txt_Stage = TemplateKit.Text(root, "Txt_Stage", string.Empty, 360f, 170f, 680f, 44f, 28f, Palette.Muted);

        var area = MachineArea.Build(root);
        screen.Reels = area.Reels;
        // The screen gets no reference to the line markers, so they are hidden here once and stay
        // out of the stages.
        foreach (var marker in area.Img_Line)
        {
            marker.Node.Hide();
        }

        screen.Fevers = FeverIndicatorTemplate.Build(root, english);
        screen.Banner = FreeGameBannerTemplate.Build(root, english);

        var compare = TemplateKit.Button(root, "BTN_Compare", ArtCatalogue.Buttons, ArtCatalogue.ButtonPurple, english ? "COMPARE" : "比倍", 360f, 1110f, 260f, 86f);
        // Compare ends the celebration but leaves the stage and its 180-frame count as they are.
        compare.Click += screen.Compare;

        // Lowest first, as on the play screen: floating text, celebration, pay table, summary.
        screen.ShowScore = ShowScoreTxtTemplate.Build(root, english);
        screen.AllWinner = AllWinnerTemplate.Build(root, english);
        screen.PayTable = PayTableTemplate.Build(root, english);
        screen.OverShow = OverShowTemplate.Build(root, english);
        // NextByHand also stops the timed advance; from the summary, stage 6, it wraps to (6 + 1)
        // % 7 = 0, the celebration.
        screen.OverShow.Node.Get<Button>("BTN_Next")!.Click += screen.NextByHand;

        var next = TemplateKit.Button(root, "BTN_Gallery", ArtCatalogue.Buttons, ArtCatalogue.ButtonGrey, english ? "NEXT (N)" : "下一個 (N)", 620f, 1256f, 170f, 44f, 22f);
        // Keeps NEXT above the overlays in every stage.
        next.Node.DrawOrder = 1000;
        next.Click += screen.NextByHand;
        DevSceneKeys.OverlayGallery.Bind(root);
    }
}
