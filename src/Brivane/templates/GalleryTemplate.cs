using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The gallery scene: the machine area of the main machine (the nine reel windows in the 3 × 3 cell layout
/// inside the cabinet, the line markers), Stop, Spin and a button that opens the message dialog.
/// </summary>
public static class GalleryTemplate
{
    public const string Path = "Brivane/Prefabs/Gallery";

    /// <summary>Centre of the grid and the distance between window centres, in screen units.</summary>
    public const float GridX = 360f, GridY = 640f, Pitch = 216f;

    /// <summary>Reel windows are 96 units inside; at this scale a symbol is 192 units on screen.</summary>
    public const float ReelScale = 2f;

    public static void Register(TemplateRegistry registry) => registry.Register(Path, Build);

    /// <summary>Where cell <paramref name="cell"/> sits: top row 3 4 5, middle row 0 1 2, bottom row 6 7 8.</summary>
    public static (float X, float Y) CellCentre(int cell)
    {
        var row = cell < 3 ? 0 : cell < 6 ? -1 : 1;
        var column = cell % 3 - 1;
        return (GridX + (column * Pitch), GridY + (row * Pitch));
    }

    private static void Build(Node root)
    {
        var screen = root.Add<GalleryScreen>();
        TemplateKit.Image(root, "Background", ArtCatalogue.Background[0], VirtualScreen.Width / 2f, VirtualScreen.Height / 2f, VirtualScreen.Width, VirtualScreen.Height);

        TemplateKit.Text(root, "Title", "BRIVANE", 360f, 92f, 680f, 110f, 92f, Palette.Gold);
        TemplateKit.Text(root, "Subtitle", "REEL GALLERY  ·  轉輪展示", 360f, 162f, 680f, 44f, 28f, Palette.Muted);

        TemplateKit.Text(root, "Cap_Spins", "SPINS", 190f, 214f, 300f, 32f, 24f, Palette.Muted);
        TemplateKit.Image(root, "Plate_Spins", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 190f, 262f, 300f, 82f);
        screen.Txt_Spins = TemplateKit.Text(root, "Txt_Spins", "0", 190f, 262f, 270f, 70f, 46f, Palette.Digits);
        TemplateKit.Text(root, "Cap_Win", "WIN", 530f, 214f, 300f, 32f, 24f, Palette.Muted);
        TemplateKit.Image(root, "Plate_Win", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 530f, 262f, 300f, 82f);
        screen.Txt_Win = TemplateKit.Text(root, "Txt_Win", string.Empty, 530f, 262f, 270f, 70f, 46f, Palette.Gold);

        TemplateKit.Image(root, "Machine", ArtCatalogue.MachinePanel[0], GridX, GridY, 680f, 680f);
        var reelArea = TemplateKit.Box(root, "ReelArea", Color4.Transparent, GridX, GridY, 648f, 648f);
        reelArea.Node.Add<Button>().Click += screen.SpinOrStop;

        var reels = TemplateKit.Child(root, "Reels");
        for (var k = 0; k < 9; k++)
        {
            var (x, y) = CellCentre(k);
            screen.Reels[k] = ReelWindowTemplate.Build(reels, "Roll_" + k, x, y, ReelScale);
        }

        var markers = TemplateKit.Child(root, "Lines", GridX, GridY);
        for (var i = 0; i < 8; i++)
        {
            screen.LineMarkers[i] = TemplateKit.Image(markers, "Img_Line" + i, ArtCatalogue.LineMarkers[i], 0f, 0f, 640f, 640f);
        }

        var stop = TemplateKit.Button(root, "BTN_Stop", ArtCatalogue.Buttons, ArtCatalogue.ButtonRed, "STOP", 130f, 1066f, 210f, 75f);
        var spin = TemplateKit.Button(root, "BTN_Spin", ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, "SPIN", 360f, 1066f, 238f, 85f, 40f);
        var message = TemplateKit.Button(root, "BTN_Message", ArtCatalogue.Buttons, ArtCatalogue.ButtonBlue, "訊息 / MSG", 590f, 1066f, 210f, 75f, 30f);
        stop.Click += screen.Stop;
        spin.Click += screen.Spin;
        message.Click += screen.ShowNextMessage;

        TemplateKit.Text(root, "Hint", "Click the reels or press SPIN\n點擊轉輪或按下 SPIN 開始", 360f, 1178f, 680f, 90f, 26f, Palette.Muted);

        screen.Tip = MsgTipTemplate.Build(root);
    }
}
