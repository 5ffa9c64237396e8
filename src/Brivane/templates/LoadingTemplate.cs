using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using static Brivane.Templates.TemplateKit;

namespace Brivane.Templates;

/// <summary>The loading screen: the backdrop, the game's name over three symbols, and the blinking loading text.</summary>
public static class LoadingTemplate
{
    public const string Path = "Prefabs/Loading";

    private const float SymbolRowY = 660f, SymbolSize = 170f, SymbolPitch = 190f, CentreX = 360f;

    /// <summary>The name and subtitle above the symbols, the loading text below them.</summary>
    private static readonly Place Title = new(CentreX, 400f, 680f, 150f);
    private static readonly Place Subtitle = new(CentreX, 500f, 680f, 44f);
    private static readonly Place LoadText = new(CentreX, 940f, 600f, 70f);
    private const float TitleSize = 128f, SubtitleSize = 30f, LoadTextSize = 50f;

    /// <summary>Red seven, bell and blue seven, plain.</summary>
    private static readonly int[] Showcase = [8 * 2, 4 * 2, 9 * 2];

    public static void Register(TemplateRegistry registry) => registry.Register(Path, Build);

    private static void Build(Node root)
    {
        var loading = root.Add<Cs_Loading>();
        Image(root, "Background", ArtCatalogue.Background[0], FullScreen);
        Text(root, "Title", "BRIVANE", Title, TitleSize, Palette.Gold);
        Text(root, "Subtitle", "ARCADE FRUIT MACHINE  ·  街機水果機", Subtitle, SubtitleSize, Palette.Muted);
        for (var i = 0; i < Showcase.Length; i++)
        {
            Image(root, "Symbol" + i, ArtCatalogue.Symbols[Showcase[i]], CentreX + ((i - 1) * SymbolPitch), SymbolRowY, SymbolSize, SymbolSize);
        }

        loading.Txt_Load = Text(root, "Txt_Load", "Loading...", LoadText, LoadTextSize, Palette.PaleGold);
        loading.Txt_Load.Node.Hide();
    }
}
