using Brivane.Content;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The banner of the free spins or bonus spins left, hidden: a ribbon across the top of the cabinet whose
/// text the play screen writes ("Free X5", "BONUS I GAME X10"). Its node sits in screen units; move it
/// with its local position.
/// </summary>
public static class FreeGameBannerTemplate
{
    public const float X = 360f, Y = 300f;

    /// <summary>The ribbon and the count on it, a little above its middle.</summary>
    private static readonly Place Ribbon = new(0f, 0f, 560f, 148f);
    private static readonly Place Count = new(0f, -9f, 440f, 70f);
    private const float CountSize = 48f;

    /// <summary>The banner reads what the play screen writes, so both languages build the same one.</summary>
    public static FreeGameBanner Build(Node parent, bool english)
    {
        var node = TemplateKit.Child(parent, "FreeGameUI", X, Y);
        node.Hide();
        node.Add<Pulse>().Amount = 0.025f;
        // A deep red ribbon: its count is read at a glance while the reels spin.
        TemplateKit.Image(node, "Ribbon", ArtCatalogue.Ribbon[0], Ribbon).Color = new Color4(0.62f, 0.62f, 0.62f);
        var text = TemplateKit.Text(node, "Txt_FreeGameCnt", string.Empty, Count, CountSize, Palette.Cream);
        return new FreeGameBanner(node, text);
    }
}
