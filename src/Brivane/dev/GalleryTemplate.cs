using Brivane.Content;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The gallery scene: the machine area of the main machine (the nine reel windows in the 3 × 3 cell layout
/// inside the cabinet, the line markers), Stop, Spin and a button that opens the message dialog.
/// </summary>
public static class GalleryTemplate
{
    public const string Path = "Brivane/Prefabs/Gallery";

    /// <summary>The same scene, opening the message dialog once the first spin has landed.</summary>
    public const string DialogPath = "Brivane/Prefabs/GalleryDialog";

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(Path, Build);
        registry.Register(DialogPath, root =>
        {
            Build(root);
            root.Get<GalleryScreen>()!.OpenDialogWhenLanded = true;
        });
    }

    private static void Build(Node root)
    {
        var screen = root.Add<GalleryScreen>();
        TemplateKit.Image(root, "Background", ArtCatalogue.Background[0], TemplateKit.FullScreen);

        TemplateKit.Text(root, "Title", "BRIVANE", 360f, 92f, 680f, 110f, 92f, Palette.Gold);
        TemplateKit.Text(root, "Subtitle", "REEL GALLERY  ·  轉輪展示", 360f, 162f, 680f, 44f, 28f, Palette.Muted);

        TemplateKit.Text(root, "Cap_Spins", "SPINS", 190f, 214f, 300f, 32f, 24f, Palette.Muted);
        TemplateKit.Image(root, "Plate_Spins", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 190f, 262f, 300f, 82f);
        screen.Txt_Spins = TemplateKit.Text(root, "Txt_Spins", "0", 190f, 262f, 270f, 70f, 46f, Palette.Digits);
        TemplateKit.Text(root, "Cap_Win", "WIN", 530f, 214f, 300f, 32f, 24f, Palette.Muted);
        TemplateKit.Image(root, "Plate_Win", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 530f, 262f, 300f, 82f);
        screen.Txt_Win = TemplateKit.Text(root, "Txt_Win", string.Empty, 530f, 262f, 270f, 70f, 46f, Palette.Gold);

        var area = MachineArea.Build(root);
        screen.Reels = area.Reels;
        screen.LineMarkers = area.Img_Line;

        // An invisible button over the reels: a click anywhere on the machine (or Space, Enter) spins or stops.
        var reelArea = TemplateKit.Box(root, "ReelArea", Color4.Transparent, MachineArea.GridX, MachineArea.GridY, 648f, 648f);
        var reelButton = reelArea.Node.Add<Button>();
        reelButton.Click += screen.SpinOrStop;

        var stop = TemplateKit.Button(root, "BTN_Stop", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, "STOP", 130f, 1066f, 210f, 75f);
        var spin = TemplateKit.Button(root, "BTN_Spin", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, "SPIN", 360f, 1066f, 238f, 85f, 40f);
        var message = TemplateKit.Button(root, "BTN_Message", ArtCatalogue.Buttons, ArtCatalogue.ButtonBlue, "訊息 / MSG", 590f, 1066f, 210f, 75f, 30f);
        stop.Click += screen.Stop;
        spin.Click += screen.Spin;
        message.Click += screen.ShowNextMessage;
        DevSceneKeys.Gallery.Bind(root);

        TemplateKit.Text(root, "Hint", "Click the reels or press SPIN\n點擊轉輪或按下 SPIN 開始", 360f, 1178f, 680f, 90f, 26f, Palette.Muted);

        screen.Tip = MsgTipTemplate.Build(root);
        screen.Tip.Node.DrawOrder = 100;
    }
}
