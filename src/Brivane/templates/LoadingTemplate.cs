using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using static Brivane.Templates.TemplateKit;

namespace Brivane.Templates;

/// <summary>The loading screen: the backdrop, the game's name over three symbols, and the blinking loading text.</summary>
public static class LoadingTemplate
{
    public const string Path = "Prefabs/Loading";

    private const float SymbolRowY = 660f, SymbolSize = 170f, SymbolPitch = 190f;

    /// <summary>Red seven, bell and blue seven, plain.</summary>
    private static readonly int[] Showcase = [8 * 2, 4 * 2, 9 * 2];

    public static void Register(TemplateRegistry registry) => registry.Register(Path, Build);

    private static void Build(Node root)
    {
        var loading = root.Add<Cs_Loading>();
        Image(root, "Background", ArtCatalogue.Background[0], FullScreen);
        Text(root, "Title", "BRIVANE", 360f, 400f, 680f, 150f, 128f, Palette.Gold);
        Text(root, "Subtitle", "ARCADE FRUIT MACHINE  ·  街機水果機", 360f, 500f, 680f, 44f, 30f, Palette.Muted);
        for (var i = 0; i < Showcase.Length; i++)
        {
            Image(root, "Symbol" + i, ArtCatalogue.Symbols[Showcase[i]], 360f + ((i - 1) * SymbolPitch), SymbolRowY, SymbolSize, SymbolSize);
        }

        loading.Txt_Load = Text(root, "Txt_Load", "Loading...", 360f, 940f, 600f, 70f, 50f, Palette.PaleGold);
        loading.Txt_Load.Node.Hide();
    }
}
