using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Templates;

/// <summary>
/// The double-up scene: the main machine's cabinet with a winning middle row and a fixed win of 1,000,
/// the double-up overlay over it, in the system language.
/// </summary>
public static class DoubleUpSceneTemplate
{
    public const string Path = "Brivane/Prefabs/DoubleUpScene";

    /// <summary>The frame on the reels, cell 0 to 8: three bells across the middle row.</summary>
    private static readonly int[] ShownFrame = [4, 4, 4, 1, 8, 2, 0, 5, 3];

    public static void Register(TemplateRegistry registry) => registry.Register(Path, Build);

    private static void Build(Node root)
    {
        // The scene stands in for the loading screen too, which picks the language from the system's.
        BvData.LanguageMode = StartupLoad.LanguageModeOf(root.Engine.Language);
        var english = BvData.English;

        var scene = root.Add<DoubleUpScene>();
        TemplateKit.Image(root, "Background", ArtCatalogue.Background[0], TemplateKit.FullScreen);
        TemplateKit.Text(root, "Title", "BRIVANE", 360f, 92f, 680f, 110f, 92f, Palette.Gold);
        TemplateKit.Text(root, "Cap_Win", english ? "WIN" : "贏分", 360f, 190f, 300f, 32f, 24f, Palette.Muted);
        TemplateKit.Image(root, "Plate_Win", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 360f, 240f, 300f, 82f);
        TemplateKit.Text(root, "Txt_Win", TextElement.Format(DoubleUpScene.FixedWin, NumberStyle.Grouped), 360f, 240f, 270f, 70f, 46f, Palette.Gold);

        var area = MachineArea.Build(root);
        for (var cell = 0; cell < area.Reels.Length; cell++)
        {
            area.Reels[cell].Roll_Img[1].Sprite = ArtCatalogue.Symbols[2 * ShownFrame[cell]];
        }

        for (var line = 1; line < area.Img_Line.Length; line++)
        {
            area.Img_Line[line].Node.Hide();
        }

        scene.Txt_Result = TemplateKit.Text(root, "Txt_Result", string.Empty, 360f, 1040f, 680f, 70f, 52f, Palette.Gold);
        scene.Txt_Total = TemplateKit.Text(root, "Txt_Total", string.Empty, 360f, 1110f, 680f, 40f, 28f, Palette.Muted);

        scene.Tbv_CompareUI = DoubleUpTemplate.Build(root, english);
        scene.PlayCompareUI = scene.Tbv_CompareUI.Node;
        scene.PlayCompareUI.DrawOrder = 100;
    }
}
