using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The main machine's play screen, 720 × 1280, in Chinese or English: the top bar with credit, win, meters
/// and indicators; the cabinet with the nine reels, the line markers and the per-line bets at its sides;
/// the controls below; the overlays stacked over everything (lowest first: floating text, all-nine
/// celebration, double-up, pay table, summary, wait, dialog).
/// </summary>
public static partial class PlayBrivaneTemplate
{
    public const string Path = "Brivane/Prefabs/PlayBrivane";

    public const string EnglishPath = "Brivane/Prefabs/PlayBrivane_En";

    /// <summary>
    /// The machine area is drawn at this scale, its grid centred at (<see cref="VirtualScreen.Width"/> / 2,
    /// <see cref="GridCentreY"/>): small enough that the controls end above the advertisement banner, which
    /// covers the bottom <see cref="BannerReserve"/> units of every screen.
    /// </summary>
    private const float MachineScale = 0.72f, GridCentreY = 573f;

    /// <summary>The strip at the bottom of the screen that the primary network's banner covers.</summary>
    private const float BannerReserve = 90f;

    /// <summary>The cabinet's top and bottom edges on screen.</summary>
    private const float CabinetTop = GridCentreY - (340f * MachineScale), CabinetBottom = GridCentreY + (340f * MachineScale);

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(Path, root => Build(root, english: false));
        registry.Register(EnglishPath, root => Build(root, english: true));
    }

    /// <summary>Builds the screen on <paramref name="root"/> and returns its component.</summary>
    public static Cs_PlayBrivane Build(Node root, bool english)
    {
        var screen = root.Add<Cs_PlayBrivane>();
        var text = new PlayTexts(english);
        TemplateKit.Image(root, "Background", ArtCatalogue.Background[0], TemplateKit.FullScreen);
        BuildTopBar(root, screen, text, english);
        BuildReels(root, screen, text, english);
        BuildControls(root, screen, text);
        BuildOverlays(root, screen, english);
        PlayKeys.Table.Bind(root);
        WireSounds(screen);
        return screen;
    }

    private static void WireSounds(Cs_PlayBrivane screen)
    {
        screen.Button = SoundCatalogue.Click;
        screen.RollRuning = SoundCatalogue.ReelsRunning;
        screen.RollStop = SoundCatalogue.ReelsStopped;
        screen.Roll_Win = SoundCatalogue.Win;
        screen.AddCoin = SoundCatalogue.CoinCount;
        screen.InFever = SoundCatalogue.FeverTriggered;
        screen.IsError = SoundCatalogue.Refused;
        screen.InAllWin_Sound = SoundCatalogue.AllNineFanfare;
    }
}
