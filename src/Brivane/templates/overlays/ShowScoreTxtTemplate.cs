using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>The floating win text, hidden, over the middle of the reels: big counting digits on a soft glow. It takes no clicks.</summary>
public static class ShowScoreTxtTemplate
{
    public static Tbv_ShowScoreTxt Build(Node parent, bool english)
    {
        var node = TemplateKit.Child(parent, "Txt_ShowScore", MachineArea.GridX, MachineArea.GridY);
        node.Hide();
        var text = node.Add<Tbv_ShowScoreTxt>();
        TemplateKit.Image(node, "Glow", ArtCatalogue.Celebration[ArtCatalogue.CelebrationGlow], 0f, 0f, 560f, 300f).Color = new Color4(0.1f, 0f, 0.2f, 0.8f);
        // The glow fades out where the caption sits, over the light reels: a dark tag keeps the caption readable.
        TemplateKit.Box(node, "CaptionPlate", new Color4(0.06f, 0.02f, 0.14f, 0.9f), 0f, -70f, 170f, 54f, 18f);
        TemplateKit.Text(node, "Caption", english ? "WIN" : "贏分", 0f, -70f, 300f, 50f, 38f, Palette.PaleGold);
        var digits = TemplateKit.Child(node, "Digits", 0f, 10f);
        digits.Add<Pulse>().Amount = 0.05f;
        text.Txt_ShowScore = TemplateKit.Text(digits, "Txt", "0", 0f, 0f, 560f, 120f, 100f, Palette.Gold);
        return text;
    }
}
