using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Platform.Runtime;
using Brivane.SecondMachine;
using Brivane.SecondMachine.Screen;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Machine.Screen.Play;
using Brivane.Tests.Platform.Runtime;
using Brivane.Tests.Shell;

namespace Brivane.Tests.SecondMachine.Screen;

/// <summary>
/// The second machine's play screen on the headless engine: the machine's outcomes from a script, the reel
/// windows' own draws from a seeded source, a store that can be prepared, the mailbox and a video agent on
/// scripted clients. Frames are a tenth of a second.
/// </summary>
public sealed class LmnScreen
{
    public const double FrameSeconds = 0.1;

    /// <summary>The machine draws before the cells of an ordinary frame: no all-nine, no all-eight, no losing frame.</summary>
    private static readonly int[] OrdinaryFrame = [499, 149, 99];

    private static readonly LmnMachine Tables = new(new ScriptedRandom());

    public LmnScreen(bool english = false, Action<IPreferenceStore>? store = null, bool createNow = true)
    {
        GameStatics.ResetAll();
        Ads = new AdTestState();
        TestServices.Install(new Xoshiro256Random(7), Ads.Log, Prefs, Ads.Primary, Ads.Video, Ads.Clock);
        Lmn_Data.ResetToStart(Draws);
        BvData.LanguageMode = english ? 1 : 0;
        English = english;
        store?.Invoke(Prefs);
        Scene = new SceneDriver();
        Scene.Backend.FrameSeconds = FrameSeconds;
        Flow = new ScreenFlowDriver(Scene, Ads.Log);
        Agent = Scene.Engine.CreateNode("Advertising").Add<VideoAdsAgent>();
        Brivane.Advertising.Ads.MyVideoAds = Agent;
        if (createNow)
        {
            Open();
        }
    }

    public AdTestState Ads { get; }

    public SavingPrefs Prefs { get; } = new();

    public ScriptedRandom Draws { get; } = new();

    public SceneDriver Scene { get; }

    public ScreenFlowDriver Flow { get; }

    public VideoAdsAgent Agent { get; }

    public bool English { get; }

    public Node Root { get; private set; } = null!;

    public PlayLmn Screen { get; private set; } = null!;

    public static string State => PlayLmn.Play_PA;

    public static long Credit => Lmn_Data.MyCoins;

    public long StoredCredit => MyTools.GetLong(PrefKeys.Credit);

    /// <summary>The states entered so far.</summary>
    public IReadOnlyList<string> Trace => Flow.Trace("Lmn_PlayLmn: ");

    /// <summary>Creates the screen from its template (the lobby's way in) and runs its first frame.</summary>
    public void Open()
    {
        Root = Scene.Engine.Create(English ? PlayLmnTemplate.EnglishPath : PlayLmnTemplate.Path)!;
        Screen = Root.Get<PlayLmn>()!;
        Scene.Frame(0.0);
    }

    /// <summary>Draws of an ordinary spin landing on <paramref name="cells"/> (cells 0 to 8, symbols of the machine's list).</summary>
    public static int[] Spin(int[] cells) => [.. OrdinaryFrame, .. cells.Select(s => IndexIn(Tables.FinList_M1, s))];

    /// <summary>Draws of an all-nine spin of <paramref name="symbol"/> (0 to 9).</summary>
    public static int[] AllNine(int symbol) => symbol < 8 ? [0, 0, symbol] : [0, 99, symbol];

    public void Frame() => Scene.Frame();

    public void Frames(int count) => Scene.Frames(count);

    /// <summary>Frames until the screen is in <paramref name="state"/>.</summary>
    public void StepUntil(string state, int maxFrames = 5_000) => Flow.StepUntilState(() => State, state, maxFrames);

    /// <summary>Frames while the screen stays in <paramref name="state"/>.</summary>
    public void StepWhile(string state, int maxFrames = 5_000) =>
        Flow.StepUntil(() => State != state, maxFrames, what: "leaving " + state);

    /// <summary>A pointer click on the button's centre (two frames of no time).</summary>
    public void Click(Button button)
    {
        Scene.Backend.MovePointer(button.Node.World.Position);
        Scene.Backend.SetPointerDown(true);
        Scene.Frame(0.0);
        Scene.Backend.SetPointerDown(false);
        Scene.Frame(0.0);
    }

    /// <summary>A key tapped down and up in one frame of no time.</summary>
    public void Tap(Key key)
    {
        Scene.Backend.TapKey(key);
        Scene.Frame(0.0);
    }

    /// <summary>Scripts a spin on <paramref name="draws"/>, presses Space and waits for the reels to land.</summary>
    public void SpinWith(int[] draws)
    {
        Draws.Add(draws);
        Tap(Key.Space);
        Assert.Equal(PlayLmn.PA_Roll, State);
        StepWhile(PlayLmn.PA_Roll);
    }

    /// <summary>Scripts a spin on <paramref name="draws"/> and plays the whole round, back to "PA_PlayGame".</summary>
    public void PlayRound(int[] draws)
    {
        SpinWith(draws);
        StepUntil(PlayLmn.PA_PlayGame);
    }

    public string DialogText => Screen.Cs_Tip.Tx_Note.Text;

    public bool DialogShown => Screen.Tip.ActiveInHierarchy;

    public void DialogOk() => Click(Screen.Cs_Tip.Btn_OK.Get<Button>()!);

    public void DialogGo() => Click(Screen.Cs_Tip.Btn_GO.Get<Button>()!);

    public void DialogNo() => Click(Screen.Cs_Tip.Btn_NO.Get<Button>()!);

    /// <summary>The video network's interstitial unit reports loaded.</summary>
    public void VideoInterstitialLoaded() => Agent.OnAdLoaded(Agent.I_adUnitId);

    /// <summary>The video network's rewarded unit reports loaded.</summary>
    public void VideoRewardedLoaded() => Agent.OnAdLoaded(Agent.R_adUnitId);

    /// <summary>The video network's interstitial ends.</summary>
    public void VideoInterstitialEnds(VideoAdsShowCompletionState state) => Agent.OnShowComplete(Agent.I_adUnitId, state);

    private static int IndexIn(int[] list, int symbol)
    {
        var index = Array.IndexOf(list, symbol);
        return index >= 0 ? index : throw new ArgumentException($"Symbol {symbol} is not in the list.");
    }
}
