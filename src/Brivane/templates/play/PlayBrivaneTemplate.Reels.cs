using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The cabinet with the nine reels and the eight line markers, the per-line bets beside it, the free-game banner.</summary>
public static partial class PlayBrivaneTemplate
{
    /// <summary>The per-line bet columns: red on the left of the cabinet, blue on the right.</summary>
    private const float LineColumnLeftX = 44f, LineColumnRightX = 676f, LineColumnWidth = 80f;
    private const float LineCaptionY = CabinetTop + 22f, FirstLineY = CabinetTop + 70f, LinePitch = 55f, LinePlateHeight = 50f;
    private const float LineCaptionHeight = 30f, LineCaptionSize = 23f;

    /// <summary>On each plate: the line's number at the left, the colour's level beside it (offsets from the column's x).</summary>
    private const float LineNumberX = -26f, LineNumberWidth = 24f, LineNumberHeight = 34f, LineNumberSize = 21f;
    private const float LineLevelX = 9f, LineLevelWidth = 52f, LineLevelHeight = 42f, LineLevelSize = 28f;

    /// <summary>
    /// The free-game banner takes the title's place between the exit and pay-table buttons while a bonus
    /// game or free spins run, so the reels, the game hint, credit and win stay in sight.
    /// </summary>
    private const float BannerX = 315f, BannerY = BarY - 2f, BannerScale = 0.58f;

    private static void BuildReels(Node root, Cs_PlayBrivane screen, PlayTexts text, bool english)
    {
        // The shared machine area is laid out for the full width; here it is drawn a little smaller.
        var area = MachineArea.BuildOnScreen(root, MachineScale, GridCentreY);
        screen.cs_Rollbv = area.Reels;
        screen.Img_Line = area.Img_Line;
        screen.Roll_Spr = ArtCatalogue.Symbols.All();

        screen.Txt_BetRed = LineBets(root, "BetRed", text.RedLines, LineColumnLeftX, ArtCatalogue.PlateRed);
        screen.Txt_BetBlue = LineBets(root, "BetBlue", text.BlueLines, LineColumnRightX, ArtCatalogue.PlateBlue);

        var banner = FreeGameBannerTemplate.Build(root, english);
        banner.FreeGameUI.LocalPosition = new(BannerX, BannerY);
        banner.FreeGameUI.LocalScale = BannerScale;
        (screen.FreeGameUI, screen.Txt_FreeGameCnt) = (banner.FreeGameUI, banner.Txt_FreeGameCnt);
    }

    /// <summary>A column of eight plates, line 1 at the top, each with its line number and the colour's level.</summary>
    private static TextElement[] LineBets(Node root, string name, string caption, float x, int plate)
    {
        var column = TemplateKit.Child(root, name);
        TemplateKit.Text(column, "Caption", caption, x, LineCaptionY, LineColumnWidth + 8f, LineCaptionHeight, LineCaptionSize, Palette.Muted);
        var texts = new TextElement[8];
        for (var i = 0; i < texts.Length; i++)
        {
            var y = FirstLineY + (i * LinePitch);
            TemplateKit.Image(column, "Plate" + i, ArtCatalogue.Plates[plate], x, y, LineColumnWidth, LinePlateHeight);
            TemplateKit.Text(column, "Line" + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), x + LineNumberX, y, LineNumberWidth, LineNumberHeight, LineNumberSize, Palette.Cream);
            texts[i] = TemplateKit.Text(column, "Txt_" + name + i, "0", x + LineLevelX, y, LineLevelWidth, LineLevelHeight, LineLevelSize, Palette.Cream);
        }

        return texts;
    }
}
