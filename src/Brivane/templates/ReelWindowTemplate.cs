using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// One reel window of the main machine, 96 units square before its scale: the bonus glow, the well, the
/// masked strip of four symbol images 96 apart (image 0 on top, the strip resting at offset −96), the
/// glass and the win box, with its <see cref="Cs_RollBv"/> wired.
/// </summary>
public static class ReelWindowTemplate
{
    /// <summary>Symbol images are a little smaller than the pitch, leaving a margin between them.</summary>
    private const float SymbolSize = 88f;

    /// <summary>Centred on the window: the bonus box behind the well, the well and its glass, the win box over them.</summary>
    private const float BonusBoxSize = 120f, WellSize = 104f, WinBoxSize = 112f;

    /// <summary>How much of the strip's colour covers the well (0 none, 1 all of it).</summary>
    private const float StripWash = 0.3f;

    /// <summary>The symbols on the strip before the first spin, image 0 first: cherry, bell, plum, BAR.</summary>
    private static readonly int[] FirstStrip = [0, 4, 2, 5];

    public static Cs_RollBv Build(Node parent, string name, float x, float y, float scale)
    {
        var window = TemplateKit.Child(parent, name, x, y);
        window.LocalScale = scale;
        var reel = window.Add<Cs_RollBv>();

        reel.Roll_BoxBG = TemplateKit.Image(window, "Roll_BoxBG", ArtCatalogue.WinBox[ArtCatalogue.BoxBonus], 0f, 0f, BonusBoxSize, BonusBoxSize);
        reel.Roll_BoxBG.Node.Hide();
        TemplateKit.Image(window, "Well", ArtCatalogue.ReelWindow[ArtCatalogue.ReelWell], 0f, 0f, WellSize, WellSize);

        var mask = TemplateKit.Child(window, "Mask");
        mask.Add<MaskElement>().Size = new(Cs_RollBv.SymbolHeight, Cs_RollBv.SymbolHeight);

        // The strip's own picture is a faint panel tall enough to fill the mask at every scroll offset: the
        // well's curved shading shows through it, and the colour the game gives the strip (white, or a
        // bonus spin's tint) washes over the well. The game sets that colour opaque, so the see-through
        // part is the template's own tint over it.
        reel.Roll = TemplateKit.Box(mask, "Roll", Color4.White, 0f, 0f, Cs_RollBv.SymbolHeight, 4f * Cs_RollBv.SymbolHeight);
        reel.Roll.LookTint = Color4.White.WithAlpha(StripWash);
        reel.RollOffset = -Cs_RollBv.SymbolHeight;
        for (var k = 0; k < 4; k++)
        {
            // Every image starts with a picture (image 1's is replaced when the screen sets the window up):
            // an image without one would draw a blank box over the well during the first spin.
            var picture = ArtCatalogue.Symbols[2 * FirstStrip[k]];
            reel.Roll_Img[k] = TemplateKit.Image(reel.Roll.Node, "Img" + k, picture, 0f, Cs_RollBv.SymbolHeight * (k - 2), SymbolSize, SymbolSize);
        }

        TemplateKit.Image(window, "Glass", ArtCatalogue.ReelWindow[ArtCatalogue.ReelGlass], 0f, 0f, WellSize, WellSize);
        reel.Roll_Box02 = TemplateKit.Image(window, "Roll_Box02", ArtCatalogue.WinBox[ArtCatalogue.BoxWin], 0f, 0f, WinBoxSize, WinBoxSize);
        return reel;
    }
}
