using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine.Screen;

namespace Brivane.Templates;

/// <summary>
/// The second machine's play screen, 720 × 1280, in Chinese or English: the top bar with credit and win;
/// the three jackpots, each saying what it pays; the cabinet with the nine reels and the eight line
/// markers; the stake, Spin/Stop and the watch-ad offer below; the overlays stacked over everything
/// (lowest first: all-nine celebration, pay table, summary, wait, dialog).
/// </summary>
public static partial class PlayLmnTemplate
{
    public const string Path = "lumino/Prefabs/PlayLmn";

    public const string EnglishPath = "lumino/Prefabs/PlayLmn_En";

    /// <summary>The machine area is drawn at this scale, its grid centred at (<see cref="VirtualScreen.Width"/> / 2, <see cref="GridCentreY"/>).</summary>
    private const float MachineScale = 0.86f, GridCentreY = 626f;

    /// <summary>The cabinet's bottom edge on screen.</summary>
    private const float CabinetBottom = GridCentreY + (340f * MachineScale);

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(Path, root => Build(root, english: false));
        registry.Register(EnglishPath, root => Build(root, english: true));
    }

    /// <summary>Builds the screen on <paramref name="root"/> and returns its component.</summary>
    public static PlayLmn Build(Node root, bool english)
    {
        var screen = root.Add<PlayLmn>();
        var text = new LmnTexts(english);
        TemplateKit.Image(root, "Background", ArtCatalogue.Background[0], TemplateKit.FullScreen);
        BuildTopBar(root, screen, text);
        BuildJackpots(root, screen, text);
        BuildReels(root, screen);
        BuildControls(root, screen, text);
        BuildOverlays(root, screen, english);
        LmnKeys.Table.Bind(root);
        WireSounds(screen);
        return screen;
    }

    private static void WireSounds(PlayLmn screen)
    {
        screen.Button = SoundCatalogue.Click;
        screen.RollRuning = SoundCatalogue.ReelsRunning;
        screen.RollStop = SoundCatalogue.ReelsStopped;
        screen.Roll_Win = SoundCatalogue.Win;
        screen.AddCoin = SoundCatalogue.CoinCount;
        screen.IsError = SoundCatalogue.Refused;
        screen.InAllWin_Sound = SoundCatalogue.AllNineFanfare;
    }
}
