using Brivane.Content;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The fever indicators: three lamps in a row, one for each bonus (I, II, free spins). Each shows an unlit
/// lamp always and, over it, the lit lamp that is one of the play screen's `MyFever`. The row sits in
/// screen units; move it with its root's local position.
/// </summary>
public static class FeverIndicatorTemplate
{
    public const float X = 360f, Y = 1010f, Pitch = 220f, LampWidth = 200f, LampHeight = 64f;

    /// <summary>Large enough to stay readable where the play screen draws the row at two thirds of its size.</summary>
    private const float LabelSize = 35f;

    /// <summary>A lamp's label, a little above its middle and inside its rim; a lit lamp's glow spreads past it.</summary>
    private const float LabelY = -2f, LabelMarginX = 12f, LabelMarginY = 8f, GlowSpreadX = 90f, GlowSpreadY = 70f;

    public static FeverIndicators Build(Node parent, bool english)
    {
        var root = TemplateKit.Child(parent, "Fevers", X, Y);
        string[] labels = english ? ["BONUS I", "BONUS II", "FREE SPINS"] : ["獎勵 I", "獎勵 II", "免費旋轉"];
        var lit = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            var lamp = TemplateKit.Child(root, "Fever_" + i, Pitch * (i - 1), 0f);
            // Unlit: a dark slot with a light label, so it reads as "off" and still reads.
            var unlit = TemplateKit.Image(lamp, "Unlit", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], 0f, 0f, LampWidth, LampHeight);
            TemplateKit.Text(unlit.Node, "Text", labels[i], 0f, LabelY, LampWidth - LabelMarginX, LampHeight - LabelMarginY, LabelSize, Palette.Muted);

            lit[i] = TemplateKit.Child(lamp, "MyFever_" + i);
            TemplateKit.Image(lit[i], "Glow", ArtCatalogue.Celebration[ArtCatalogue.CelebrationGlow], 0f, 0f, LampWidth + GlowSpreadX, LampHeight + GlowSpreadY).Color = Palette.Gold.WithAlpha(0.8f);
            TemplateKit.Image(lit[i], "Lamp", ArtCatalogue.ButtonLook(ArtCatalogue.Buttons, ArtCatalogue.ButtonGold, ArtCatalogue.LookHover), 0f, 0f, LampWidth, LampHeight);
            var label = TemplateKit.Text(lit[i], "Text", labels[i], 0f, LabelY, LampWidth - LabelMarginX, LampHeight - LabelMarginY, LabelSize, Palette.Ink);
            label.ShadowColor = Palette.Cream.WithAlpha(0.35f);
            lit[i].Hide();
        }

        return new FeverIndicators(root, lit);
    }
}
