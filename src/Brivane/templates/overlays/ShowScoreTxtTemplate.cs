using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The floating win text, hidden, over the middle of the reels: big counting digits on a soft glow. It takes no clicks.</summary>
public static class ShowScoreTxtTemplate
{
    /// <summary>The glow behind it all, the caption on its tag above the middle, the digits just below it.</summary>
    private static readonly Place Glow = new(0f, 0f, 560f, 300f);
    private static readonly Place CaptionTag = new(0f, -70f, 170f, 54f);
    private static readonly Place Caption = new(0f, -70f, 300f, 50f);
    private static readonly Place Digits = new(0f, 0f, 560f, 120f);
    private const float CaptionTagCorner = 18f, CaptionSize = 38f, DigitsY = 10f, DigitsSize = 100f;

    public static Tbv_ShowScoreTxt Build(Node parent, bool english)
    {
        var node = TemplateKit.Child(parent, "Txt_ShowScore", MachineArea.GridX, MachineArea.GridY);
        node.Hide();
        var text = node.Add<Tbv_ShowScoreTxt>();
        TemplateKit.Image(node, "Glow", ArtCatalogue.Celebration[ArtCatalogue.CelebrationGlow], Glow).Color = new Color4(0.1f, 0f, 0.2f, 0.8f);
        // The glow fades out where the caption sits, over the light reels: a dark tag keeps the caption readable.
        TemplateKit.Box(node, "CaptionPlate", new Color4(0.06f, 0.02f, 0.14f, 0.9f), CaptionTag, CaptionTagCorner);
        TemplateKit.Text(node, "Caption", english ? "WIN" : "贏分", Caption, CaptionSize, Palette.PaleGold);
        var digits = TemplateKit.Child(node, "Digits", 0f, DigitsY);
        digits.Add<Pulse>().Amount = 0.05f;
        text.Txt_ShowScore = TemplateKit.Text(digits, "Txt", "0", Digits, DigitsSize, Palette.Gold);
        return text;
    }
}
